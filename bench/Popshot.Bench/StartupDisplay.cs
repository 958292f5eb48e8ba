using Popshot.X11;

namespace Popshot.Bench;

/// <summary>
/// Where the start-up benchmark's windows open: the display in DISPLAY, or an Xvfb server started for
/// the run. Sound goes to an ALSA null device, so the game opens a real audio device as it would at home.
/// </summary>
internal sealed class StartupDisplay : IDisposable
{
    private readonly XvfbServer? _server;
    private readonly string _asoundrc;

    private StartupDisplay(XvfbServer server, string asoundrc)
        : this(server.Name, asoundrc) => _server = server;

    private StartupDisplay(string name, string asoundrc)
    {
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
            return new StartupDisplay(given, asoundrc);

        return new StartupDisplay(XvfbServer.Start(1280, 800), asoundrc);
    }

    public void Dispose()
    {
        _server?.Dispose();
        File.Delete(_asoundrc);
    }
}
