/*
 * Checks how objects live in a world: lookup by tag, visibility and transforms inherited from a
 * parent, destruction and the end of the run. Fixture.Scene builds and loads a small scene, and
 * the tests then act on it directly or step it frame by frame. Recorder components write their
 * events to a journal list in the order they happen, so an assertion covers both what was called
 * and when. Tests that care only about later events clear the journal after the setup.
 */
using System.Numerics;
using Popshot.Engine.Core;

namespace Popshot.Engine.Tests;

public class ObjectTests
{
    [Fact]
    public void Find_by_tag_sees_only_live_shown_objects()
    {
        using var host = Fixture.Scene(w =>
        {
            w.Add(new GameObject("hidden", "Ball")).Hide();
            w.Add(new GameObject("a", "Ball"));
            w.Add(new GameObject("b", "Ball"));
            w.Add(new GameObject("c", "Wall"));
        });
        var world = host.World;

        // The hidden ball was added first, so getting "a" shows that it is passed over and that
        // the first shown one in adding order is returned.
        Assert.Equal("a", world.FindWithTag("Ball")!.Name);
        var all = new List<GameObject>();
        world.FindAllWithTag("Ball", all);
        Assert.Equal(["a", "b"], all.Select(o => o.Name));

        // No frame is stepped after these changes: a destroyed object and a changed tag must count
        // in the very next search.
        host.Find("a").Destroy();
        host.Find("c").Tag = "Ball";
        all.Clear();
        world.FindAllWithTag("Ball", all);
        Assert.Equal(["b", "c"], all.Select(o => o.Name));
        Assert.Null(world.FindWithTag("Wall"));
        Assert.Null(world.FindWithTag("Nothing"));
    }

    [Fact]
    public void A_hidden_parent_hides_its_children_and_showing_it_restores_only_their_own_flags()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(w =>
        {
            var parent = new GameObject("parent");
            var kept = new GameObject("kept");
            var own = new GameObject("own");
            kept.Add(new Recorder(journal, "kept"));
            parent.AddChild(kept);
            parent.AddChild(own);
            w.Add(parent);
            // This sets the child's own flag, apart from the parent's, and is what must survive
            // the parent being hidden and shown.
            own.Hide();
        });
        var parent = host.Find("parent");
        journal.Clear();

        parent.Hide();
        Assert.False(host.Find("kept").IsShown);
        Assert.True(host.Find("kept").IsShownSelf);
        // The event is raised within Hide itself, as no frame has been stepped.
        Assert.Equal(["kept:hidden"], journal);

        parent.Show();
        Assert.True(host.Find("kept").IsShown);
        Assert.False(host.Find("own").IsShown);
        Assert.Equal(["kept:hidden", "kept:shown"], journal);
    }

    [Fact]
    public void A_child_added_to_a_hidden_parent_is_created_hidden()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(w => w.Add(new GameObject("parent")).Hide());

        var child = new GameObject("child");
        child.Add(new Recorder(journal, "child"));
        host.Find("parent").AddChild(child);

        // Only the creation is reported: a child that was never visible gets neither a shown nor a
        // hidden event.
        Assert.Equal(["child:created"], journal);
        Assert.False(child.IsShown);
    }

    [Fact]
    public void Children_move_and_scale_with_their_parent()
    {
        using var host = Fixture.Scene(w =>
        {
            var parent = new GameObject("parent") { LocalPosition = new(1, 2, 0), LocalScale = new(2, 2, 1) };
            parent.AddChild(new GameObject("child") { LocalPosition = new(1, 0, 0) });
            w.Add(parent);
        });
        var parent = host.Find("parent");
        var child = host.Find("child");
        // The parent's scale applies to the child's offset before the parent's position is added:
        // x is 1 + 2 * 1 = 3, y is 2 + 2 * 0 = 2.
        Assert.Equal(new Vector3(3, 2, 0), child.Position);

        parent.Move(new Vector3(0, 1, 0));
        child.Move(new Vector3(2, 0, 0));
        // Move counts in world units: 2 to the right takes x from 3 to 5, which is only 1 more in
        // the parent's doubled space, so the local x goes from 1 to 2. The y of 3 comes from the
        // parent's own move.
        Assert.Equal(new Vector3(5, 3, 0), child.Position);
        Assert.Equal(new Vector3(2, 0, 0), child.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), child.Scale);

        // Setting the world position has to be turned back through the parent at (1, 3) with scale
        // 2, which makes the local position (-0.5, -1.5, 0).
        child.Position = new Vector3(0, 0, 0);
        Assert.Equal(new Vector3(0, 0, 0), child.Position);
    }

    [Fact]
    public void A_destroyed_object_is_absent_at_once_and_leaves_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(w =>
        {
            var victim = new GameObject("victim", "Ball");
            victim.Add(new Recorder(journal, "victim"));
            victim.AddChild(new GameObject("part", "Ball"));
            w.Add(victim);
            w.Add(new GameObject("killer")).Add(new Hooks
            {
                Frame = h =>
                {
                    // The hook runs each frame, and in later ones the victim can no longer be
                    // found.
                    if (h.World.FindByName("victim") is not { } v)
                        return;
                    v.Destroy();
                    // Written in the same frame as Destroy: victim and child are already dead and
                    // missing from the tag search, though the victim is still in the world.
                    journal.Add($"alive {v.IsAlive}, part {v.Children[0].IsAlive}, by tag {h.World.FindWithTag("Ball")?.Name ?? "none"}, in world {v.IsInWorld}");
                },
            });
        });
        var victim = host.Find("victim");
        host.Step();

        // Counted from the end, so earlier events don't matter; the destroyed event must come
        // after the killer's line, when the frame finishes.
        Assert.Equal("alive False, part False, by tag none, in world True", journal[^2]);
        Assert.Equal("victim:destroyed", journal[^1]);
        Assert.False(victim.IsInWorld);
        Assert.DoesNotContain(victim, host.World.Objects);
    }

    [Fact]
    public void The_end_of_the_run_reaches_every_live_behaviour_once_shown_or_hidden()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(w =>
        {
            w.Add(new GameObject("shown")).Add(new Recorder(journal, "shown"));
            var hidden = new GameObject("hidden");
            hidden.Add(new Recorder(journal, "hidden"));
            w.Add(new GameObject("parent")).AddChild(hidden);
            // Hides the recorder's object through its parent, so the ending must reach behaviours
            // that are not visible.
            hidden.Parent!.Hide();
            w.Add(new GameObject("gone")).Add(new Recorder(journal, "gone"));
        });
        host.Find("gone").Destroy();
        host.Step();
        journal.Clear();

        host.World.EndRun();
        // The second call must add nothing to the journal.
        host.World.EndRun();

        Assert.Equal(["shown:ending", "hidden:ending"], journal);
    }

    [Fact]
    public void Destroy_after_a_delay_counts_game_time()
    {
        using var host = Fixture.Scene(w => w.Add(new GameObject("a")));
        var a = host.Find("a");
        a.Destroy(0.5f);

        // At 60 frames a second, 0.5 s is 30 frames: after 29 the object still lives. The 120
        // frames at time scale 0 add nothing, so the single frame after them is the 30th and
        // removes it.
        host.Step(29);
        Assert.True(a.IsAlive);
        host.World.Time.Scale = 0;
        host.Step(120);
        Assert.True(a.IsAlive);
        host.World.Time.Scale = 1;
        host.Step();
        Assert.False(a.IsAlive);
        Assert.False(a.IsInWorld);
    }
}
