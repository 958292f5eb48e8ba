namespace Popshot.Testing.Programs;

/// <summary>
/// An ALSA configuration whose default device plays to nowhere, so a game opens a real device on any
/// machine, with a sound card or without; and a sound server address that leads nowhere, or a
/// desktop's server would be chosen before ALSA.
/// </summary>
public static class NullAudio
{
    private static readonly Lazy<string> Path = new(() =>
    {
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"popshot-null-asound-{Environment.ProcessId}.conf");
        File.WriteAllText(path, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        return path;
    });

    public const string SoundServer = "unix:/nonexistent/popshot-tests";

    public static string Config => Path.Value;
}
