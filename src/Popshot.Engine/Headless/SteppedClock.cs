using Popshot.Engine.Timing;

namespace Popshot.Engine.Headless;

/// <summary>A clock that moves only when told: tests, the built-in player and benchmarks step it.</summary>
public sealed class SteppedClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }
}
