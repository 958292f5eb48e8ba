using Popshot.Engine.Timing;

namespace Popshot.Desktop.Audio;

/// <summary>
/// Where a voice is in its clip, told by the clock: the position it was started or sought to, plus the
/// real time since. A device plays at its sample rate, so the clock is the truth while it is fed; a voice
/// whose device ran dry moves its anchor back (<see cref="Restart"/>) to what was actually heard.
/// </summary>
internal sealed class PlaybackCursor
{
    private readonly IClock _clock;
    private double _anchorSeconds;
    private double _anchorTime;

    public PlaybackCursor(IClock clock, double lengthSeconds, bool loop, double startSeconds)
    {
        _clock = clock;
        LengthSeconds = lengthSeconds;
        Loop = loop;
        Restart(startSeconds);
    }

    public double LengthSeconds { get; }

    public bool Loop { get; }

    /// <summary>Seconds played since the start of the clip, counting every lap of a loop.</summary>
    public double Elapsed => _anchorSeconds + (_clock.Now - _anchorTime);

    /// <summary>Seconds into the clip: wrapped for a loop, held at the end otherwise.</summary>
    public float Position
    {
        get
        {
            double elapsed = Elapsed;
            if (LengthSeconds <= 0)
                return 0;
            return (float)(Loop ? elapsed % LengthSeconds : Math.Min(elapsed, LengthSeconds));
        }
    }

    public bool Finished => !Loop && Elapsed >= LengthSeconds;

    /// <summary>Plays on from <paramref name="seconds"/> into the clip as of now.</summary>
    public void Restart(double seconds)
    {
        double limit = Loop ? double.MaxValue : LengthSeconds;
        _anchorSeconds = Math.Clamp(seconds, 0, limit);
        _anchorTime = _clock.Now;
    }
}
