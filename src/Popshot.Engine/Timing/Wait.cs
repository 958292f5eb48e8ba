namespace Popshot.Engine.Timing;

/// <summary>
/// One step of a timed sequence: what it waits for before it goes on. A struct, so yielding a wait
/// allocates nothing. A wait is checked as it is reached and then once every frame.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Sequence? sequence)
    {
        Kind = kind;
        Duration = seconds;
        Sequence = sequence;
    }

    public WaitKind Kind { get; }
    public float Duration { get; }
    public Sequence? Sequence { get; }

    /// <summary>Goes on at the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>
    /// Goes on once this much game (scaled) time has passed since it was reached; stands still while the
    /// game is frozen. Zero or less goes on at once, without waiting a frame.
    /// </summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds, null);

    /// <summary>
    /// Records the real time when it is first reached, and goes on as soon as the real time has reached
    /// that start plus <paramref name="seconds"/>: checked at once and then once every frame, whatever the
    /// time scale. Zero or less goes on at once, without waiting a frame.
    /// </summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>
    /// Goes on when the other sequence has ended: at once if it already has, otherwise at this sequence's
    /// first resumption after it ended.
    /// </summary>
    public static Wait For(Sequence sequence) => new(WaitKind.Sequence, 0, sequence);
}
