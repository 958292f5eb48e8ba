/*
 * Reads seconds since its construction from Stopwatch, so wall-clock changes never shift it.
 */
using System.Diagnostics;

namespace Popshot.Engine.Timing;

public sealed class RealClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
