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
        NativeEnvironment.Set("ALSA_CONFIG_PATH", NullAudio.Config);
        NativeEnvironment.Set("PULSE_SERVER", NullAudio.SoundServer);
        return NullAudio.Config;
    });

    public static void Use() => _ = Config.Value;

    /// <summary>Points ALSA back at the null device after a test pointed it elsewhere.</summary>
    public static void Restore() => NativeEnvironment.Set("ALSA_CONFIG_PATH", Config.Value);
}
