using Popshot.Game.Common;
using Popshot.Perf.Headless;
using Popshot.Perf.Table;
using static Popshot.Perf.Table.BudgetTable;

namespace Popshot.Perf.Budgets;

/// <summary>
/// Budgets 2 and 3 on the busiest level: whole attempts played one after another in one game, the first
/// ones as warm-up, then until at least 10,000 frames and five attempts are measured; then 60 seconds of
/// the level from its start with the collector's gen-0 count read before and after; then every level,
/// once to warm up and once measured.
/// </summary>
internal static class BusiestLevelPlay
{
    private const int MeasuredFrames = 10_000;

    // The just-in-time compiler moves the hot code to its optimised tier over the first attempts: the
    // more code the game has, the longer it waits before it starts (measured: some 50,000 frames).
    private const int WarmUpFrames = 80_000;
    private const int MeasuredAttempts = 9;
    private const int MinuteOfFrames = 60 * 60;
    private const double RealTimeFrameMicroseconds = 1_000_000.0 / 60;

    public static IEnumerable<BudgetRow> Measure(LevelCensus busiest)
    {
        int level = busiest.Level;
        using var session = new GameSession(level);
        var play = new LevelPlay(session);
        var cold = play.Play(level, new FrameAllocations());
        for (long warm = cold.Frames; warm < WarmUpFrames;)
            warm += play.Play(level, new FrameAllocations()).Frames;

        var allocations = new FrameAllocations();
        var attempts = new List<Attempt>();
        while (allocations.Frames < MeasuredFrames || attempts.Count < MeasuredAttempts)
            attempts.Add(play.Play(level, allocations));
        var median = attempts.OrderBy(a => a.TimesRealTime).ElementAt(attempts.Count / 2);
        yield return new BudgetRow(
            "2", $"Headless simulation, Level{level} ({busiest.Objects} objects, {busiest.Balls} balls)",
            ">= 1,000x real time",
            $"{Number(median.TimesRealTime)}x real time, {Time(median.MicrosecondsPerFrame)}/frame (median of {attempts.Count} whole attempts, {attempts.Count(a => a.Won)} won, {Number(attempts.Sum(a => a.Frames))} frames); first attempt of the process {Number(cold.TimesRealTime)}x",
            $"real time {Time(RealTimeFrameMicroseconds)}/frame",
            Ratio(median.TimesRealTime),
            median.TimesRealTime >= 1000);
        yield return SteadyRow("3a", $"Allocation per steady frame, Level{level}", allocations);

        Settle();
        int collections = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var minute = new FrameAllocations();
        play.PlayFrames(level, MinuteOfFrames, minute);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        collections = GC.CollectionCount(0) - collections;
        yield return new BudgetRow(
            "3b", $"Gen-0 collections in a 60 s level, Level{level}", "0",
            $"{collections} ({Number(allocated)} B allocated in {Number(MinuteOfFrames)} frames, load included)",
            "-",
            "-",
            collections == 0);

        var everyLevel = new FrameAllocations();
        for (int i = 0; i < SceneNames.LevelCount; i++)
            play.Play(i, new FrameAllocations());
        for (int i = 0; i < SceneNames.LevelCount; i++)
            play.Play(i, everyLevel);
        yield return SteadyRow("3c", "Allocation per steady frame, all 40 levels", everyLevel);
    }

    /// <summary>
    /// Steady frames are those in which the rules create nothing: no object joins the world, no timed
    /// sequence starts (a C# iterator and its sequence, made by the rules), no label builds a text and no
    /// outside service posts its answer.
    /// </summary>
    private static BudgetRow SteadyRow(string id, string budget, FrameAllocations a) => new(
        id, budget, "0 B over >= 10,000 steady frames",
        $"{Number(a.BytesPerSteadyFrame, "N2")} B/frame over {Number(a.SteadyFrames)} steady frames ({Number(a.SteadyFramesAllocating)} allocating, largest {Number(a.LargestSteadyFrame)} B)",
        $"frames making a sequence, text or callback: {Number(a.PerFrame(FrameKind.RulesWork))} B over {Number(a.FramesOf(FrameKind.RulesWork))}; objects: {Number(a.PerFrame(FrameKind.Objects))} B over {Number(a.FramesOf(FrameKind.Objects))}",
        "-",
        a.SteadyFrames >= MeasuredFrames && a.SteadyBytes == 0);

    /// <summary>Starts the measured minute with nothing left over for the collector from what ran before.</summary>
    private static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
