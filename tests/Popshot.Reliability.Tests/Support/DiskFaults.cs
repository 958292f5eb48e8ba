using System.ComponentModel;
using System.Diagnostics;

namespace Popshot.Reliability.Tests.Support;

/// <summary>
/// A disk that fails under the game: DiskFaults.c, built with gcc once per test run and preloaded into
/// the game, makes reading one file, or moving it away, fail with an input/output error.
/// </summary>
internal static class DiskFaults
{
    private static readonly Lazy<(string? Library, string? Why)> Built = new(Build);

    /// <summary>
    /// The environment of a game in which reading <paramref name="unreadable"/> and moving
    /// <paramref name="unmovable"/> fail (full paths; null for none); null, with <paramref name="why"/>,
    /// where the library cannot be built here.
    /// </summary>
    public static Dictionary<string, string>? Environment(string? unreadable, string? unmovable, out string? why)
    {
        (string? library, why) = Built.Value;
        if (library is null)
            return null;
        var environment = new Dictionary<string, string> { ["LD_PRELOAD"] = library };
        if (unreadable is not null)
            environment["POPSHOT_EIO_READ"] = unreadable;
        if (unmovable is not null)
            environment["POPSHOT_EIO_RENAME"] = unmovable;
        return environment;
    }

    private static (string? Library, string? Why) Build()
    {
        string source = Path.Combine(AppContext.BaseDirectory, "Support", "DiskFaults.c");
        string library = Path.Combine(AppContext.BaseDirectory, "libpopshot-disk-faults.so");
        try
        {
            using var gcc = Process.Start(new ProcessStartInfo("gcc", ["-shared", "-fPIC", "-O2", "-Wall", "-Wextra", "-Werror", "-o", library, source, "-ldl"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
            if (gcc is null)
                return (null, "gcc did not start");
            string said = gcc.StandardError.ReadToEnd() + gcc.StandardOutput.ReadToEnd();
            if (!gcc.WaitForExit(60_000))
            {
                gcc.Kill();
                return (null, "gcc did not finish within a minute");
            }

            return gcc.ExitCode == 0 ? (library, null) : (null, $"gcc could not build {source} (exit {gcc.ExitCode}): {said}");
        }
        catch (Win32Exception e)
        {
            return (null, $"gcc cannot be run here ({e.Message})");
        }
    }
}
