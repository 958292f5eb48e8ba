using System.Diagnostics;

namespace Popshot.Bench;

/// <summary>
/// Where the start-up benchmark's windows open: the display in DISPLAY, or an Xvfb server started for
/// the run. Sound goes to an ALSA null device, so the game opens a real audio device as it would at home.
/// </summary>
internal sealed class StartupDisplay : IDisposable
{
    private readonly Process? _server;
    private readonly string _asoundrc;

    private StartupDisplay(string name, Process? server, string asoundrc)
    {
        _server = server;
        _asoundrc = asoundrc;
        Environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = name,
            ["ALSA_CONFIG_PATH"] = asoundrc,
            ["POPSHOT_STARTUP_PROBE"] = "1",
        };
    }

    public IReadOnlyDictionary<string, string> Environment { get; }

    public static StartupDisplay Open()
    {
        string asoundrc = Path.Combine(Path.GetTempPath(), $"popshot-bench-asound-{System.Environment.ProcessId}.conf");
        File.WriteAllText(asoundrc, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        if (System.Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } given)
            return new StartupDisplay(given, null, asoundrc);

        for (int number = 140; number < 190; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock"))
                continue;
            var server = Process.Start(new ProcessStartInfo("Xvfb")
            {
                ArgumentList = { $":{number}", "-screen", "0", "1280x800x24", "-nolisten", "tcp" },
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            var waited = Stopwatch.StartNew();
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}") && waited.Elapsed < TimeSpan.FromSeconds(10))
                Thread.Sleep(20);
            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{number}"))
                return new StartupDisplay($":{number}", server, asoundrc);
            if (!server.HasExited)
                server.Kill();
        }

        throw new InvalidOperationException("no display: DISPLAY is not set and no Xvfb server would start");
    }

    public void Dispose()
    {
        if (_server is { HasExited: false })
            _server.Kill();
        _server?.Dispose();
        File.Delete(_asoundrc);
    }
}
