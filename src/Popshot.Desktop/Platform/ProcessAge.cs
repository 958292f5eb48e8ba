using System.Diagnostics;

namespace Popshot.Desktop.Platform;

/// <summary>When the process started, for the start-up lines of the log and for telling this run's files from a killed run's.</summary>
internal static class ProcessAge
{
    // The kernel tells a process's start in clock ticks of 10 ms (USER_HZ is 100 on Linux), cut down to
    // the tick it fell in: the start was anywhere in the 10 ms after the time it gives.
    private const double TickMilliseconds = 10;

    /// <summary>The start of the tick the process started in: never after the real start, so a file older than this is an earlier run's.</summary>
    public static DateTime StartedUtc { get; } = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    /// <summary>Milliseconds since the middle of that tick: the age at most 5 ms off either way, rather than up to 10 ms high.</summary>
    public static long Milliseconds => (long)Math.Round((DateTime.UtcNow - StartedUtc).TotalMilliseconds - (OperatingSystem.IsLinux() ? TickMilliseconds / 2 : 0));
}
