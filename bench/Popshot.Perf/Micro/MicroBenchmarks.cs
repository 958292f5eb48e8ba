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
/// Budgets 6 and 7 (the engine's frame per shown object) from the BenchmarkDotNet classes of the bench project, run in this process; their
/// full logs and reports go to the artifacts folder.
/// </summary>
internal static class MicroBenchmarks
{
    private const int PerObjectLimitFrom = 2_500;
    private const double PerObjectGrowthLimit = 1.2;

    public static IEnumerable<BudgetRow> Measure(string artifacts)
    {
        var save = Run<SaveBenchmarks>(artifacts, nameof(SaveBenchmarks.Save), nameof(SaveBenchmarks.SaveInPlaceNoFlush));
        double saved = MedianMicroseconds(save, nameof(SaveBenchmarks.Save));
        double plain = MedianMicroseconds(save, nameof(SaveBenchmarks.SaveInPlaceNoFlush));
        yield return new BudgetRow(
            "6", "Save with flush to disk (median)", "< 2 ms",
            $"{Time(saved)} ({Number(Allocated(save, nameof(SaveBenchmarks.Save)))} B)",
            $"in-place write, no flush {Time(plain)}",
            Ratio(saved / plain),
            saved < 2000);

        // Per object, so the row says how the engine's cost grows with the count: a frame of ten times the
        // objects costs ten times as much when the cost per object stays put. Below a few thousand objects
        // the frame's fixed part still shows, so only the step to the largest field has a limit.
        var frames = Run<EngineFrameBench>(artifacts, nameof(EngineFrameBench.Frame));
        (int Count, double Nanoseconds)? previous = null;
        foreach (var report in frames.Reports.OrderBy(Objects))
        {
            int count = Objects(report);
            double micro = report.ResultStatistics!.Median / 1000;
            double perObject = micro * 1000 / count;
            double? growth = previous is { } p ? perObject / p.Nanoseconds : null;
            bool limited = count == PerObjectLimitFrom * 10;
            yield return new BudgetRow(
                "7", $"Engine frame per shown object, {Number(count)} objects", limited ? $"<= {PerObjectGrowthLimit}x per object from {Number(PerObjectLimitFrom)}" : "-",
                $"{Number(perObject, "N1")} ns/object (frame {Time(micro)}, {Number(report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) ?? 0)} B)",
                previous is { } before ? $"{Number(before.Count)} objects {Number(before.Nanoseconds, "N1")} ns/object" : "-",
                growth is { } g ? Ratio(g) : "-",
                limited ? growth <= PerObjectGrowthLimit : null);
            previous = (count, perObject);
        }
    }

    public static IEnumerable<BudgetRow> Skipped()
    {
        yield return BudgetRow.NotMeasured("6", "Save with flush to disk (median)", "< 2 ms", "left out: --headless-only");
        yield return BudgetRow.NotMeasured("7", "Engine frame per shown object, 250 / 2,500 / 25,000 objects", $"<= {PerObjectGrowthLimit}x per object from {Number(PerObjectLimitFrom)}", "left out: --headless-only");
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
