using System.Diagnostics;

namespace Popshot.Desktop.Platform;

/// <summary>How long ago the process started, for the start-up lines of the log.</summary>
internal static class ProcessAge
{
    public static long Milliseconds => (long)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
