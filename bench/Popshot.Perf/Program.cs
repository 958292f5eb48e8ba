using Popshot.Perf.Budgets;
using Popshot.Perf.Headless;
using Popshot.Perf.Micro;
using Popshot.Perf.Table;

namespace Popshot.Perf;

/// <summary>
/// Measures every performance budget of the game in one run on this machine and prints one table:
/// the budget, its limit, the figure, the baseline measured in the same run, and their ratio.
/// Arguments: the folder for BenchmarkDotNet's logs (optional), and --headless-only to leave out the
/// window and BenchmarkDotNet runs, which take most of the time; --startup-only measures the start-up
/// and its memory alone, --micro-only the BenchmarkDotNet rows alone (saving and the engine's growth),
/// --size-only the download and installed size alone.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool headlessOnly = args.Contains("--headless-only");
        if (args.Contains("--startup-only"))
            return Report(WindowBudgets.MeasureStartup().ToList(), null);
        if (args.Contains("--size-only"))
            return Report(DownloadSize.Measure().ToList(), null);
        string artifacts = Path.GetFullPath(args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? "BenchmarkDotNet.Artifacts/perf");
        Directory.CreateDirectory(artifacts);
        if (args.Contains("--micro-only"))
            return Report(MicroBenchmarks.Measure(artifacts).ToList(), artifacts);
        var busiest = LevelCensus.Busiest();
        var rows = new List<BudgetRow>();
        var play = new BusiestLevelPlay();
        rows.AddRange(play.Measure(busiest));

        // The window rows come first in the table, but need the game's own frame cost, measured headless.
        rows.InsertRange(0, headlessOnly ? WindowBudgets.Skipped() : WindowBudgets.Measure(busiest, play.GameFrameMicroseconds));
        rows.AddRange(SceneLoads.Measure(busiest));
        rows.AddRange(headlessOnly ? MicroBenchmarks.Skipped() : MicroBenchmarks.Measure(artifacts));
        rows.AddRange(DownloadSize.Measure());
        return Report(rows, artifacts);
    }

    private static int Report(List<BudgetRow> rows, string? artifacts)
    {
        Console.WriteLine();
        Console.Write(BudgetTable.Render(rows));
        Console.WriteLine($"Machine: {Machine.Describe()}");
        if (artifacts is not null)
            Console.WriteLine($"BenchmarkDotNet logs: {artifacts}");
        return rows.Any(r => r.Met is false) ? 1 : 0;
    }
}
