using System.Diagnostics;

namespace Popshot.Desktop.Platform;

/// <summary>When the process started, for the start-up lines of the log and for telling this run's files from a killed run's.</summary>
internal static class ProcessAge
{
    public static DateTime StartedUtc { get; } = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    public static long Milliseconds => (long)(DateTime.UtcNow - StartedUtc).TotalMilliseconds;
}
