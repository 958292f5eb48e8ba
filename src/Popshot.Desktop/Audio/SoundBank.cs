using Popshot.Engine.Audio;
using Raylib_cs;

namespace Popshot.Desktop.Audio;

/// <summary>
/// A short clip loaded once as a raylib sound, and a few aliases of it that share its samples, so one
/// effect can sound several times at once. When all are busy, they are cut off and restarted in turn.
/// </summary>
internal sealed unsafe class SoundBank : IDisposable
{
    public const int MaxOverlap = 6;

    private readonly List<Sound> _aliases = [];
    private int _oldest;

    private SoundBank(Sound source) => Source = source;

    public Sound Source { get; }

    /// <summary>How many instances of the clip the device is playing now.</summary>
    public int Playing
    {
        get
        {
            int playing = 0;
            foreach (var alias in _aliases)
            {
                if (Raylib.IsSoundPlaying(alias))
                    playing++;
            }

            return playing;
        }
    }

    public static SoundBank Load(AudioClip clip)
    {
        var samples = clip.Samples;
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };

            // The sound gets its own copy, converted to the device's format.
            return new SoundBank(Raylib.LoadSoundFromWave(wave));
        }
    }

    public void Play(float volume)
    {
        var sound = Take();
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        foreach (var alias in _aliases)
            Raylib.UnloadSoundAlias(alias);
        _aliases.Clear();
        Raylib.UnloadSound(Source);
    }

    private Sound Take()
    {
        foreach (var alias in _aliases)
        {
            if (!Raylib.IsSoundPlaying(alias))
                return alias;
        }

        if (_aliases.Count < MaxOverlap)
        {
            var alias = Raylib.LoadSoundAlias(Source);
            _aliases.Add(alias);
            return alias;
        }

        var restarted = _aliases[_oldest];
        _oldest = (_oldest + 1) % _aliases.Count;
        Raylib.StopSound(restarted);
        return restarted;
    }
}
