namespace Popshot.Engine.Timing;

/// <summary>A clock that moves only when told: the game's fixed frames, tests, the built-in player and benchmarks step it.</summary>
public sealed class SteppedClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }
}
