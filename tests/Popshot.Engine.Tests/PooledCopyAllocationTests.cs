/*
 * Checks that a pooled template hands out used copies that cannot be told from new ones, and does
 * so without allocating. A copy is spent once hidden: the next Instantiate takes it out of the
 * world, and after a Step a later Instantiate may return it. Most tests therefore follow the order
 * instantiate, hide, instantiate again, Step, instantiate, and compare references to see whether
 * the tree came back. Darts supplies the tree with state worth resetting, and its journal shows
 * which callbacks ran.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Physics;
using Popshot.Engine.Timing;

namespace Popshot.Engine.Tests;

public class PooledCopyAllocationTests
{
    /// <summary>A harpoon-like copy: design values, state it changes in play, a reference into its own tree.</summary>
    private sealed class Dart(List<string> journal) : Behaviour
    {
        public float Speed = 3;
        public int Hits;
        /// <summary>
        /// Points at a component of the same tree, so each copy needs it redirected to its own
        /// renderer, not the one in the tree it was copied from.
        /// </summary>
        public SpriteRenderer? Tip;

        protected internal override void OnCreated() => journal.Add("created");

        protected internal override void OnFirstFrame() => journal.Add("first");

        protected internal override void OnShown() => journal.Add("shown");

        /// <summary>
        /// Leaves a mark each time it resumes, so a sequence that outlived its copy would show in
        /// the journal.
        /// </summary>
        public IEnumerable<Wait> Tick()
        {
            while (true)
            {
                journal.Add("tick");
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>Moves up every frame, as a shot does, and keeps nothing.</summary>
    private sealed class Rise : Behaviour
    {
        protected internal override void OnFrame() => Owner.Move(new Vector3(0, 0.1f, 0));
    }

    /// <summary>
    /// The journal is captured by the factory, so Dart behaviours made from one template write to
    /// the same list.
    /// </summary>
    private static Template Darts(List<string> journal) => new("Dart", () =>
    {
        var dart = new GameObject("dart", "Dart") { LocalPosition = new Vector3(0, -1, 0) };
        dart.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0 });
        dart.Add(new BoxShape(new Vector2(0.2f, 1)) { IsTrigger = true });
        var tip = dart.Add(new SpriteRenderer { Size = new Vector2(0.5f, 0.5f) });
        var feather = new GameObject("feather") { LocalPosition = new Vector3(0, -0.5f, 0) };
        feather.Add(new SpriteRenderer());
        dart.AddChild(feather);
        dart.Add(new Dart(journal) { Tip = tip });
        return dart;
    })
    {
        Pooled = true,
    };

    /// <summary>
    /// Dirties a copy in every way listed below, sends it through the pool and expects the
    /// template's values back.
    /// </summary>
    [Fact]
    public void A_reused_copy_is_what_a_new_copy_would_be()
    {
        var journal = new List<string>();
        var darts = Darts(journal);
        using var host = Fixture.Scene(_ => { });
        var world = host.World;
        var first = world.Instantiate(darts, new Vector3(1, 0, 0));
        var played = first.Require<Dart>();
        played.Speed = 9;
        played.Hits = 5;
        played.Tip!.Tint = Color32.Black;
        played.Run(played.Tick());
        first.Tag = "Spent";
        first.LocalScale = new Vector3(2, 2, 2);
        first.Children[0].Hide();
        // Leaves a destruction pending for one second, which must be cancelled when the object is
        // given out again.
        first.Destroy(1);
        host.Step();
        first.Hide();

        // The copy just hidden is not returned here; this call retires it, and the Step below
        // makes it available for the third Instantiate.
        var fresh = world.Instantiate(darts, new Vector3(2, 0, 0));
        host.Step();
        // Clearing after the Step drops the entries of the first two copies, so what follows comes
        // from the reused one.
        journal.Clear();
        fresh.Hide();
        var reused = world.Instantiate(darts, new Vector3(3, 0, 0));
        // A reused copy gets its creation callback again, and both entries are there before any
        // Step; the first-frame callback waits for one.
        Assert.Equal(["created", "shown"], journal);
        host.Step();

        Assert.Same(first, reused);
        var dart = reused.Require<Dart>();
        // The name comes from the template, not from the tree's own "dart", and the position
        // passed to Instantiate replaces the tree's (0, -1, 0).
        Assert.Equal(("Dart(Clone)", "Dart", new Vector3(3, 0, 0), Vector3.One, true, true), (reused.Name, reused.Tag, reused.Position, reused.LocalScale, reused.IsShown, reused.Children[0].IsShown));
        Assert.Equal((3f, 0, Color32.White), (dart.Speed, dart.Hits, dart.Tip!.Tint));
        Assert.Same(reused.Get<SpriteRenderer>(), dart.Tip);
        Assert.Same(reused, world.FindWithTag("Dart"));
        Assert.Equal(["created", "shown", "first"], journal);

        // Two seconds is past the one-second delay set on the earlier use, so a leftover timer
        // would have fired by now.
        host.StepSeconds(2);
        Assert.True(reused.IsAlive, "the delayed destruction meant for the earlier copy must not reach this one");
        Assert.DoesNotContain("tick", journal);
    }

    [Fact]
    public void A_spent_copy_stays_hidden_in_the_world_until_the_next_copy_then_leaves_and_never_comes_back()
    {
        var darts = Darts([]);
        using var host = Fixture.Scene(_ => { });
        var world = host.World;
        var spent = world.Instantiate(darts);
        host.Step();
        spent.Hide();
        host.StepSeconds(1);
        Assert.True(spent.IsAlive);
        Assert.Contains(spent, world.Objects);
        // Hiding takes the object out of tag lookup even though it is still alive and listed in
        // the world.
        Assert.Null(world.FindWithTag("Dart"));

        var next = world.Instantiate(darts);
        // Retiring takes effect inside Instantiate, but the object leaves the world's list only by
        // the end of the next Step.
        Assert.False(spent.IsAlive);
        host.Step();
        Assert.DoesNotContain(spent, world.Objects);
        Assert.NotSame(spent, next);
        host.StepSeconds(1);
        Assert.False(spent.IsShown);
        Assert.Same(next, world.FindWithTag("Dart"));
    }

    [Fact]
    public void A_tree_whose_shape_the_rules_changed_is_not_reused()
    {
        var darts = Darts([]);
        using var host = Fixture.Scene(_ => { });
        var world = host.World;
        var changed = world.Instantiate(darts);
        // The extra behaviour is not in the template, so handing this tree out again would give a
        // dart that rises.
        changed.Add(new Rise());
        changed.Hide();
        // Retires the changed tree, so that after the Step it would be next in line if its shape
        // still matched.
        world.Instantiate(darts).Hide();
        host.Step();
        Assert.NotSame(changed, world.Instantiate(darts));
    }

    [Fact]
    public void Copies_still_in_play_when_the_scene_changes_are_reused_by_the_next_scene()
    {
        var darts = Darts([]);
        using var host = Fixture.Scene(_ => { });
        var before = host.World.Instantiate(darts);
        before.Destroy(1);
        // The copy is neither hidden nor destroyed first; changing the scene alone must return it
        // to the pool and drop its pending destruction.
        host.Load("Test");
        var after = host.World.Instantiate(darts);
        Assert.Same(before, after);
        host.StepSeconds(2);
        Assert.True(after.IsAlive, "the delayed destruction meant for the copy of the scene before must not reach this one");
    }

    /// <summary>
    /// Each text is a fragment the error message must contain. Listing builds a new list per
    /// object, and Counting takes the next serial, so two builds get 0 and 1; neither can be
    /// restored from shared template values.
    /// </summary>
    public static TheoryData<string, Func<Template>> Unpoolable => new()
    {
        { "holds a new object in each copy", () => new Template("Listing", () => Fixture.Object("o", default, new Listing())) { Pooled = true } },
        { "differs from copy to copy", () => new Template("Counting", () => Fixture.Object("o", default, new Counting { Serial = Counting.Next++ })) { Pooled = true } },
    };

    [Theory]
    [MemberData(nameof(Unpoolable))]
    public void A_template_whose_copies_differ_cannot_be_pooled(string why, Func<Template> template)
    {
        using var host = Fixture.Scene(_ => { });
        // The refusal comes from the first Instantiate, before any copy has been spent.
        var error = Assert.Throws<InvalidOperationException>(() => host.World.Instantiate(template()));
        Assert.Contains(why, error.Message);
    }

    [Fact]
    public void Making_a_copy_from_a_spent_one_allocates_nothing()
    {
        var picture = new Picture("dot", 1, 1, () => new PixelImage(1, 1, new byte[4]));
        var sparks = new Template("Spark", () => Fixture.Object(
            "spark", default, new Body(), new CircleShape(0.2f) { IsTrigger = true }, new SpriteRenderer { Picture = picture }, new Rise()))
        {
            Pooled = true,
        };
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("floor", new Vector3(0, -1, 0), new BoxShape(new Vector2(20, 1)))));
        var list = new RenderList();
        // One round covers a copy's whole life: made, stepped, drawn, hidden and stepped once more
        // so it can be retired. The render list is cleared, not replaced, so its storage is
        // reused.
        void Shots(int n)
        {
            for (int i = 0; i < n; i++)
            {
                var spark = host.World.Instantiate(sparks, new Vector3(i % 7, 0, 0));
                host.Step(3);
                list.Clear();
                host.World.Draw(list);
                spark.Hide();
                host.Step();
            }
        }

        // The first rounds build the copies that later rounds take turns with, and let buffers
        // grow and code compile before counting starts.
        Shots(20);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Shots(50);
        // The counter covers the current thread alone, so work done on other threads would not be
        // seen here.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Listing : Behaviour
    {
        public List<int> Seen = [];
    }

    private sealed class Counting : Behaviour
    {
        public static int Next;
        public int Serial;
    }
}
