/*
 * Runs the save and engine-frame benchmarks inside this process and turns their summaries into
 * budget rows. Measure is a lazy iterator: nothing runs until the caller enumerates it, and the
 * frame benchmark starts only once the save row has been taken. Run builds the configuration and
 * returns a Summary, from which the small helpers pick figures by method name. Skipped gives
 * placeholder rows under the same ids when the runs are left out.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Filters;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Popshot.Bench;
using Popshot.Perf.Table;
using static Popshot.Perf.Table.BudgetTable;

namespace Popshot.Perf.Micro;

/// <summary>
/// Budgets 6 and 7 from the BenchmarkDotNet classes of the bench project, run in this process; their
/// full logs and reports go to the artifacts folder.
/// </summary>
internal static class MicroBenchmarks
{
    public static IEnumerable<BudgetRow> Measure(string artifacts)
    {
        // Both methods go through one run, so the ratio compares figures taken under the same
        // conditions.
        var save = Run<SaveBenchmarks>(artifacts, nameof(SaveBenchmarks.Save), nameof(SaveBenchmarks.SaveInPlaceNoFlush));
        double saved = MedianMicroseconds(save, nameof(SaveBenchmarks.Save));
        double plain = MedianMicroseconds(save, nameof(SaveBenchmarks.SaveInPlaceNoFlush));
        yield return new BudgetRow(
            "6", "Save with flush to disk (median)", "< 2 ms",
            $"{Time(saved)} ({Number(Allocated(save, nameof(SaveBenchmarks.Save)))} B)",
            $"in-place write, no flush {Time(plain)}",
            Ratio(saved / plain),
            saved < 2000);

        var frames = Run<EngineFrameBench>(artifacts, nameof(EngineFrameBench.Frame));
        double? previous = null;
        int previousCount = 0;
        // Ascending object counts make each row's baseline the next smaller scene; the growth
        // limit assumes those counts rise tenfold.
        foreach (var report in frames.Reports.OrderBy(Objects))
        {
            int count = Objects(report);
            double micro = report.ResultStatistics!.Median / 1000;
            // Growth compares whole frame times, not times per object: 40 us followed by 480 us
            // gives 12x, within the limit of 15. The smallest scene has no predecessor, so its
            // growth is null and its row counts as met.
            double? growth = previous is { } p ? micro / p : null;
            yield return new BudgetRow(
                "7", $"Engine frame, {Number(count)} shown objects", previous is null ? "-" : "<= 15x per tenfold (linear: 10x)",
                $"{Time(micro)} ({Number(micro * 1000 / count)} ns/object, {Number(report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) ?? 0)} B)",
                previous is { } before ? $"{Number(previousCount)} objects {Time(before)}" : "-",
                growth is { } g ? Ratio(g) : "-",
                growth is null ? true : growth <= 15);
            previous = micro;
            previousCount = count;
        }
    }

    public static IEnumerable<BudgetRow> Skipped()
    {
        yield return BudgetRow.NotMeasured("6", "Save with flush to disk (median)", "< 2 ms", "left out: --headless-only");
        yield return BudgetRow.NotMeasured("7", "Engine frame, 250 / 2,500 / 25,000 shown objects", "<= 15x per tenfold (linear: 10x)", "left out: --headless-only");
    }

    /// <summary>
    /// The cast unboxes, so the benchmark's parameter must be declared as exactly an int.
    /// </summary>
    private static int Objects(BenchmarkReport report) => (int)report.BenchmarkCase.Parameters[nameof(EngineFrameBench.Objects)];

    private static Summary Run<T>(string artifacts, params string[] methods)
    {
        // An empty configuration has no loggers or columns of its own, so output goes only to the
        // log named after the benchmark class.
        var config = ManualConfig.CreateEmpty()
            .AddJob(Job.Default.WithLaunchCount(1).WithWarmupCount(5).WithIterationCount(15).WithToolchain(InProcessEmitToolchain.Instance))
            .AddColumnProvider(DefaultColumnProviders.Instance)
            .AddLogger(new StreamLogger(Path.Combine(artifacts, typeof(T).Name + ".log")))
            .AddFilter(new NameFilter(name => methods.Contains(name)))
            .WithArtifactsPath(artifacts)
            .WithOptions(ConfigOptions.DisableLogFile);
        return BenchmarkRunner.Run<T>(config);
    }

    /// <summary>
    /// Single throws unless exactly one report matches, so a method run with several parameter
    /// values must be read from Reports instead.
    /// </summary>
    private static BenchmarkReport Report(Summary summary, string method) =>
        summary.Reports.Single(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method);

    /// <summary>
    /// BenchmarkDotNet's statistics are in nanoseconds, hence the division by 1000.
    /// </summary>
    private static double MedianMicroseconds(Summary summary, string method) => Report(summary, method).ResultStatistics!.Median / 1000;

    private static long Allocated(Summary summary, string method)
    {
        var report = Report(summary, method);
        return report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) ?? 0;
    }
}
