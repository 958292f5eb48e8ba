using System.Globalization;
using System.Text.RegularExpressions;

namespace Popshot.Perf.Window;

/// <summary>
/// Start-up to the first frame on the screen and memory: medians of cold starts, after one start to fill
/// the file cache. The game runs on after its first frame for ten seconds of its first screen, past the
/// moment every picture is ready (shipped, kept or painted), so its peak covers the whole of start-up,
/// not only the part before the first frame. A first start has a fresh data folder each time; later
/// starts share one, so they find whatever the first one kept.
/// </summary>
internal static partial class StartupCost
{
    private const int Runs = 5;

    // Long enough for the last pictures to arrive: frames under Xvfb are not held to a refresh rate.
    private const string GameFrames = "600";

    public static Startup Game(WindowPrograms programs, IReadOnlyDictionary<string, string> settings, bool later = false)
    {
        string kept = programs.FreshData();
        return Median(() =>
        {
            string data = later ? kept : programs.FreshData();
            var run = RunningProgram.Run(programs.Startup.Popshot, ["--frames", GameFrames, "--data-dir", data], programs.Environment(settings));
            return (run, AllPicturesMilliseconds(data));
        });
    }

    public static Startup Bare(WindowPrograms programs) =>
        Median(() => (RunningProgram.Run(programs.Startup.BareRaylib, [], programs.Environment()), 0));

    private static Startup Median(Func<(RunningProgram Run, double AllPictures)> run)
    {
        run();
        var runs = Enumerable.Range(0, Runs).Select(_ => run()).ToList();
        double Middle(Func<(RunningProgram Run, double AllPictures), double> of) => runs.Select(of).Order().ElementAt(Runs / 2);
        return new Startup(
            Middle(r => r.Run.FirstFrame.TotalMilliseconds),
            Middle(r => r.AllPictures),
            Middle(r => r.Run.PeakBytes / 1048576.0),
            Middle(r => r.Run.LastBytes / 1048576.0));
    }

    /// <summary>From the game's log: when every picture was ready, in milliseconds after the process started.</summary>
    private static double AllPicturesMilliseconds(string data)
    {
        foreach (var line in File.ReadLines(Path.Combine(data, "popshot.log")))
        {
            var match = Uploaded().Match(line);
            if (match.Success)
                return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        }

        throw new InvalidOperationException($"the game's log in {data} never says its pictures are all ready");
    }

    [GeneratedRegex(@"pictures ready: \d+ painted, (\d+) ms after the process started")]
    private static partial Regex Uploaded();
}
