/*
 * Checks when sequences start, resume and end, using the frame number as the clock. Start and Run
 * execute the steps up to the first wait before returning, and later steps run inside host.Step.
 * Runner supplies a host with one object whose hooks each test fills in, and StartInNextFrame
 * begins a sequence from within a frame so that waits are counted from a known number. The
 * expected counts rest on 60 frames to the second.
 */
using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Engine.Timing;

namespace Popshot.Engine.Tests;

public class SequenceTests
{
    private sealed class Named : Behaviour
    {
        public List<string> Journal { get; } = [];

        public IEnumerable<Wait> Countdown()
        {
            Journal.Add("3");
            yield return Wait.Frame;
            Journal.Add("2");
        }

        /// <summary>
        /// Called through its name by CallLater, and writes the frame so that a test can check the
        /// delay.
        /// </summary>
        public void Ping() => Journal.Add($"ping at {World.Time.Frame}");
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    private static (HeadlessHost Host, Hooks Hooks) Runner()
    {
        var hooks = new Hooks();
        var host = Fixture.Scene(w => w.Add(Fixture.Object("runner", default, hooks)));
        return (host, hooks);
    }

    /// <summary>Starts the steps from the runner's next frame hook, and returns the frame it started in.</summary>
    private static long StartInNextFrame(HeadlessHost host, Hooks hooks, IEnumerable<Wait> steps)
    {
        // Stays -1 if the hook does not run, which no expected frame would match.
        long started = -1;
        hooks.Frame = h =>
        {
            // Cleared before starting, so later frames do not start the steps again.
            h.Frame = null;
            started = h.World.Time.Frame;
            h.Start(steps);
        };
        host.Step();
        return started;
    }

    [Fact]
    public void The_first_step_runs_at_once_and_a_frame_wait_resumes_in_the_next_frame()
    {
        var (host, hooks) = Runner();
        using var _ = host;
        var frames = new List<long>();
        IEnumerable<Wait> Steps()
        {
            for (int i = 0; i < 3; i++)
            {
                frames.Add(host.World.Time.Frame);
                yield return Wait.Frame;
            }
        }

        long start = StartInNextFrame(host, hooks, Steps());
        host.Step(5);

        // The sequence yields three times and then ends, so the extra steps add no entries.
        Assert.Equal([start, start + 1, start + 2], frames);
    }

    /// <summary>
    /// Frames are seconds divided by scale, times 60: half a second at scale 0.5 takes 60. Zero or
    /// negative waits end in the starting frame even when time is stopped, and -1 marks a wait that
    /// must not end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(1f, 0.4f, 24)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(1f, 0f, 0)]
    [InlineData(0f, -1f, 0)]
    [InlineData(0f, 0.5f, -1)]
    public void A_game_time_wait_counts_scaled_time(float scale, float seconds, int expectedFrames)
    {
        var (host, hooks) = Runner();
        using var _ = host;
        host.World.Time.Scale = scale;
        long? endedAt = null;
        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            endedAt = host.World.Time.Frame;
        }

        long start = StartInNextFrame(host, hooks, Steps());
        // Well beyond the longest finite case of 60 frames, so a wait still open here counts as
        // not ending.
        host.Step(200);

        Assert.Equal(expectedFrames < 0 ? null : start + expectedFrames, endedAt);
    }

    /// <summary>
    /// The same half second takes 30 frames at scale 1 and at scale 0, since only real time counts.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(0f, 0.5f, 30)]
    [InlineData(0f, 0.4f, 24)]
    [InlineData(1f, 0f, 0)]
    [InlineData(0f, 0f, 0)]
    [InlineData(1f, -2f, 0)]
    [InlineData(0f, -2f, 0)]
    public void A_real_time_wait_ignores_the_time_scale_and_ends_at_once_when_not_positive(float scale, float seconds, int expectedFrames)
    {
        var (host, hooks) = Runner();
        using var _ = host;
        host.World.Time.Scale = scale;
        var journal = new List<string>();
        IEnumerable<Wait> Steps()
        {
            journal.Add("before");
            yield return Wait.RealSeconds(seconds);
            journal.Add($"after {host.World.Time.Frame}");
        }

        long start = StartInNextFrame(host, hooks, Steps());
        // Checked before any further Step, so a wait that is not positive must have been passed
        // within the starting call.
        if (expectedFrames == 0)
            Assert.Equal(["before", $"after {start}"], journal);
        host.Step(expectedFrames);

        Assert.Equal(["before", $"after {start + expectedFrames}"], journal);
    }

    [Fact]
    public void A_real_time_wait_starts_counting_when_the_sequence_reaches_it()
    {
        var (host, hooks) = Runner();
        using var _ = host;
        long? endedAt = null;
        IEnumerable<Wait> Steps()
        {
            for (int i = 0; i < 10; i++)
                yield return Wait.Frame;
            yield return Wait.RealSeconds(0.5f);
            endedAt = host.World.Time.Frame;
        }

        var steps = Steps();
        long start = StartInNextFrame(host, hooks, steps);
        host.Step(60);

        // Ten frame waits come first, then 30 frames for half a second. Counting from the start of
        // the sequence instead would end it at start + 30.
        Assert.Equal(start + 10 + 30, endedAt);
    }

    [Fact]
    public void A_wait_for_another_sequence_goes_on_after_it_ends_and_at_once_when_it_has()
    {
        var (host, hooks) = Runner();
        using var _ = host;
        var journal = new List<string>();
        IEnumerable<Wait> Worker()
        {
            for (int i = 0; i < 3; i++)
                yield return Wait.Frame;
            journal.Add($"worker done {host.World.Time.Frame}");
        }

        IEnumerable<Wait> Boss(Sequence worker)
        {
            yield return Wait.For(worker);
            journal.Add($"boss goes on {host.World.Time.Frame}");
            // The worker has ended by now, so this wait must pass straight through without costing
            // a frame.
            yield return Wait.For(worker);
            journal.Add("boss again at once");
        }

        var worker = hooks.Start(Worker());
        hooks.Start(Boss(worker));
        host.Step(6);

        // The worker starts in frame 0 and waits three frames. The boss goes on in the same frame
        // 3, not one later.
        Assert.Equal(["worker done 3", "boss goes on 3", "boss again at once"], journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hiding_or_destroying_the_object_ends_its_sequences_for_good(bool destroy)
    {
        var (host, hooks) = Runner();
        using var _ = host;
        var journal = new List<string>();
        IEnumerable<Wait> Steps()
        {
            try
            {
                while (true)
                {
                    journal.Add("tick");
                    yield return Wait.Frame;
                }
            }
            finally
            {
                // Expected exactly once, which shows that ending a sequence from outside still
                // runs its finally block.
                journal.Add("cleaned up");
            }
        }

        var sequence = hooks.Start(Steps());
        host.Step(2);
        if (destroy)
            hooks.Owner.Destroy();
        else
            hooks.Owner.Hide();
        // The sequence is over as soon as the call returns, with no Step needed.
        Assert.False(sequence.IsRunning);
        // Showing the object again must not revive what hiding or destroying it ended.
        hooks.Owner.Show();
        host.Step(3);

        // One tick is from Start and two are from the Steps.
        Assert.Equal(["tick", "tick", "tick", "cleaned up"], journal);
    }

    [Fact]
    public void A_step_that_hides_its_own_object_finishes_that_step_and_nothing_more()
    {
        var (host, hooks) = Runner();
        using var _ = host;
        var journal = new List<string>();
        IEnumerable<Wait> Steps()
        {
            try
            {
                journal.Add("hiding");
                // The iterator is in the middle of a step here, so the code up to the next yield
                // still runs before the sequence can be closed.
                hooks.Owner.Hide();
                journal.Add("rest of the step");
                // A live sequence would pass a zero wait at once, so this checks that the ending
                // wins over a wait that is already over.
                yield return Wait.RealSeconds(0);
                journal.Add("never");
            }
            finally
            {
                journal.Add("cleaned up");
            }
        }

        var sequence = hooks.Start(Steps());
        hooks.Owner.Show();
        host.Step(2);

        Assert.False(sequence.IsRunning);
        Assert.Equal(["hiding", "rest of the step", "cleaned up"], journal);
    }

    [Fact]
    public void Nothing_starts_on_a_hidden_object()
    {
        var (host, hooks) = Runner();
        using var _ = host;
        bool ran = false;
        IEnumerable<Wait> Steps()
        {
            ran = true;
            yield break;
        }

        hooks.Owner.Hide();
        // Start still returns a sequence for a hidden object, but one that is not running and
        // whose body is never entered.
        var sequence = hooks.Start(Steps());
        hooks.Owner.Show();
        host.Step();

        Assert.False(ran);
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void A_sequence_started_during_a_frame_first_resumes_in_the_next_frame()
    {
        var (host, hooks) = Runner();
        using var _ = host;
        var journal = new List<string>();
        IEnumerable<Wait> Child(string name)
        {
            journal.Add($"{name} starts {host.World.Time.Frame}");
            yield return Wait.Frame;
            journal.Add($"{name} resumes {host.World.Time.Frame}");
        }

        IEnumerable<Wait> Parent()
        {
            yield return Wait.Frame;
            hooks.Start(Child("from a sequence"));
        }

        hooks.Start(Parent());
        hooks.Frame = h =>
        {
            h.Frame = null;
            h.Start(Child("from a frame hook"));
        };
        host.Step(3);

        // Frame hooks run before sequences, so the hook's child starts first. Both children start
        // in frame 1 and resume in 2, even though the hook's child existed before that frame's
        // sequences were resumed.
        Assert.Equal(
            ["from a frame hook starts 1", "from a sequence starts 1", "from a frame hook resumes 2", "from a sequence resumes 2"],
            journal);
    }

    [Fact]
    public void A_call_by_operation_name_runs_after_its_delay_and_an_unknown_name_is_refused()
    {
        var named = new Named();
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("named", default, named)));

        named.Run(named.Countdown());
        named.CallLater(nameof(Named.Ping), 0.5f);
        // Half a second is 30 frames, counted from frame 0, so the ping lands in the last of these
        // steps.
        host.Step(30);

        Assert.Equal(["3", "2", "ping at 30"], named.Journal);
        // The name is looked up when the call is made, not when the delay is over.
        Assert.Throws<MissingMethodException>(() => named.CallLater("Nope", 1));
    }

    [Fact]
    public void A_call_by_name_waits_for_game_time_and_is_dropped_when_its_object_is_hidden()
    {
        var named = new Named();
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("named", default, named)));

        host.World.Time.Scale = 0;
        named.CallLater(nameof(Named.Ping), 0.1f);
        // Ten times the delay passes with time stopped, and none of it may count.
        host.Step(60);
        Assert.Empty(named.Journal);

        host.World.Time.Scale = 1;
        host.Step(6);
        // 60 stopped frames plus 6 for a tenth of a second at full speed.
        Assert.Equal(["ping at 66"], named.Journal);

        named.CallLater(nameof(Named.Ping), 0.1f);
        named.Owner.Hide();
        named.Owner.Show();
        host.Step(20);
        // The one entry is the earlier ping; 20 frames are more than the 6 the dropped call
        // needed.
        Assert.Single(named.Journal);
    }

    [Fact]
    public void A_failing_step_is_logged_and_ends_only_its_own_sequence()
    {
        var (host, hooks) = Runner();
        using var _ = host;
        // Sends the fault to the log, so that the test can go on stepping past it.
        host.World.RethrowFaults = false;
        int ticks = 0;
        IEnumerable<Wait> Failing()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("boom");
        }

        IEnumerable<Wait> Ticking()
        {
            while (true)
            {
                ticks++;
                yield return Wait.Frame;
            }
        }

        var failing = hooks.Start(Failing());
        hooks.Start(Ticking());
        host.Step(3);

        Assert.False(failing.IsRunning);
        // One tick at the start and one in each of three Steps, including the Step in which the
        // other sequence failed.
        Assert.Equal(4, ticks);
        Assert.Contains(host.Log.Lines, l => l.Line.Contains("boom", StringComparison.Ordinal));
    }
}
