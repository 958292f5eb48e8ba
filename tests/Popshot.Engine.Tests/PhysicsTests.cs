/*
 * Checks body motion, contact reporting and collision response. Scenes combine static shapes,
 * which have no Body, with dynamic or kinematic bodies, and tests observe them through positions,
 * velocities and contact callbacks. Physics advances in fixed steps of 0.02 s while a host frame
 * lasts 1/60 s, so the number of frames is not the number of physics steps. The last test compares
 * the engine's pairs with a brute-force check made by Touch and Centre.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Physics;

namespace Popshot.Engine.Tests;

public class PhysicsTests
{
    /// <summary>
    /// Leaves out a Body, which is what makes the object static.
    /// </summary>
    private static GameObject Static(string name, Vector3 at, Shape shape, params Component[] more) =>
        Fixture.Object(name, at, [shape, .. more]);

    /// <summary>
    /// Without gravity the object stays where it was put, so contacts depend only on the layout.
    /// </summary>
    private static GameObject Moving(string name, Vector3 at, Shape shape, params Component[] more) =>
        Fixture.Object(name, at, [new Body { GravityScale = 0 }, shape, .. more]);

    private static BoxShape Trigger(float w, float h) => new(new Vector2(w, h)) { IsTrigger = true };

    /// <summary>
    /// Scale 0 must leave the height unchanged and -1 must make the body rise. At scale 1 the drop
    /// after one second is 9.81 * 0.0004 * 1275 = 5.003, slightly more than the 4.905 of continuous
    /// motion, because speed is updated before position.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_dynamic_body_falls_with_gravity_times_its_scale(float gravityScale)
    {
        var body = new Body { GravityScale = gravityScale, Velocity = new Vector2(1, 0) };
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("faller", default, body)));

        host.Step(60);

        // 50 steps of 0.02 s, each adding its speed after gravity: y = -g s dt² (1 + 2 + ... + 50).
        Assert.Equal(-9.81f * gravityScale, body.Velocity.Y, 3);
        Assert.Equal(1f, body.Velocity.X);
        Assert.Equal(-9.81f * gravityScale * 0.0004f * 1275, body.Owner.Position.Y, 3);
        Assert.Equal(1f, body.Owner.Position.X, 3);
    }

    [Fact]
    public void A_kinematic_body_moves_only_by_code_and_still_touches_static_shapes()
    {
        var journal = new List<string>();
        // The velocity is there to be ignored: a kinematic body must stay at the origin in spite
        // of it.
        var body = new Body { Kind = BodyKind.Kinematic, Velocity = new Vector2(5, 5) };
        using var host = Fixture.Scene(w =>
        {
            w.Add(Fixture.Object("lift", default, body, Trigger(1, 1), new Recorder(journal, "lift")));
            w.Add(Static("wall", new Vector3(3, 0, 0), new BoxShape(Vector2.One)));
        });
        var lift = host.Find("lift");

        host.Step(30);
        Assert.Equal(Vector3.Zero, lift.Position);
        Assert.DoesNotContain("lift:trigger wall", journal);

        // Takes the lift to x from 2 to 3, overlapping the wall that begins at 2.5. Several
        // physics steps follow, yet the contact is told once.
        lift.Move(new Vector3(2.5f, 0, 0));
        host.Step(3);
        Assert.Single(journal, "lift:trigger wall");
    }

    /// <summary>
    /// Hiding either party in the first handler must not rob the second of its callback, nor make
    /// the pair report again in the steps that follow.
    /// </summary>
    [Theory]
    [InlineData("itself")]
    [InlineData("the other")]
    public void A_contact_reaches_both_objects_once_even_when_the_first_handler_hides(string whom)
    {
        var journal = new List<string>();
        var arrow = new Hooks();
        using var host = Fixture.Scene(w =>
        {
            // The recorder comes before the hook, so the arrow's contact is in the journal before
            // the hook hides anything.
            w.Add(Moving("arrow", default, Trigger(0.2f, 1), new Recorder(journal, "arrow"), arrow));
            w.Add(Static("ball", new Vector3(0, 0.5f, 0), new CircleShape(0.5f), new Recorder(journal, "ball")));
        });
        arrow.Trigger = (h, other) => (whom == "itself" ? h.Owner : other).Hide();
        journal.Clear();

        host.Step(10);

        string hidden = whom == "itself" ? "arrow:hidden" : "ball:hidden";
        Assert.Equal(["arrow:trigger ball", hidden, "ball:trigger arrow"], journal.Where(l => l.Contains("trigger") || l.Contains("hidden")));
    }

    [Fact]
    public void An_object_hidden_by_an_earlier_contact_of_the_same_step_takes_part_in_no_other()
    {
        var told = new List<string>();
        // The arrow, 4 units tall, overlaps both balls at once and hides itself at the first
        // contact. That contact still reaches its ball, while the second is dropped. Which ball
        // comes first is left open.
        var arrow = new Hooks { Trigger = (h, other) => h.Owner.Hide() };
        using var host = Fixture.Scene(w =>
        {
            w.Add(Moving("arrow", default, Trigger(0.2f, 4), arrow)).Hide();
            for (int i = 0; i < 2; i++)
            {
                var ball = new Hooks { Trigger = (h, other) => told.Add($"{h.Owner.Name} by {other.Name}") };
                w.Add(Static($"ball{i}", new Vector3(0, i * 1.5f, 0), new CircleShape(0.5f), ball));
            }
        });

        // Started hidden and shown here, so both overlaps begin in the same physics step.
        host.Find("arrow").Show();
        host.Step(10);

        Assert.Single(told);
        Assert.False(host.Find("arrow").IsShown);
    }

    [Fact]
    public void Overlaps_are_reported_once_while_shown_and_anew_after_each_reappearance()
    {
        int contacts = 0;
        using var host = Fixture.Scene(w =>
        {
            w.Add(Moving("item", default, Trigger(1, 1), new Hooks { Trigger = (_, _) => contacts++ })).Hide();
            w.Add(Static("floor", default, new BoxShape(new Vector2(4, 1))));
        });
        var item = host.Find("item");

        host.Step(30);
        Assert.Equal(0, contacts);

        // A contact is told when it begins, so 60 frames of unbroken overlap count as one.
        item.Show();
        host.Step(60);
        Assert.Equal(1, contacts);

        item.Hide();
        host.Step(3);
        item.Show();
        host.Step(3);
        Assert.Equal(2, contacts);

        // Hidden and shown again with no step between, so no physics step ever sees the item gone.
        // The reappearance itself has to start the contact anew.
        item.Hide();
        item.Show();
        host.Step(3);
        Assert.Equal(3, contacts);
    }

    [Fact]
    public void Static_objects_never_touch_each_other()
    {
        int contacts = 0;
        using var host = Fixture.Scene(w =>
        {
            // Both handlers are counted on both objects, so that neither kind of contact can slip
            // by between two overlapping shapes without bodies.
            w.Add(Static("a", default, Trigger(2, 2), new Hooks { Trigger = (_, _) => contacts++, Solid = (_, _) => contacts++ }));
            w.Add(Static("b", default, new BoxShape(Vector2.One), new Hooks { Trigger = (_, _) => contacts++, Solid = (_, _) => contacts++ }));
        });

        host.Step(10);

        Assert.Equal(0, contacts);
    }

    [Fact]
    public void A_falling_solid_comes_to_rest_on_a_static_floor_with_one_lasting_contact()
    {
        var journal = new List<string>();
        var body = new Body();
        using var host = Fixture.Scene(w =>
        {
            w.Add(Fixture.Object("item", new Vector3(0, 3, 0), body, new BoxShape(new Vector2(0.5f, 0.5f)), new Recorder(journal, "item")));
            w.Add(Static("floor", default, new BoxShape(new Vector2(10, 1)), new Recorder(journal, "floor")));
        });
        var item = host.Find("item");

        // The fall of 2.25 units takes about 0.7 s, so the item has long settled when its heights
        // are sampled.
        host.StepSeconds(2);
        var heights = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            heights.Add(item.Position.Y);
        }

        // Rest height is half the floor plus half the item, 0.5 + 0.25 = 0.75. Checking every
        // frame catches jitter that a single final reading could miss.
        Assert.All(heights, y => Assert.Equal(0.75f, y, 5));
        Assert.Equal(0, body.Velocity.Y);
        Assert.Single(journal, "item:solid floor");
        Assert.Single(journal, "floor:solid item");
    }

    [Fact]
    public void A_solid_is_stopped_by_a_static_wall_but_passes_through_other_bodies()
    {
        var body = new Body { GravityScale = 0, Velocity = new Vector2(5, 0) };
        var kinematicTouches = 0;
        using var host = Fixture.Scene(w =>
        {
            w.Add(Fixture.Object("runner", default, body, new BoxShape(Vector2.One)));
            w.Add(Fixture.Object("ghost", new Vector3(1.5f, 0, 0), new Body { Kind = BodyKind.Kinematic }, new BoxShape(Vector2.One),
                new Hooks { Solid = (_, _) => kinematicTouches++ }));
            w.Add(Static("wall", new Vector3(4, 0, 0), new BoxShape(Vector2.One)));
        });

        host.StepSeconds(2);

        // Free flight would reach x = 10. The wall's face at 3.5 less the runner's half width of
        // 0.5 stops it at 3, past the ghost at 1.5, which is reported once but neither blocks nor
        // moves.
        Assert.Equal(3f, host.Find("runner").Position.X, 4);
        Assert.Equal(0, body.Velocity.X);
        Assert.Equal(Vector3.Zero with { X = 1.5f }, host.Find("ghost").Position);
        Assert.Equal(1, kinematicTouches);
    }

    [Fact]
    public void The_broad_phase_finds_exactly_the_overlapping_pairs_of_a_crowded_field()
    {
        // The fixed seed gives the same field on each run of a given runtime.
        var random = new Random(7);
        var found = new HashSet<(string, string)>();
        var shapes = new List<(string Name, bool Moves, Shape Shape)>();
        using var host = Fixture.Scene(w =>
        {
            for (int i = 0; i < 400; i++)
            {
                var at = new Vector3((float)random.NextDouble() * 40, (float)random.NextDouble() * 10, 0);
                bool wide = i % 50 == 0;
                Shape shape = i % 2 == 0
                    ? new CircleShape(0.1f + (float)random.NextDouble() * 0.5f) { IsTrigger = true }
                    : new BoxShape(new Vector2(wide ? 30 : 0.2f + (float)random.NextDouble(), 0.2f + (float)random.NextDouble())) { IsTrigger = true };
                bool moves = i % 3 != 0;
                var name = $"o{i}";
                // Each object records its own side of the contact, so a pair appears in both
                // orders; a callback missing on one side fails the test as well.
                var hooks = new Hooks { Trigger = (h, other) => found.Add((h.Owner.Name, other.Name)) };
                w.Add(moves ? Moving(name, at, shape, hooks) : Static(name, at, shape, hooks));
                shapes.Add((name, moves, shape));
            }
        });

        // Two frames, 0.033 s, hold one physics step. Triggers don't push and gravity is off, so
        // positions read afterwards are those the step saw.
        host.Step(2);

        var expected = new HashSet<(string, string)>();
        foreach (var a in shapes)
        {
            foreach (var b in shapes)
            {
                // Skips an object paired with itself and pairs where both are static, since those
                // never touch.
                if (a.Name != b.Name && (a.Moves || b.Moves) && Touch(a.Shape, b.Shape))
                    expected.Add((a.Name, b.Name));
            }
        }

        // Guards against a field so sparse that comparing two nearly empty sets would pass for
        // nothing.
        Assert.True(expected.Count > 100, $"only {expected.Count} overlaps: the field is not crowded enough to prove anything");
        Assert.Equal(expected.Order(), found.Order());
    }

    /// <summary>
    /// Plain geometry, independent of the broad phase. The skin widens every test by the engine's
    /// own tolerance, so that pairs almost touching are judged alike on both sides.
    /// </summary>
    private static bool Touch(Shape a, Shape b)
    {
        const float skin = PhysicsWorld.Skin;
        if (a is CircleShape ca && b is CircleShape cb)
            return Vector2.Distance(Centre(a), Centre(b)) <= ca.Radius + cb.Radius + skin;
        if (a is BoxShape ba && b is BoxShape bb)
        {
            var d = Vector2.Abs(Centre(a) - Centre(b));
            var reach = (ba.Size + bb.Size) / 2 + new Vector2(skin);
            return d.X <= reach.X && d.Y <= reach.Y;
        }

        // Pairs of the same kind have returned above, leaving one circle and one box in either
        // order. Any other kind of shape would fail the cast.
        var (circle, box) = a is CircleShape c ? (c, (BoxShape)b) : ((CircleShape)b, (BoxShape)a);
        var half = box.Size / 2;
        // Clamping the circle's centre to the box gives the box point nearest to it. For a unit
        // box at the origin and a circle at (1, 1) that is the corner (0.5, 0.5), 0.707 away, so a
        // radius of 0.6 misses although the bounding boxes overlap.
        var nearest = Vector2.Clamp(Centre(circle), Centre(box) - half, Centre(box) + half);
        return Vector2.Distance(Centre(circle), nearest) <= circle.Radius + skin;
    }

    /// <summary>
    /// Takes the owner's position as the shape's centre, which holds here because no shape is given
    /// an offset.
    /// </summary>
    private static Vector2 Centre(Shape s) => new(s.Owner.Position.X, s.Owner.Position.Y);
}
