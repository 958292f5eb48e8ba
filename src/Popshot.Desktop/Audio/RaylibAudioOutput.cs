using System.Numerics;
using Popshot.Engine.Audio;
using Popshot.Engine.Platform;
using Popshot.Engine.Timing;
using Raylib_cs;

namespace Popshot.Desktop.Audio;

/// <summary>
/// The speakers, through raylib's audio device. Effects play as sounds, overlapping through aliases;
/// long clips, loops and anything started part-way are streamed (<see cref="StreamVoice"/>). With no
/// device (a machine without sound, a CI runner) everything is silent but keeps time the same way, so
/// the game cannot tell the difference.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Clips at least this long are streamed rather than decoded into one buffer.</summary>
    public const float StreamFromSeconds = 10f;

    private readonly IClock _clock;
    private readonly Log _log;
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly Dictionary<AudioClip, SoundBank> _banks = [];
    private readonly List<int> _ended = [];
    private int _next = 1;
    private bool _disposed;

    private RaylibAudioOutput(IClock clock, Log log, bool available)
    {
        _clock = clock;
        _log = log;
        IsAvailable = available;
    }

    public bool IsAvailable { get; }

    public int VoiceCount => _voices.Count;

    internal Voice? Find(int voice) => _voices.GetValueOrDefault(voice);

    internal int OneShotsPlaying(AudioClip clip) => _banks.TryGetValue(clip, out var bank) ? bank.Playing : 0;

    /// <summary>Opens the default device; when there is none, says so once in the log and stays silent.</summary>
    public static RaylibAudioOutput Open(IClock clock, Log log)
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready)
            log.Warning("no audio device could be opened: the game runs silent");
        return new RaylibAudioOutput(clock, log, ready);
    }

    /// <summary>An output that never opens a device.</summary>
    public static RaylibAudioOutput Silent(IClock clock, Log log) => new(clock, log, false);

    public int Start(AudioClip clip, float volume, bool looping, float startSeconds)
    {
        int id = _next++;
        _voices[id] = CreateVoice(clip, new PlaybackCursor(_clock, clip.LengthSeconds, looping, startSeconds), volume);
        return id;
    }

    public void StopVoice(int voice)
    {
        if (_voices.Remove(voice, out var v))
            v.Release();
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Cursor.Finished;

    public float Position(int voice) => _voices.TryGetValue(voice, out var v) ? v.Cursor.Position : 0;

    public void Seek(int voice, float seconds)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        if (v is StreamVoice stream)
        {
            stream.Seek(seconds);
            return;
        }

        // A sound cannot start part-way: the voice goes on as a stream from there.
        v.Release();
        _voices[voice] = CreateVoice(v.Clip, new PlaybackCursor(_clock, v.Clip.LengthSeconds, v.Cursor.Loop, seconds), v.Volume);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.SetVolume(volume);
    }

    public void PlayOneShot(AudioClip clip, Vector3 at, float volume)
    {
        if (IsAvailable && Bank(clip) is { } bank)
            bank.Play(volume);
    }

    public void Update(float realDelta)
    {
        foreach (var (id, voice) in _voices)
        {
            if (voice.Cursor.Finished)
                _ended.Add(id);
            else
                voice.Pump();
        }

        foreach (var id in _ended)
            StopVoice(id);
        _ended.Clear();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var voice in _voices.Values)
            voice.Release();
        _voices.Clear();
        foreach (var bank in _banks.Values)
            bank.Dispose();
        _banks.Clear();
        if (IsAvailable)
            Raylib.CloseAudioDevice();
    }

    private Voice CreateVoice(AudioClip clip, PlaybackCursor cursor, float volume)
    {
        // A silent output never renders a clip: the clock alone keeps its time.
        if (!IsAvailable)
            return new SilentVoice(cursor, clip, volume);
        if (cursor.Loop || cursor.Elapsed > 0 || clip.LengthSeconds >= StreamFromSeconds)
            return clip.LengthSeconds > 0 ? new StreamVoice(cursor, clip, volume) : new SilentVoice(cursor, clip, volume);
        if (clip.Samples.Length == 0)
            return new SilentVoice(cursor, clip, volume);
        return Bank(clip) is { } bank ? new SoundVoice(cursor, clip, bank, volume) : new SilentVoice(cursor, clip, volume);
    }

    private SoundBank? Bank(AudioClip clip)
    {
        if (_banks.TryGetValue(clip, out var bank))
            return bank;
        if (clip.Samples.Length == 0)
        {
            _log.Warning($"clip \"{clip.Name}\" has no samples");
            return null;
        }

        return _banks[clip] = SoundBank.Load(clip);
    }
}
