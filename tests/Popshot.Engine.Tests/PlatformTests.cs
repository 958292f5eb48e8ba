/*
 * Checks the services the engine offers a game: the log, work posted to the frame thread, seeded
 * random numbers, opening links and the data directory. Some tests use the objects on their own,
 * others step a headless host. Where a second thread takes part, it is joined or awaited before
 * anything is checked, so the outcome does not depend on timing.
 */
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;

namespace Popshot.Engine.Tests;

public class PlatformTests
{
    [Fact]
    public void A_filtered_line_allocates_nothing_and_an_enabled_one_is_written_whole()
    {
        var log = new Log { MinimumLevel = LogLevel.Info };
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        float speed = 2.5f;
        // A first call gets one-time costs out of the way, so that they are not counted below.
        log.Debug($"warm {speed}");

        // The count covers this thread alone, so tests running on others do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
            log.Debug($"ball {i} moves at {speed} towards {"the wall"}");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        log.Info($"ball {7} moves at {speed}");
        log.Debug($"hidden");
        log.MinimumLevel = LogLevel.Error;
        log.Warning("hidden too");
        // Only the Info line gets through: Debug is below the Info minimum, and the warning is
        // below Error, which was set just before it.
        Assert.Equal([(LogLevel.Info, "ball 7 moves at 2.5")], sink.Lines);
    }

    [Fact]
    public async Task Lines_read_from_memory_stay_as_they_were_read_while_another_thread_logs()
    {
        var sink = new MemoryLogSink();
        sink.Write(LogLevel.Info, "first");
        using var reading = sink.Lines.GetEnumerator();
        Assert.True(reading.MoveNext());

        await Task.Run(() => sink.Write(LogLevel.Warning, "from a worker"));

        // The enumerator goes on over the one line present when it was opened. It neither shows
        // the new line nor throws, as a List's enumerator would after a change.
        Assert.False(reading.MoveNext());
        Assert.Equal([(LogLevel.Info, "first"), (LogLevel.Warning, "from a worker")], sink.Lines);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_frame_thread_at_the_next_frame()
    {
        using var host = Fixture.Scene(_ => { });
        var ranOn = new List<int>();

        var service = new Thread(() => host.World.MainThread.Post(() =>
        {
            ranOn.Add(Environment.CurrentManagedThreadId);
            // Work posted by running work waits for the following frame, so -1 appears only after
            // the second Step.
            host.World.MainThread.Post(() => ranOn.Add(-1));
        }));
        service.Start();
        service.Join();
        Assert.Empty(ranOn);

        host.Step();
        Assert.Equal([Environment.CurrentManagedThreadId], ranOn);
        host.Step();
        Assert.Equal([Environment.CurrentManagedThreadId, -1], ranOn);
    }

    [Fact]
    public void Failing_posted_work_is_logged_and_the_rest_still_runs()
    {
        using var host = Fixture.Scene(_ => { });
        // With this off the failure is logged instead of leaving Step as an exception, which would
        // end the test.
        host.World.RethrowFaults = false;
        bool ran = false;

        host.World.MainThread.Post(() => throw new InvalidOperationException("callback broke"));
        host.World.MainThread.Post(() => ran = true);
        host.Step();

        Assert.True(ran);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("callback broke", StringComparison.Ordinal));
    }

    [Fact]
    public void Seeded_draws_repeat_and_stay_in_the_half_open_range()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var draws = Enumerable.Range(0, 2000).Select(_ => a.Range(2, 6)).ToList();

        Assert.Equal(draws, Enumerable.Range(0, 2000).Select(_ => b.Range(2, 6)));
        // The upper bound is left out, so 2 to 6 gives 2, 3, 4 and 5; with 2000 draws, missing one
        // of them is practically impossible.
        Assert.Equal([2, 3, 4, 5], draws.Distinct().Order());
        // An empty range gives back its start instead of failing.
        Assert.Equal(3, a.Range(3, 3));
    }

    [Fact]
    public void Links_are_recorded_headless_and_the_data_directory_exists()
    {
        using var host = new Headless.HeadlessHost();

        Assert.True(host.World.System.OpenLink("https://example.invalid/store"));
        Assert.Equal(["https://example.invalid/store"], host.System.OpenedLinks);
        Assert.True(Directory.Exists(host.DataDirectory));
    }
}
