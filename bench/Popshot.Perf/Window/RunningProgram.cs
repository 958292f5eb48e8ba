using System.Diagnostics;
using System.Globalization;

namespace Popshot.Perf.Window;

/// <summary>
/// A program started as a player starts it, watched until it exits: when it said "first-frame" on its
/// standard output, what else it said, and its peak resident memory, read from the kernel as it runs.
/// </summary>
internal sealed class RunningProgram
{
    private static readonly TimeSpan MemoryPoll = TimeSpan.FromMilliseconds(5);

    private RunningProgram(TimeSpan firstFrame, long peakBytes, long lastBytes, IReadOnlyList<string> output)
    {
        FirstFrame = firstFrame;
        PeakBytes = peakBytes;
        LastBytes = lastBytes;
        Output = output;
    }

    /// <summary>From the start of the process to its first frame on the screen.</summary>
    public TimeSpan FirstFrame { get; }

    public long PeakBytes { get; }

    /// <summary>The resident memory last read before the program exited: what it settled at.</summary>
    public long LastBytes { get; }

    public IReadOnlyList<string> Output { get; }

    /// <summary>Runs the program to its end; <paramref name="atFirstFrame"/> runs once its first frame is shown, and is disposed at the end.</summary>
    public static RunningProgram Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment, Func<IDisposable?>? atFirstFrame = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        _ = process.StandardError.ReadToEndAsync();
        long peak = 0;
        long last = 0;
        var watching = Task.Run(() =>
        {
            while (!process.HasExited)
            {
                var (high, now) = MemoryOf(process.Id);
                peak = Math.Max(peak, high);
                if (now > 0)
                    last = now;
                Thread.Sleep(MemoryPoll);
            }
        });

        var output = new List<string>();
        TimeSpan firstFrame = TimeSpan.Zero;
        IDisposable? during = null;
        try
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                output.Add(line);
                if (line != "first-frame" || firstFrame != TimeSpan.Zero)
                    continue;
                firstFrame = clock.Elapsed;
                during = atFirstFrame?.Invoke();
            }

            process.WaitForExit();
        }
        finally
        {
            during?.Dispose();
        }

        watching.Wait();
        if (process.ExitCode != 0 || firstFrame == TimeSpan.Zero)
            throw new InvalidOperationException($"{Path.GetFileName(program)} exited with {process.ExitCode}{(firstFrame == TimeSpan.Zero ? " before its first frame" : "")}");
        return new RunningProgram(firstFrame, peak, last, output);
    }

    /// <summary>The process's peak resident set so far (VmHWM) and its resident set now (VmRSS), or zeros once it is gone.</summary>
    private static (long Peak, long Now) MemoryOf(int pid)
    {
        long peak = 0, now = 0;
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    peak = Kilobytes(line) * 1024;
                else if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    now = Kilobytes(line) * 1024;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return (peak, now);
    }

    private static long Kilobytes(string line) =>
        long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
}
