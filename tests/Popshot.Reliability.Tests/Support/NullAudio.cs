namespace Popshot.Reliability.Tests.Support;

/// <summary>An ALSA configuration whose default device plays to nowhere, so window runs open a real device on any machine.</summary>
internal static class NullAudio
{
    private static readonly Lazy<string> Path = new(() =>
    {
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"popshot-reliability-asound-{Environment.ProcessId}.conf");
        File.WriteAllText(path, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        return path;
    });

    public static string Config => Path.Value;
}
