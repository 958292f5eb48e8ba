using System.Diagnostics;
using System.Globalization;
using Popshot.Playtest.Players;
using Popshot.Playtest.Report;

namespace Popshot.Bench;

/// <summary>
/// Plays the runs of the report in child processes of this command, a few seeds of one level and one
/// model each, as many at a time as there are jobs, and reads their runs back. Each child starts the
/// same executable, so it plays exactly as a run in this process would.
/// </summary>
internal static class LevelReportWorkers
{
    private const string RunTag = "run";

    /// <summary>Seeds a child plays in a row: enough to pay for its start, few enough to share the work out evenly.</summary>
    private const int SeedsPerChild = 5;

    /// <summary>One level, one model, the seeds to play it with, and how many play at once.</summary>
    public sealed record Share(int Level, PlayerModel Model, IReadOnlyList<int> Seeds, int Players = 1);

    public static IReadOnlyList<LevelReportRow> Run(IReadOnlyList<Share> shares, int jobs, string? levelFolder, Action<LevelReportRow> done)
    {
        var designs = LevelReport.LoadDesigns(levelFolder);
        var rows = new LevelReportRow?[shares.Count];
        using var gate = new SemaphoreSlim(jobs);
        var tasks = new List<Task>();
        for (int i = 0; i < shares.Count; i++)
        {
            var share = shares[i];
            int slot = i;
            var parts = share.Seeds.Chunk(SeedsPerChild).Select(async seeds =>
            {
                await gate.WaitAsync();
                try
                {
                    return await PlayInChild(share.Level, share.Model, seeds, levelFolder, share.Players);
                }
                finally
                {
                    gate.Release();
                }
            }).ToList();
            tasks.Add(Task.Run(async () =>
            {
                var runs = (await Task.WhenAll(parts)).SelectMany(r => r).ToList();
                var row = new LevelReportRow(share.Level, designs[share.Level].Name, designs[share.Level].Time, runs, share.Model.Name);
                rows[slot] = row;
                lock (rows)
                    done(row);
            }));
        }

        Task.WaitAll([.. tasks]);
        return [.. rows.Select(row => row!)];
    }

    public static string Format(LevelRunResult run) => string.Format(
        CultureInfo.InvariantCulture,
        "{0} {1} {2} {3} {4:R} {5}",
        RunTag,
        run.Level,
        run.Seed,
        run.Won ? 1 : 0,
        run.TimeUsed,
        run.LivesLost);

    private static async Task<List<LevelRunResult>> PlayInChild(int level, PlayerModel model, int[] seeds, string? levelFolder, int players)
    {
        var start = ChildStart(LevelReportCommand.WorkerArguments(level, model, seeds, levelFolder, players));
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the report could not start a child process");
        var errors = child.StandardError.ReadToEndAsync();
        var runs = new List<LevelRunResult>();
        while (await child.StandardOutput.ReadLineAsync() is { } line)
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

        await child.WaitForExitAsync();
        if (child.ExitCode != 0 || runs.Count != seeds.Length)
            throw new InvalidOperationException($"the child playing level {level} as {model.Name} failed ({child.ExitCode}): {await errors}");
        return runs;
    }

    /// <summary>This same program again: its own executable, or the host with its assembly when run through the host.</summary>
    private static ProcessStartInfo ChildStart(string arguments)
    {
        string process = Environment.ProcessPath ?? throw new InvalidOperationException("the report does not know its own executable");
        string assembly = typeof(LevelReportWorkers).Assembly.Location;
        bool throughHost = Path.GetFileNameWithoutExtension(process) == "dotnet";
        return new ProcessStartInfo(process, throughHost ? $"\"{assembly}\" {arguments}" : arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
    }
}
