/*
 * Checks that a two-step run (an action, a wait, a second action) behaves like an iterator
 * sequence with the same content, and that it costs no memory once warmed up. Pair puts two hook
 * behaviours in one scene so that both forms see the same frames and the same hiding. Further
 * tests cover runs begun on hidden objects, runs that end while others on the same behaviour go
 * on, and allocation.
 */
using Popshot.Engine.Headless;
using Popshot.Engine.Timing;

namespace Popshot.Engine.Tests;

public class TwoStepSequenceTests
{
    /// <summary>Two behaviours side by side: one runs an iterator, the other the same steps as a two-step run.</summary>
    private static (HeadlessHost Host, Hooks ByIterator, Hooks ByTwoSteps) Pair()
    {
        var byIterator = new Hooks();
        var byTwoSteps = new Hooks();
        var host = Fixture.Scene(w =>
        {
            w.Add(Fixture.Object("iterator", default, byIterator));
            w.Add(Fixture.Object("two steps", default, byTwoSteps));
        });
        return (host, byIterator, byTwoSteps);
    }

    /// <summary>
    /// The body is lazy: calling this runs nothing, and the first action happens when the sequence
    /// is first advanced.
    /// </summary>
    private static IEnumerable<Wait> Iterator(Action first, Wait wait, Action then)
    {
        first();
        yield return wait;
        then();
    }

    /// <summary>
    /// Each row is a wait, a time scale and the frame after which the owners are hidden, with 0 for
    /// no hiding. Twelve frames are 0.2 s, so the 0.4 s and 0.5 s waits are still pending when the
    /// hiding comes.
    /// </summary>
    public static TheoryData<string, float, int> Waits() => new()
    {
        { "frame", 1, 0 },
        { "game 0.5", 1, 0 },
        { "game 0.5", 0.5f, 0 },
        { "game 0.5", 0, 0 },
        { "game 0", 1, 0 },
        { "real 0.4", 0, 0 },
        { "real 0", 0, 0 },
        { "game 0.5", 1, 12 },
        { "real 0.4", 1, 12 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_two_step_run_does_what_the_same_iterator_does(string waitName, float scale, int hideAfterFrames)
    {
        var wait = waitName switch
        {
            "frame" => Wait.Frame,
            "game 0.5" => Wait.Seconds(0.5f),
            "game 0" => Wait.Seconds(0),
            "real 0.4" => Wait.RealSeconds(0.4f),
            _ => Wait.RealSeconds(0),
        };
        var (host, byIterator, byTwoSteps) = Pair();
        // The host arrives inside a tuple, so it needs its own using declaration to be disposed at
        // the end.
        using var _ = host;
        host.World.Time.Scale = scale;
        var iterated = new List<string>();
        var twoStepped = new List<string>();
        // The frame number goes into the entry, so equal journals mean equal timing and not just
        // equal order.
        Action Note(List<string> journal, string what) => () => journal.Add($"{what} {host.World.Time.Frame}");

        byIterator.Frame = h =>
        {
            // The hook clears itself before starting, or a new sequence would begin on every
            // frame.
            h.Frame = null;
            h.Start(Iterator(Note(iterated, "first"), wait, Note(iterated, "then")));
        };
        byTwoSteps.Frame = h =>
        {
            h.Frame = null;
            h.Run(Note(twoStepped, "first"), wait, Note(twoStepped, "then"));
        };
        if (hideAfterFrames > 0)
        {
            host.Step(hideAfterFrames);
            byIterator.Owner.Hide();
            byTwoSteps.Owner.Hide();
            byIterator.Owner.Show();
            byTwoSteps.Owner.Show();
        }

        // Two seconds outlast the slowest wait that can end: 0.5 s of game time at half scale
        // takes 60 frames. At scale 0 that wait stays open and both journals hold just the first
        // action.
        host.Step(120);

        // Two empty journals would be equal too, so this keeps the comparison from passing on
        // nothing.
        Assert.NotEmpty(iterated);
        Assert.Equal(iterated, twoStepped);
    }

    [Fact]
    public void Nothing_of_a_two_step_run_happens_on_a_hidden_object_but_it_counts_as_started()
    {
        var hooks = new Hooks();
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("runner", default, hooks)));
        var journal = new List<string>();
        hooks.Owner.Hide();
        long started = host.World.SequencesStarted;

        hooks.Run(() => journal.Add("first"), Wait.Frame, () => journal.Add("then"));
        // Showing the owner afterwards must not revive the run: it was dropped, not postponed.
        hooks.Owner.Show();
        host.Step(3);

        Assert.Empty(journal);
        Assert.Equal(started + 1, host.World.SequencesStarted);
    }

    [Fact]
    public void Runs_on_one_behaviour_keep_their_own_steps_and_an_ended_one_serves_another_owner_alone()
    {
        var (host, first, second) = Pair();
        using var _ = host;
        var journal = new List<string>();
        // Ten frames are about 0.17 s, so the short run has ended and the long one is still
        // waiting when its owner is hidden. The second owner's run needs 30 frames of the 60 that
        // follow.
        first.After(Wait.Seconds(0.1f), () => journal.Add("first, short"));
        first.After(Wait.Seconds(0.3f), () => journal.Add("first, long"));
        host.Step(10);

        // The short run has ended and may now serve the second owner: hiding the first must not stop it.
        second.After(Wait.Seconds(0.5f), () => journal.Add("second"));
        first.Owner.Hide();
        host.Step(60);

        Assert.Equal(["first, short", "second"], journal);
    }

    [Fact]
    public void A_two_step_run_with_actions_made_once_allocates_nothing()
    {
        var hooks = new Hooks();
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("runner", default, hooks)));
        int ran = 0;
        // Both delegates are made once, since a capturing lambda created inside the loop would
        // itself allocate.
        Action first = () => ran++;
        Action then = () => ran++;
        void Rounds(int n)
        {
            for (int i = 0; i < n; i++)
            {
                hooks.Run(first, Wait.Frame, then);
                hooks.After(Wait.Seconds(0.05f), then);
                // Four frames are about 0.067 s, enough for the one-frame wait and the 0.05 s wait
                // to end. Each round therefore adds 3 to the count and leaves nothing pending.
                host.Step(4);
            }
        }

        // These rounds warm things up, so that one-time allocations fall before the first reading.
        Rounds(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Rounds(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(3 * 210, ran);

        // Many ending in one frame, more than ever before, as a dynamite's do: that frame allocates nothing either.
        for (int i = 0; i < 300; i++)
            hooks.After(Wait.Frame, then);
        // The reading comes after the 300 runs are queued, so it measures the frame in which they
        // end and not the queueing.
        before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3 * 210 + 300, ran);
    }
}
