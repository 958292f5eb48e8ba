using System.Diagnostics;

namespace Popshot.Engine.Timing;

/// <summary>Real seconds since the clock started. Nothing in the game can slow or stop it.</summary>
public interface IClock
{
    double Now { get; }
}

public sealed class RealClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}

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
