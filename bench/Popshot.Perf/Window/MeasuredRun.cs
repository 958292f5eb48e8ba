using System.Globalization;
using Popshot.Testing.Programs;

namespace Popshot.Perf.Window;

/// <summary>
/// What a program started as a player starts it did until it exited: when it said "first-frame" on its
/// standard output, what else it said, and its peak resident memory, read from the kernel as it runs.
/// </summary>
internal sealed class MeasuredRun
{
    private static readonly TimeSpan MemoryPoll = TimeSpan.FromMilliseconds(5);
    private static readonly TimeSpan FirstFrameWait = TimeSpan.FromMinutes(2);

    private MeasuredRun(TimeSpan firstFrame, long peakBytes, long lastBytes, IReadOnlyList<string> output)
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
    public static MeasuredRun Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment, Func<IDisposable?>? atFirstFrame = null)
    {
        using var run = PopshotRun.StartPublished(program, args, environment);
        long peak = 0;
        long last = 0;
        var watching = Task.Run(() =>
        {
            while (!run.HasExited)
            {
                var (high, now) = MemoryOf(run.Id);
                peak = Math.Max(peak, high);
                if (now > 0)
                    last = now;
                Thread.Sleep(MemoryPoll);
            }
        });

        TimeSpan firstFrame;
        int exitCode;
        IDisposable? during = null;
        try
        {
            firstFrame = run.WaitToSay("first-frame", FirstFrameWait);
            during = atFirstFrame?.Invoke();
            exitCode = run.WaitForExit(Timeout.InfiniteTimeSpan);
        }
        finally
        {
            during?.Dispose();
        }

        watching.Wait();
        if (exitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} exited with {exitCode}");
        return new MeasuredRun(firstFrame, peak, last, run.Lines);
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
