/*
 * Simulates playing voices by number: a start hands out an id, Update moves each position on by
 * the time it is given, and a voice leaves the table when it is stopped or its clip runs out
 * without looping. Events are stamped by the supplied clock, which is separate from the delta
 * given to Update. Turning recording off leaves the voices running as before.
 */
using System.Numerics;
using Popshot.Engine.Audio;

namespace Popshot.Engine.Headless;

/// <summary>
/// The headless sound device: it plays nothing, but keeps each voice's position moving with real time
/// and records every start, one-shot, stop and seek, so tests can check what the player would hear.
/// </summary>
public sealed class RecordingAudioOutput(Func<double> realTime) : IAudioOutput
{
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<AudioEvent> _events = [];
    /// <summary>
    /// Ids count up and are not handed out again when a voice ends, so a stale id does not reach a
    /// newer voice.
    /// </summary>
    private int _next = 1;

    public bool IsAvailable => true;

    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>When cleared, nothing more is recorded, so a long measured run does not grow the record.</summary>
    public bool Records { get; set; } = true;

    public int Start(AudioClip clip, float volume, bool looping, float startSeconds)
    {
        int id = _next++;
        _voices[id] = new Voice(clip, looping) { Position = startSeconds };
        Record(new AudioEvent(AudioEventKind.Start, clip.Name, realTime(), startSeconds, default) { Volume = volume });
        return id;
    }

    public void StopVoice(int voice)
    {
        // Stopping a voice that has already ended or been stopped does nothing and records
        // nothing.
        if (_voices.Remove(voice, out var v))
            Record(new AudioEvent(AudioEventKind.Stop, v.Clip.Name, realTime(), v.Position, default));
    }

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public float Position(int voice) => _voices.TryGetValue(voice, out var v) ? v.Position : 0;

    public void Seek(int voice, float seconds)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        v.Position = seconds;
        Record(new AudioEvent(AudioEventKind.Seek, v.Clip.Name, realTime(), seconds, default));
    }

    public void SetVolume(int voice, float volume)
    {
        // The volume goes only into the event; the voice itself stores none.
        if (_voices.TryGetValue(voice, out var v))
            Record(new AudioEvent(AudioEventKind.Volume, v.Clip.Name, realTime(), v.Position, default) { Volume = volume });
    }

    public void PlayOneShot(AudioClip clip, Vector3 at, float volume) =>
        Record(new AudioEvent(AudioEventKind.OneShot, clip.Name, realTime(), 0, at) { Volume = volume });

    public void Update(float realDelta)
    {
        List<int>? ended = null;
        foreach (var (id, v) in _voices)
        {
            v.Position += realDelta;
            if (v.Position < v.Clip.LengthSeconds)
                continue;
            // The remainder keeps the overshoot: a 2-second loop that reaches 2.25 goes on from
            // 0.25. A zero-length clip ends even when looping, since a remainder by zero would
            // make the position NaN.
            if (v.Loop && v.Clip.LengthSeconds > 0)
                v.Position %= v.Clip.LengthSeconds;
            else
                (ended ??= []).Add(id);
        }

        if (ended is null)
            return;
        // A voice that runs out leaves no Stop event; only StopVoice records one.
        foreach (var id in ended)
            _voices.Remove(id);
    }

    private void Record(in AudioEvent e)
    {
        if (Records)
            _events.Add(e);
    }

    private sealed class Voice(AudioClip clip, bool loop)
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Position { get; set; }
    }
}
