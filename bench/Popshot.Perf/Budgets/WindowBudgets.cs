using Popshot.Perf.Headless;
using Popshot.Perf.Table;
using Popshot.Perf.Window;
using static Popshot.Perf.Table.BudgetTable;

namespace Popshot.Perf.Budgets;

/// <summary>
/// Budgets 1 and 5, with the published game in a window on an X display (Xvfb with Mesa's software
/// renderer when none is set) and a sound device paced like a sound card: the frame cost of the
/// busiest level, a drawn frame with one game frame, against the bare frame program drawing the same
/// recorded frames in the same way, with the renderer's threads as they come and with one; start-up to
/// the first frame and peak memory against a bare Raylib-cs window, both as published (native) and
/// both published for the just-in-time compiler.
/// </summary>
internal static class WindowBudgets
{
    private const double FrameBudgetMilliseconds = 1000.0 / 60;
    private const int Rounds = 3;
    private const string Bare = "bare";
    private const string Published = "as published";
    private const string Later = "later starts";
    private const string ReadyToRun = "ready-to-run";
    private const string ReadyToRunBare = "ready-to-run bare";
    private const string StartupLimits = "<= 1.2x; <= 1.3x bare Raylib-cs window";

    private static readonly Dictionary<string, string> AsTheyCome = [];
    private static readonly Dictionary<string, string> OneThread = new() { ["LP_NUM_THREADS"] = "1" };

    /// <param name="busiest">The level measured.</param>
    /// <param name="gameFrameMicroseconds">The game's own frame, measured headless: what a game frame more or less than one per drawn frame is worth.</param>
    public static IEnumerable<BudgetRow> Measure(LevelCensus busiest, double gameFrameMicroseconds) =>
        WithPrograms(programs => [.. FrameRows(programs, busiest, gameFrameMicroseconds / 1000), .. StartupRows(programs)], frames: true);

    /// <summary>Budget 5 alone: the start-up and its memory, a few minutes rather than the whole table's ten.</summary>
    public static IEnumerable<BudgetRow> MeasureStartup() => WithPrograms(StartupRows, frames: false);

    private static IEnumerable<BudgetRow> WithPrograms(Func<WindowPrograms, IEnumerable<BudgetRow>> rows, bool frames)
    {
        WindowPrograms programs;
        try
        {
            programs = WindowPrograms.Build();
        }
        catch (InvalidOperationException e)
        {
            return [
                .. frames ? [BudgetRow.NotMeasured("1", "Frame cost in a window", "<= 1.2x bare Raylib-cs; <= 16.7 ms with LP_NUM_THREADS=1", e.Message)] : Array.Empty<BudgetRow>(),
                BudgetRow.NotMeasured("5", "Start-up to first frame; peak memory", StartupLimits, e.Message),
            ];
        }

        using (programs)
            return [.. rows(programs)];
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>The moments of a start the game's log tells, in the order a start passes them.</summary>
    private static string Moments(Startup start) =>
        string.Join(", ", Startup.Told.Where(start.Moments.ContainsKey).Select(m => $"{m} {Number(start.Moments[m])}"));

    public static IEnumerable<BudgetRow> Skipped()
    {
        yield return BudgetRow.NotMeasured("1", "Frame cost in a window", "<= 1.2x bare Raylib-cs; <= 16.7 ms with LP_NUM_THREADS=1", "left out: --headless-only");
        yield return BudgetRow.NotMeasured("5", "Start-up to first frame; peak memory", StartupLimits, "left out: --headless-only");
    }

    private static IEnumerable<BudgetRow> FrameRows(WindowPrograms programs, LevelCensus busiest, double gameFrameMilliseconds)
    {
        int level = busiest.Level;
        string recording = programs.Recording(level);
        string empty = programs.EmptyRecording();
        foreach (var (id, threads, settings, shortRun, longRun) in new[] { ("1a", "renderer threads as they come", AsTheyCome, 300, 900), ("1b", "LP_NUM_THREADS=1", OneThread, 120, 300) })
        {
            // Rounds of the game and the bare program in turn, medians of each, so a busy moment of the
            // machine falls on both alike.
            var game = new List<double>();
            var gameFrames = new List<double>();
            var bare = new List<double>();
            var nothing = new List<double>();
            for (int round = 0; round < Rounds; round++)
            {
                var run = FrameCost.GameMilliseconds(programs, level, shortRun, longRun, settings, gameFrameMilliseconds);
                game.Add(run.Milliseconds);
                gameFrames.Add(run.PerDrawnFrame);
                bare.Add(FrameCost.BareMilliseconds(programs, recording, longRun - shortRun, settings));
                nothing.Add(FrameCost.BareMilliseconds(programs, empty, longRun - shortRun, settings));
            }

            double g = Median(game);
            double b = Median(bare);
            bool oneThread = ReferenceEquals(settings, OneThread);
            yield return new BudgetRow(
                id, $"Frame cost in a window, Level{level} played at the keyboard, {threads}",
                oneThread ? "<= 16.7 ms (and <= 1.2x)" : "<= 1.2x bare Raylib-cs",
                $"{Number(g, "N2")} ms/frame, a drawn frame with one game frame (frames {shortRun} to {longRun}, median of {Rounds} runs: {string.Join(", ", game.Select(x => Number(x, "N1")))}; {Number(Median(gameFrames), "N2")} game frames ran per drawn frame, each worth {Number(gameFrameMilliseconds * 1000, "N1")} us)",
                $"bare Raylib-cs drawing the level's recorded frames {Number(b, "N2")} ms/frame ({string.Join(", ", bare.Select(x => Number(x, "N1")))}); an empty frame {Number(Median(nothing), "N2")} ms",
                Ratio(g / b),
                oneThread ? g <= FrameBudgetMilliseconds : g / b <= 1.2);
        }
    }

    private static IEnumerable<BudgetRow> StartupRows(WindowPrograms programs)
    {
        // All the starts in the same rounds, so the bare window, the first and later starts and the
        // programs published the other way meet the machine alike.
        var costs = StartupCost.Measure(
        [
            StartupCost.Bare(Bare, programs.Startup.BareRaylib, programs),
            StartupCost.Game(Published, programs.Startup.Popshot, programs),
            StartupCost.Game(Later, programs.Startup.Popshot, programs, later: true),
            StartupCost.Bare(ReadyToRunBare, programs.ReadyToRunBare, programs),
            StartupCost.Game(ReadyToRun, programs.ReadyToRunPopshot, programs),
        ]);
        var bareStart = costs[Bare];
        var published = costs[Published];
        var later = costs[Later];
        foreach (var (id, which, start) in new[] { ("5a", "first start", published), ("5a", "later starts (the data folder as the first left it)", later) })
        {
            yield return new BudgetRow(
                id, $"Start-up to first frame presented, {which}", "<= 1.2x bare Raylib-cs window",
                $"{Number(start.Milliseconds)} ms (median of 5 cold starts, as published: one native executable, pictures and sounds shipped); every picture ready (shipped, kept or painted) at {Number(start.AllPicturesMilliseconds)} ms; by the game's log, ms after the process started: {Moments(start)}",
                $"bare Raylib-cs window {Number(bareStart.Milliseconds)} ms, published alike, in the same rounds; by its own clock: {Moments(bareStart)}",
                Ratio(start.Milliseconds / bareStart.Milliseconds),
                start.Milliseconds / bareStart.Milliseconds <= 1.2);
        }

        foreach (var (which, start) in new[] { ("first start", published), ("later starts", later) })
        {
            yield return new BudgetRow(
                "5b", $"Peak memory of start-up and ten seconds of the first screen, {which}", "<= 1.3x bare Raylib-cs window",
                $"{Number(start.PeakMiB)} MiB; settled at {Number(start.SettledMiB)} MiB",
                $"bare Raylib-cs window {Number(bareStart.PeakMiB)} MiB",
                Ratio(start.PeakMiB / bareStart.PeakMiB),
                start.PeakMiB / bareStart.PeakMiB <= 1.3);
        }

        // A choice to make from the figures rather than a limit: the native build against the runtime's
        // just-in-time compiler with ready-to-run code, each against its own bare window.
        var jitted = costs[ReadyToRun];
        var jittedBare = costs[ReadyToRunBare];
        yield return new BudgetRow(
            "5c", "Start-up published for the JIT instead (ready-to-run, one composite image with the runtime)", "keep what helps",
            $"{Number(jitted.Milliseconds)} ms, {Number(jitted.PeakMiB)} MiB; its bare window {Number(jittedBare.Milliseconds)} ms, {Number(jittedBare.PeakMiB)} MiB ({Ratio(jitted.Milliseconds / jittedBare.Milliseconds)}); by the game's log: {Moments(jitted)}",
            $"as published {Number(published.Milliseconds)} ms, {Number(published.PeakMiB)} MiB; bare {Number(bareStart.Milliseconds)} ms ({Ratio(published.Milliseconds / bareStart.Milliseconds)})",
            Ratio(jitted.Milliseconds / published.Milliseconds),
            null);
    }
}
