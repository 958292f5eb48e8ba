namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// Points ALSA at a null device for this process, so the audio tests open a real device that plays to
/// nowhere, on machines with sound cards and without. The sound server is pointed nowhere too, or a
/// desktop's would be chosen before ALSA.
/// </summary>
internal static class NullAudioDevice
{
    private static readonly Lazy<string> Config = new(() =>
    {
        string path = Path.Combine(Path.GetTempPath(), $"popshot-null-asound-{Environment.ProcessId}.conf");
        File.WriteAllText(path, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        NativeEnvironment.Set("ALSA_CONFIG_PATH", path);
        NativeEnvironment.Set("PULSE_SERVER", "unix:/nonexistent/popshot-tests");
        return path;
    });

    public static void Use() => _ = Config.Value;

    /// <summary>Points ALSA back at the null device after a test pointed it elsewhere.</summary>
    public static void Restore() => NativeEnvironment.Set("ALSA_CONFIG_PATH", Config.Value);
}
