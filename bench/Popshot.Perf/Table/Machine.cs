/*
 * Builds a one-line description of the processor, operating system and runtime settings, so that
 * figures from different machines can be told apart.
 */
using System.Runtime;
using System.Runtime.InteropServices;

namespace Popshot.Perf.Table;

/// <summary>The machine the figures were taken on, printed under the table.</summary>
internal static class Machine
{
    public static string Describe() =>
        $"{Environment.ProcessorCount} logical processors (nproc), {CpuModel()}, {RuntimeInformation.OSDescription}, " +
        $".NET {Environment.Version}, {(GCSettings.IsServerGC ? "server" : "workstation")} GC, latency {GCSettings.LatencyMode}";

    private static string CpuModel()
    {
        const string cpuInfo = "/proc/cpuinfo";
        if (!File.Exists(cpuInfo))
            return RuntimeInformation.ProcessArchitecture.ToString();
        foreach (var line in File.ReadLines(cpuInfo))
        {
            // The first match is enough, as the file repeats the entry for each logical processor;
            // the text after the colon is the name.
            if (line.StartsWith("model name", StringComparison.Ordinal) && line.IndexOf(':') is var colon and > 0)
                return line[(colon + 1)..].Trim();
        }

        // Reached when no line names a model.
        return RuntimeInformation.ProcessArchitecture.ToString();
    }
}
