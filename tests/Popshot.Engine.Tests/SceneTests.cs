/*
 * Checks how one scene replaces another: when a load takes effect, in what order objects are
 * destroyed, created and given their first frame, and what lives through it. World.Scenes.Load
 * only records the request, which a later part of Step carries out, so tests look at the state
 * both before and after stepping. TwoScenes and its shared journal give the event order that
 * several tests compare.
 */
using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Engine.Timing;
using Popshot.Engine.Ui;

namespace Popshot.Engine.Tests;

public class SceneTests
{
    /// <summary>
    /// Registers both scenes but loads neither. Each holds two recorders, "menu0" and "menu1" for
    /// instance, so a test can tell creating all objects first from finishing them one at a time.
    /// </summary>
    private static HeadlessHost TwoScenes(List<string> journal)
    {
        void Build(World w, string scene)
        {
            for (int i = 0; i < 2; i++)
                w.Add(Fixture.Object($"{scene}{i}", default, new Recorder(journal, $"{scene}{i}")));
        }

        var host = new HeadlessHost(w =>
        {
            w.Scenes.Register("Menu", world => Build(world, "menu"));
            w.Scenes.Register("Level", world => Build(world, "level"));
            w.Scenes.Changed += name => journal.Add($"changed to {name}");
        });
        return host;
    }

    /// <summary>
    /// Drops the entries that recur or only add noise, by their endings. Hidden entries are not
    /// dropped, so an unexpected one would fail the comparison.
    /// </summary>
    private static IEnumerable<string> Lifecycle(List<string> journal) =>
        journal.Where(l => !l.EndsWith(":frame") && !l.EndsWith(":physics") && !l.EndsWith(":shown"));

    [Fact]
    public void A_load_replaces_the_scene_and_creates_everything_before_any_first_frame()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        host.Load("Menu");
        host.Step();

        host.World.Scenes.Load("Level");
        // The request alone changes nothing; the old scene stays current until the next Step.
        Assert.Equal("Menu", host.World.Scenes.Current);
        host.Step(2);

        // Three orders matter here: old objects go before new ones are made, both new objects
        // exist before either has its first frame, and the change is announced between those two
        // stages.
        Assert.Equal(
            [
                "menu0:created", "menu1:created", "changed to Menu", "menu0:first", "menu1:first",
                "menu0:destroyed", "menu1:destroyed", "level0:created", "level1:created", "changed to Level",
                "level0:first", "level1:first",
            ],
            Lifecycle(journal));
        Assert.Equal("Level", host.World.Scenes.Current);
        Assert.Null(host.World.FindByName("menu0"));
    }

    [Fact]
    public void A_new_scene_is_never_drawn_before_its_first_frame_steps_have_run()
    {
        var drawn = new List<string>();
        using var host = new HeadlessHost(w =>
        {
            w.Scenes.Register("Menu", world => world.Add(Fixture.Object("menu", default, new Hooks { Frame = h => h.World.Scenes.Load("Select") })));
            w.Scenes.Register("Select", world =>
            {
                var score = new Label { Text = "Score: 0" };
                // The label holds "Score: 0" until its first-frame hook runs, so that text in any
                // drawn frame would mean the scene was drawn too early.
                world.Add(Fixture.Object("score", default, score, new Hooks { FirstFrame = _ => score.Text = "Score: 40" }));
            });
        });
        host.Renderer = new RecordingRenderer();
        host.Load("Menu");

        for (int frame = 0; frame < 3; frame++)
        {
            host.Step();
            // The renderer is read after every Step because a later frame replaces what it holds,
            // and the frame of the switch is the one at risk.
            foreach (var command in host.Renderer.LastFrame)
                drawn.Add(command.Text.ToString());
        }

        Assert.Equal("Select", host.World.Scenes.Current);
        Assert.Contains("Score: 40", drawn);
        Assert.DoesNotContain("Score: 0", drawn);
    }

    [Fact]
    public void A_reload_builds_the_current_scene_afresh()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        host.Load("Level");
        var before = host.Find("level0");

        host.World.Scenes.Reload();
        host.Step();

        Assert.NotSame(before, host.Find("level0"));
        Assert.False(before.IsAlive);
        // One announcement is from the first load and one from the reload, so reloading the
        // current scene counts as a full change.
        Assert.Equal(2, journal.Count(l => l == "changed to Level"));
        Assert.Equal("Level", host.World.Scenes.Current);
    }

    [Fact]
    public void An_unknown_scene_is_refused_when_asked_for()
    {
        using var host = new HeadlessHost(w => w.Scenes.Register("Menu", _ => { }));

        // The unknown name fails at the call, where the caller can be found, and not later when
        // the change would be applied.
        Assert.Throws<KeyNotFoundException>(() => host.World.Scenes.Load("Nowhere"));
        Assert.Throws<InvalidOperationException>(() => host.World.Scenes.Register("Menu", _ => { }));
        // No scene has been loaded, and the refused request leaves the current name empty.
        Assert.Equal("", host.World.Scenes.Current);
    }

    [Fact]
    public void A_survivor_keeps_its_children_and_its_sequences_running_across_a_change()
    {
        var journal = new List<string>();
        var frames = new List<long>();
        var keeper = new Hooks();
        IEnumerable<Wait> Count()
        {
            while (true)
            {
                frames.Add(keeper.World.Time.Frame);
                yield return Wait.Frame;
            }
        }

        using var host = TwoScenes(journal);
        host.Load("Menu");
        var survivor = Fixture.Object("survivor", default, keeper);
        survivor.AddChild(new GameObject("part"));
        host.World.Add(survivor);
        // Called on the child, yet the parent must survive too: the request covers the whole tree,
        // so the child is not torn from it.
        survivor.Children[0].SurviveSceneChanges();
        keeper.Start(Count());

        host.Step(2);
        host.World.Scenes.Load("Level");
        host.Step(3);

        Assert.True(survivor.IsAlive);
        Assert.Same(survivor.Children[0], host.Find("part"));
        // Frame 0 comes from the step that Start runs at once, and 1 to 5 from the five Steps. The
        // unbroken run shows that the change skips no resume and does not restart the frame count.
        Assert.Equal([0, 1, 2, 3, 4, 5], frames);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_applies_after_that_frames_sequences_and_before_its_destruction()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        host.Load("Menu");
        var asker = new Hooks
        {
            Frame = h =>
            {
                // The hook removes itself so that the load is requested once.
                h.Frame = null;
                journal.Add("asks");
                h.World.Scenes.Load("Level");
                // Queued ahead of the scene's own clearing, so menu1 is destroyed before menu0,
                // the reverse of the order they were built in.
                h.World.FindByName("menu1")!.Destroy();
            },
        };
        host.World.Add(Fixture.Object("asker", default, asker));
        IEnumerable<Wait> Steps()
        {
            while (true)
            {
                yield return Wait.Frame;
                // Reads "Menu" because sequences of this frame still run in the old scene after
                // the request was made.
                journal.Add($"sequence in {asker.World.Scenes.Current}");
            }
        }

        asker.Start(Steps());
        journal.Clear();
        host.Step();

        // First-frame entries are left out, since the order under test is request, sequence,
        // destruction, build.
        Assert.Equal(
            ["asks", "sequence in Menu", "menu1:destroyed", "menu0:destroyed", "level0:created", "level1:created", "changed to Level"],
            Lifecycle(journal).Where(l => !l.EndsWith(":first")));
    }
}
