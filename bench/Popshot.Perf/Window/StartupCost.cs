using System.Globalization;
using System.Text.RegularExpressions;

namespace Popshot.Perf.Window;

/// <summary>
/// Start-up to the first frame on the screen and memory: medians of cold starts of several programs
/// measured together, in rounds. Each round starts every program once, each round in another order
/// (the programs in turn go first, second, last), after one round that only fills the file cache, so
/// neither a program's place in the order nor a busy moment of the machine falls on one side alone.
/// The game runs on after its first frame for ten seconds of its first screen, past the moment every
/// picture is ready (shipped, kept or painted), so its peak covers the whole of start-up, not only the
/// part before the first frame. A first start has a fresh data folder each time; later starts share
/// one, so they find whatever the first one kept.
/// </summary>
internal static partial class StartupCost
{
    private const int Runs = 5;

    // Long enough for the last pictures to arrive: frames under Xvfb are not held to a refresh rate.
    private const string GameFrames = "600";

    /// <summary>A program to start: a bare window, or the game with a fresh or shared data folder.</summary>
    public sealed record Start(string Name, Func<StartRun> Run);

    /// <summary>One start of a program: its run, and for the game its data folder, whose log says more.</summary>
    public sealed record StartRun(MeasuredRun Run, string? Data);

    public static Start Bare(string name, string program, WindowPrograms programs) =>
        new(name, () => new StartRun(MeasuredRun.Run(program, [], programs.Environment()), null));

    public static Start Game(string name, string program, WindowPrograms programs, bool later = false)
    {
        string kept = programs.FreshData();
        return new(name, () =>
        {
            string data = later ? kept : programs.FreshData();
            return new StartRun(MeasuredRun.Run(program, ["--frames", GameFrames, "--data-dir", data], programs.Environment()), data);
        });
    }

    /// <summary>Medians of each program's starts, measured in rounds that start them all.</summary>
    public static IReadOnlyDictionary<string, Startup> Measure(IReadOnlyList<Start> starts)
    {
        foreach (var start in starts)
            start.Run();
        var runs = starts.ToDictionary(s => s.Name, _ => new List<StartRun>());
        for (int round = 0; round < Runs; round++)
        {
            for (int i = 0; i < starts.Count; i++)
            {
                var start = starts[(round + i) % starts.Count];
                runs[start.Name].Add(start.Run());
            }
        }

        return runs.ToDictionary(r => r.Key, r => Of(r.Value));
    }

    private static Startup Of(List<StartRun> runs)
    {
        double Middle(Func<StartRun, double> of) => Median(runs.Select(of));
        var moments = new Dictionary<string, double>();
        var timelines = runs.Select(r => Timeline(r.Data is { } data ? File.ReadLines(Path.Combine(data, "popshot.log")) : r.Run.Output, r.Run.FirstFrame.TotalMilliseconds)).ToList();
        if (timelines.All(t => t is not null))
        {
            foreach (string moment in timelines[0]!.Keys.Where(k => timelines.All(t => t!.ContainsKey(k))))
                moments[moment] = Median(timelines.Select(t => t![moment]));
        }

        return new Startup(
            Middle(r => r.Run.FirstFrame.TotalMilliseconds),
            runs.All(r => r.Data is not null) ? Middle(r => AllPicturesMilliseconds(r.Data!)) : 0,
            Middle(r => r.Run.PeakBytes / 1048576.0),
            Middle(r => r.Run.LastBytes / 1048576.0),
            moments);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>
    /// From the game's log, or what the bare window said: the moments of its start in milliseconds after
    /// the process started, or null when it never said. Each program counts them from its Main; the time
    /// before Main is what the first frame took by this runner's clock less what it took by the program's.
    /// </summary>
    private static Dictionary<string, double>? Timeline(IEnumerable<string> lines, double firstFrameMilliseconds)
    {
        foreach (var line in lines)
        {
            var match = TimelineLine().Match(line);
            if (!match.Success)
                continue;
            var afterMain = Moment().Matches(match.Groups[1].Value)
                .ToDictionary(m => m.Groups[1].Value, m => double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
            if (!afterMain.TryGetValue(Startup.Shown, out double shown))
                break;
            double main = firstFrameMilliseconds - shown;
            var moments = afterMain.ToDictionary(m => m.Key, m => main + m.Value);
            moments[Startup.Main] = main;
            return moments;
        }

        return null;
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

    [GeneratedRegex(@"start-up: (.*) ms after main$")]
    private static partial Regex TimelineLine();

    [GeneratedRegex(@"([a-z][a-z ]*[a-z]) (\d+(?:\.\d+)?)(?:, |$)")]
    private static partial Regex Moment();
}
