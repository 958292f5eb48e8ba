namespace Popshot.Perf.Window;

/// <summary>Start-up to the first frame on the screen and peak memory: medians of cold starts, after one start to fill the file cache.</summary>
internal static class StartupCost
{
    private const int Runs = 5;

    public static (double Milliseconds, double PeakMiB) Game(WindowPrograms programs, IReadOnlyDictionary<string, string> settings) =>
        Median(() => RunningProgram.Run(programs.Startup.Popshot, ["--frames", "1", "--data-dir", programs.FreshData()], programs.Environment(settings)));

    public static (double Milliseconds, double PeakMiB) Bare(WindowPrograms programs) =>
        Median(() => RunningProgram.Run(programs.Startup.BareRaylib, [], programs.Environment()));

    private static (double, double) Median(Func<RunningProgram> run)
    {
        run();
        var runs = Enumerable.Range(0, Runs).Select(_ => run()).ToList();
        double time = runs.Select(r => r.FirstFrame.TotalMilliseconds).Order().ElementAt(Runs / 2);
        double peak = runs.Select(r => r.PeakBytes / 1048576.0).Order().ElementAt(Runs / 2);
        return (time, peak);
    }
}
