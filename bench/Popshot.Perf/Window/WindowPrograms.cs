using System.Globalization;
using System.Text.RegularExpressions;
using Popshot.Bench;

namespace Popshot.Perf.Window;

/// <summary>
/// The programs the window budgets start, published as a player gets them (self-contained, compiled
/// ahead of time): the game and the bare Raylib-cs window of the start-up benchmark, the two of them
/// published for the just-in-time compiler as well, and the bare frame program that draws the game's
/// recorded frames. They run on the start-up benchmark's display, and
/// with its sound device, which plays to nowhere at a sound card's pace, so the game makes and mixes
/// its sounds as it would for a person and its audio thread waits as it would on hardware.
/// </summary>
internal sealed partial class WindowPrograms : IDisposable
{
    private readonly StartupDisplay _display;
    private readonly string _work;

    private WindowPrograms(StartupPrograms startup, string readyToRun, string bareFrames, StartupDisplay display, string work)
    {
        Startup = startup;
        ReadyToRunPopshot = Path.Combine(readyToRun, "popshot", "popshot");
        ReadyToRunBare = Path.Combine(readyToRun, "bare", "Popshot.BareRaylib");
        BareFrames = bareFrames;
        _display = display;
        _work = work;
    }

    public StartupPrograms Startup { get; }

    /// <summary>The game and the bare window published for the just-in-time compiler, as they were before the native build: ready-to-run code in one composite image with the runtime.</summary>
    public string ReadyToRunPopshot { get; }

    public string ReadyToRunBare { get; }

    public string BareFrames { get; }

    public string Display => _display.Environment["DISPLAY"];

    public static WindowPrograms Build()
    {
        var startup = StartupPrograms.Build();
        string root = StartupPrograms.RepositoryRoot();
        string output = Path.Combine(root, "bench", "Popshot.Perf", "bin", "window", "bareframes");
        StartupPrograms.PublishInto(root, "bench/Popshot.BareFrames/Popshot.BareFrames.csproj", output);
        string readyToRun = Path.Combine(root, "bench", "Popshot.Perf", "bin", "window", "readytorun");
        string[] forTheJit = ["PublishAot=false", "PublishReadyToRun=true", "PublishReadyToRunComposite=true"];
        StartupPrograms.PublishInto(root, "src/Popshot.Desktop/Popshot.Desktop.csproj", Path.Combine(readyToRun, "popshot"), forTheJit);
        StartupPrograms.PublishInto(root, "bench/Popshot.BareRaylib/Popshot.BareRaylib.csproj", Path.Combine(readyToRun, "bare"), forTheJit);
        string work = Path.Combine(Path.GetTempPath(), "popshot-perf-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        return new WindowPrograms(startup, readyToRun, Path.Combine(output, "Popshot.BareFrames"), StartupDisplay.Open(), work);
    }

    public IReadOnlyDictionary<string, string> Environment(IReadOnlyDictionary<string, string>? more = null)
    {
        var all = new Dictionary<string, string>(_display.Environment);
        foreach (var (name, value) in more ?? new Dictionary<string, string>())
            all[name] = value;
        return all;
    }

    /// <summary>A fresh data folder, so every run of the game starts from the same save.</summary>
    public string FreshData()
    {
        string data = Path.Combine(_work, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        return data;
    }

    /// <summary>Records frames of the level in play for the bare frame program.</summary>
    public string Recording(int level)
    {
        string path = Path.Combine(_work, $"level{level}.frames");
        if (!File.Exists(path))
            FrameRecording.Write(level, path);
        return path;
    }

    /// <summary>A recording of one frame with nothing in it but the cleared screen: the floor of any frame on this display.</summary>
    public string EmptyRecording()
    {
        string path = Path.Combine(_work, "empty.frames");
        File.WriteAllText(path, "Rectangle 0 0 0 0 0 0 0 0 0 0 0 0 \n\n");
        return path;
    }

    /// <summary>The game's own account of a run in its log: milliseconds from its first frame to its last, and the game frames it ran.</summary>
    public static (double Milliseconds, long GameFrames) LoggedRun(string data)
    {
        DateTime? first = null;
        DateTime? stopped = null;
        long gameFrames = 0;
        foreach (var line in File.ReadLines(Path.Combine(data, "popshot.log")))
        {
            if (line.Contains("first frame presented", StringComparison.Ordinal))
            {
                first = Stamp(line);
            }
            else if (StoppedLine().Match(line) is { Success: true } stop)
            {
                stopped = Stamp(line);
                gameFrames = long.Parse(stop.Groups[1].Value, CultureInfo.InvariantCulture);
            }
        }

        return first is { } a && stopped is { } b ? ((b - a).TotalMilliseconds, gameFrames) : throw new InvalidOperationException($"the game's log in {data} has no first or last frame");
    }

    [GeneratedRegex(@"stopped after \d+ frames, (\d+) game frames")]
    private static partial Regex StoppedLine();

    public void Dispose()
    {
        _display.Dispose();
        Directory.Delete(_work, recursive: true);
    }

    private static DateTime Stamp(string line) => DateTime.ParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
}
