namespace Popshot.Engine.Audio;

/// <summary>
/// A sound the game plays: 16-bit interleaved PCM rendered by code on first use. Its length is known
/// up front, so the headless host can time playback without rendering anything.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<short[]> _render;
    private readonly Lock _gate = new();
    private short[]? _samples;
    private Func<short[]?>? _load;

    public AudioClip(string name, float lengthSeconds, int sampleRate, int channels, Func<short[]> render)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(lengthSeconds);
        Name = name;
        LengthSeconds = lengthSeconds;
        SampleRate = sampleRate;
        Channels = channels;
        _render = render;
    }

    public string Name { get; }
    public float LengthSeconds { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Interleaved samples; the first call renders them, unless a device provided them.</summary>
    public short[] Samples
    {
        get
        {
            if (Volatile.Read(ref _samples) is { } ready)
                return ready;
            lock (_gate)
            {
                if (_samples is null)
                {
                    _samples = _load?.Invoke() ?? _render();
                    _load = null;
                }

                return _samples;
            }
        }
    }

    /// <summary>True once the samples are there, rendered or provided.</summary>
    public bool IsRendered => Volatile.Read(ref _samples) is not null;

    /// <summary>
    /// The samples as a device kept them from an earlier run, in place of rendering them again; false,
    /// and nothing changes, once the clip has its samples.
    /// </summary>
    public bool Provide(short[] samples)
    {
        lock (_gate)
        {
            if (_samples is not null)
                return false;
            _samples = samples;
            return true;
        }
    }

    /// <summary>
    /// Where a device can read the samples it kept from an earlier run when they are first wanted, in
    /// place of holding them from the start; when <paramref name="load"/> gives none then, the clip is
    /// rendered. Nothing changes once the clip has its samples.
    /// </summary>
    public void ProvideOnUse(Func<short[]?> load)
    {
        lock (_gate)
        {
            if (_samples is null)
                _load = load;
        }
    }

    /// <summary>Set by the audio device that loaded the clip.</summary>
    public int DeviceHandle { get; set; } = -1;

    public override string ToString() => Name;
}
