namespace Popshot.Engine.Audio;

/// <summary>
/// A sound the game plays: 16-bit interleaved PCM rendered by code on first use. Its length is known
/// up front, so the headless host can time playback without rendering anything.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> _samples;

    public AudioClip(string name, float lengthSeconds, int sampleRate, int channels, Func<short[]> render)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(lengthSeconds);
        Name = name;
        LengthSeconds = lengthSeconds;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = new Lazy<short[]>(render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    public float LengthSeconds { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Interleaved samples; the first call renders them.</summary>
    public short[] Samples => _samples.Value;

    public bool IsRendered => _samples.IsValueCreated;

    /// <summary>Set by the audio device that loaded the clip.</summary>
    public int DeviceHandle { get; set; } = -1;

    public override string ToString() => Name;
}
