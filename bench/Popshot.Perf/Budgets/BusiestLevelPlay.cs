using Popshot.Game.Common;
using Popshot.Perf.Headless;
using Popshot.Perf.Table;
using static Popshot.Perf.Table.BudgetTable;

namespace Popshot.Perf.Budgets;

/// <summary>
/// Budgets 2 and 3 on the busiest level, in whole attempts played one after another in one game, the
/// first ones as warm-up: the game alone (the scripted player, which does no thinking), then with the
/// built-in player, whose steady frames are the allocation budget and whose first minute of the level is
/// watched for gen-0 collections, and whose every frame of ten minutes of play, steady or not, is the
/// allocation budget of play as a whole; then every level by the scripted player, once to warm up and
/// once measured.
/// </summary>
internal sealed class BusiestLevelPlay
{
    private const int MeasuredFrames = 10_000;
    private const int TenMinutesOfFrames = 10 * 60 * 60;
    private const int MinuteOfFrames = 60 * 60;
    private const double RealTimeFrameMicroseconds = 1_000_000.0 / 60;

    // The just-in-time compiler moves the hot code to its optimised tier over the first attempts
    // (measured: some 50,000 frames). The built-in player's own code is cold again when its run starts,
    // and it plans only every few frames, so its methods take as many frames to be called often enough:
    // with a shorter warm-up the figure swung between 600x and 1,400x from one run to the next.
    private const int WarmUpFrames = 80_000;

    /// <summary>The game alone, one frame, headless: known once the first row is measured.</summary>
    public double GameFrameMicroseconds { get; private set; }

    public IEnumerable<BudgetRow> Measure(LevelCensus busiest)
    {
        int level = busiest.Level;
        string name = $"Level{level} ({busiest.Objects} objects, {busiest.Balls} balls)";
        using (var script = new GameSession(level, Player.Script))
        {
            var (cold, attempts, _) = Attempts(new LevelPlay(script), level, WarmUpFrames, minimum: 9);
            GameFrameMicroseconds = attempts.OrderBy(a => a.MicrosecondsPerFrame).ElementAt(attempts.Count / 2).MicrosecondsPerFrame;
            yield return SpeedRow("2a", $"Headless simulation, {name}, scripted player: the game alone", cold, attempts);
        }

        using (var builtIn = new GameSession(level, Player.BuiltIn))
        {
            var play = new LevelPlay(builtIn);
            var (cold, attempts, allocations) = Attempts(play, level, WarmUpFrames, minimum: 5);
            yield return SpeedRow("2b", $"Headless simulation, {name}, built-in player", cold, attempts);
            yield return SteadyRow("3a", $"Allocation per steady frame, {name}, built-in player", allocations);

            Settle();
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            play.PlayFrames(level, MinuteOfFrames, new FrameAllocations());
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            collections = GC.CollectionCount(0) - collections;
            yield return new BudgetRow(
                "3b", $"Gen-0 collections in a 60 s level, Level{level}, built-in player", "0",
                $"{collections} ({Number(allocated)} B allocated in {Number(MinuteOfFrames)} frames, load included)",
                "-",
                "-",
                collections == 0);

            // Whole attempts one after another, as a person plays on: every frame counted, not only steady ones.
            var whole = new FrameAllocations();
            while (whole.Frames < TenMinutesOfFrames)
                play.Play(level, whole);
            yield return new BudgetRow(
                "3d", $"Allocation per frame of play, every in-play frame, Level{level}, built-in player", "0 B over every in-play frame",
                $"{Number((double)whole.InPlayBytes / Math.Max(1, whole.InPlayFrames), "N1")} B/frame over {Number(whole.InPlayFrames)} in-play frames ({Number(whole.InPlayFramesAllocating)} allocating); {Number((double)whole.AllBytes / whole.Frames, "N1")} B/frame over all {Number(whole.Frames)} frames, loads, countdowns and panels included",
                $"in play: objects joining {InPlay(whole, FrameKind.Objects)}; sequences, texts, callbacks, saves {InPlay(whole, FrameKind.RulesWork)}; the rest {InPlay(whole, FrameKind.Steady)}",
                "-",
                whole.InPlayBytes == 0);
        }

        using var every = new GameSession(0, Player.Script);
        var all = new LevelPlay(every);
        var everyLevel = new FrameAllocations();
        for (int i = 0; i < SceneNames.LevelCount; i++)
            all.Play(i, new FrameAllocations());
        for (int i = 0; i < SceneNames.LevelCount; i++)
            all.Play(i, everyLevel);
        yield return SteadyRow("3c", "Allocation per steady frame, all 40 levels, scripted player", everyLevel);
    }

    /// <summary>Warms up, then plays until at least 10,000 frames and <paramref name="minimum"/> attempts are measured.</summary>
    private static (Attempt Cold, List<Attempt> Measured, FrameAllocations Allocations) Attempts(LevelPlay play, int level, int warmUpFrames, int minimum)
    {
        var cold = play.Play(level, new FrameAllocations());
        for (long warm = cold.Frames; warm < warmUpFrames;)
            warm += play.Play(level, new FrameAllocations()).Frames;

        var allocations = new FrameAllocations();
        var attempts = new List<Attempt>();
        while (allocations.Frames < MeasuredFrames || attempts.Count < minimum)
            attempts.Add(play.Play(level, allocations));
        return (cold, attempts, allocations);
    }

    private static BudgetRow SpeedRow(string id, string budget, Attempt cold, List<Attempt> attempts)
    {
        var median = attempts.OrderBy(a => a.TimesRealTime).ElementAt(attempts.Count / 2);
        return new BudgetRow(
            id, budget, ">= 1,000x real time",
            $"{Number(median.TimesRealTime)}x real time, {Time(median.MicrosecondsPerFrame)}/frame (median of {attempts.Count} whole attempts, from {Time(attempts.Min(a => a.MicrosecondsPerFrame))} to {Time(attempts.Max(a => a.MicrosecondsPerFrame))}, {attempts.Count(a => a.Won)} won, {Number(attempts.Sum(a => a.Frames))} frames); first attempt of the process {Number(cold.TimesRealTime)}x",
            $"real time {Time(RealTimeFrameMicroseconds)}/frame",
            Ratio(median.TimesRealTime),
            median.TimesRealTime >= 1000);
    }

    /// <summary>
    /// Steady frames are those in which the rules create nothing: no object joins the world, no timed
    /// sequence starts, no label builds a string for its text, no outside service posts its answer and
    /// the save file is not written.
    /// </summary>
    private static BudgetRow SteadyRow(string id, string budget, FrameAllocations a) => new(
        id, budget, "0 B over >= 10,000 steady frames",
        $"{Number(a.BytesPerSteadyFrame, "N2")} B/frame over {Number(a.SteadyFrames)} steady frames ({Number(a.SteadyFramesAllocating)} allocating, largest {Number(a.LargestSteadyFrame)} B)",
        $"frames making a sequence, text, callback or save: {Number(a.PerFrame(FrameKind.RulesWork))} B over {Number(a.FramesOf(FrameKind.RulesWork))}; objects: {Number(a.PerFrame(FrameKind.Objects))} B over {Number(a.FramesOf(FrameKind.Objects))}",
        "-",
        a.SteadyFrames >= MeasuredFrames && a.SteadyBytes == 0);

    /// <summary>The bytes of the in-play frames of one kind, and over how many frames.</summary>
    private static string InPlay(FrameAllocations a, FrameKind kind) =>
        $"{Number(a.InPlayBytesOf(kind))} B over {Number(a.InPlayFramesOf(kind))} frames";

    /// <summary>Starts the measured minute with nothing left over for the collector from what ran before.</summary>
    private static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
