using Popshot.Testing.Display;

namespace Popshot.Bench;

/// <summary>
/// Where the start-up benchmark's windows open: the display in DISPLAY, or an Xvfb server started for
/// the run, whose screen has room for the game's whole window (1280x720 and the 64 pixels it leaves for
/// a desktop's panels). Sound goes to a device paced like a sound card (<see cref="PacedSoundDevice"/>),
/// so the game opens a real audio device and spends on it what it would at home.
/// </summary>
internal sealed class StartupDisplay : IDisposable
{
    private readonly XvfbServer? _server;
    private readonly PacedSoundDevice _sound;

    private StartupDisplay(XvfbServer server, PacedSoundDevice sound)
        : this(server.Name, sound) => _server = server;

    private StartupDisplay(string name, PacedSoundDevice sound)
    {
        _sound = sound;
        Environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = name,
            ["ALSA_CONFIG_PATH"] = sound.ConfigPath,
            ["POPSHOT_STARTUP_PROBE"] = "1",
        };
    }

    public IReadOnlyDictionary<string, string> Environment { get; }

    public static StartupDisplay Open()
    {
        var sound = PacedSoundDevice.Open();
        if (System.Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } given)
            return new StartupDisplay(given, sound);

        return new StartupDisplay(XvfbServer.Start(1280, 800), sound);
    }

    public void Dispose()
    {
        _server?.Dispose();
        _sound.Dispose();
    }
}
