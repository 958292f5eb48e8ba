using System.Diagnostics;
using System.Globalization;
using Popshot.Playtest.Players;

namespace Popshot.Playtest.Report;

/// <summary>
/// Plays the runs of the report, or of a proof, in child processes, a few seeds of one level and one
/// model each, as many at a time as there are jobs, and reads their runs back. Each child is the same
/// program started again as a worker (<see cref="SameProgram"/>), so it plays exactly as a run in this
/// process would.
/// </summary>
public static class LevelReportWorkers
{
    private const string RunTag = "run";

    /// <summary>Seeds a child plays in a row: enough to pay for its start, few enough to share the work out evenly.</summary>
    private const int SeedsPerChild = 5;

    /// <summary>One level, one model, the seeds to play it with, and how many play at once.</summary>
    public sealed record Share(int Level, PlayerModel Model, IReadOnlyList<int> Seeds, int Players = 1);

    /// <summary>Where the children play their levels from: the game's own, a folder of the forty, or one level file.</summary>
    public sealed record Source(string? LevelFolder = null, string? LevelFile = null);

    /// <summary>
    /// Plays the shares, <paramref name="jobs"/> children at a time, each started by <paramref name="start"/>
    /// from its worker options; <paramref name="done"/> hears each share's row as it is complete, and
    /// <paramref name="childDone"/> each child's end. Cancelling stops the children under way.
    /// </summary>
    public static IReadOnlyList<LevelReportRow> Run(
        IReadOnlyList<Share> shares,
        int jobs,
        Source source,
        Func<string, ProcessStartInfo> start,
        Func<int, (string Name, float Time)> describe,
        Action<LevelReportRow> done,
        Action? childDone = null,
        CancellationToken cancel = default)
    {
        var rows = new LevelReportRow?[shares.Count];
        using var gate = new SemaphoreSlim(jobs);
        var tasks = new List<Task>();
        for (int i = 0; i < shares.Count; i++)
        {
            var share = shares[i];
            int slot = i;
            var parts = share.Seeds.Chunk(SeedsPerChild).Select(async seeds =>
            {
                await gate.WaitAsync(cancel);
                try
                {
                    var runs = await PlayInChild(start, share, seeds, source, cancel);
                    childDone?.Invoke();
                    return runs;
                }
                finally
                {
                    gate.Release();
                }
            }).ToList();
            tasks.Add(Task.Run(async () =>
            {
                var runs = (await Task.WhenAll(parts)).SelectMany(r => r).ToList();
                var (name, time) = describe(share.Level);
                var row = new LevelReportRow(share.Level, name, time, runs, share.Model.Name);
                rows[slot] = row;
                lock (rows)
                    done(row);
            }, cancel));
        }

        try
        {
            Task.WaitAll([.. tasks], cancel);
        }
        catch (AggregateException e) when (e.InnerExceptions.All(x => x is OperationCanceledException))
        {
            throw new OperationCanceledException(cancel);
        }

        return [.. rows.Select(row => row!)];
    }

    /// <summary>How many children the shares take, for a measure of progress.</summary>
    public static int ChildCount(IEnumerable<Share> shares) => shares.Sum(s => (s.Seeds.Count + SeedsPerChild - 1) / SeedsPerChild);

    public static string Format(LevelRunResult run) => string.Format(
        CultureInfo.InvariantCulture,
        "{0} {1} {2} {3} {4:R} {5}",
        RunTag,
        run.Level,
        run.Seed,
        run.Won ? 1 : 0,
        run.TimeUsed,
        run.LivesLost);

    /// <summary>
    /// This same program again, given <paramref name="command"/> and then the worker's options: its own
    /// executable, or the host with its entry assembly when run through the host.
    /// </summary>
    public static Func<string, ProcessStartInfo> SameProgram(string command) => arguments =>
    {
        string process = Environment.ProcessPath ?? throw new InvalidOperationException("the program does not know its own executable");
        // Through the host, the first argument is the program's own library; a native build has no host.
        string assembly = Environment.GetCommandLineArgs()[0];
        bool throughHost = Path.GetFileNameWithoutExtension(process) == "dotnet";
        string all = command.Length == 0 ? arguments : $"{command} {arguments}";
        return new ProcessStartInfo(process, throughHost ? $"\"{assembly}\" {all}" : all)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
    };

    private static async Task<List<LevelRunResult>> PlayInChild(Func<string, ProcessStartInfo> start, Share share, int[] seeds, Source source, CancellationToken cancel)
    {
        var info = start(LevelReportOptions.WorkerArguments(share.Level, share.Model, seeds, source.LevelFolder, share.Players, source.LevelFile));
        using var child = Process.Start(info) ?? throw new InvalidOperationException("no child process could be started to play the level");
        using var stop = cancel.Register(() =>
        {
            try
            {
                child.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It ended by itself in the meantime.
            }
        });
        var errors = child.StandardError.ReadToEndAsync(CancellationToken.None);
        var runs = new List<LevelRunResult>();
        while (await child.StandardOutput.ReadLineAsync(CancellationToken.None) is { } line)
        {
            var parts = line.Split(' ');
            if (parts.Length != 6 || parts[0] != RunTag)
                continue;
            runs.Add(new LevelRunResult(
                int.Parse(parts[1], CultureInfo.InvariantCulture),
                int.Parse(parts[2], CultureInfo.InvariantCulture),
                parts[3] == "1",
                float.Parse(parts[4], CultureInfo.InvariantCulture),
                int.Parse(parts[5], CultureInfo.InvariantCulture)));
        }

        await child.WaitForExitAsync(CancellationToken.None);
        cancel.ThrowIfCancellationRequested();
        if (child.ExitCode != 0 || runs.Count != seeds.Length)
            throw new InvalidOperationException($"the child playing level {share.Level} as {share.Model.Name} failed ({child.ExitCode}): {await errors}");
        return runs;
    }
}
