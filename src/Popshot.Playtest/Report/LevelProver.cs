using System.Diagnostics;
using Popshot.Engine.Platform;
using Popshot.Game.Content.Levels;
using Popshot.Game.Editor;
using Popshot.Playtest.Players;

namespace Popshot.Playtest.Report;

/// <summary>
/// Proves a level with the level report's own runs: the built-in player on the first seeds, then each
/// model of a person on four times as many, in the report's worker processes, all cores but one. The
/// level goes to the children as a file in a folder of the proof's own, which only this user can reach
/// (a shared name in the temporary folder could be another user's link), removed afterwards.
/// </summary>
public sealed class LevelProver(Func<string, ProcessStartInfo> start, int? jobs = null) : ILevelProver
{
    /// <summary>How many more seeds each person plays than the built-in player, as in the report (5 and 20).</summary>
    public const int PeoplePerBuiltInSeed = 4;

    public Task<LevelProof> Prove(LevelDesign design, int seeds, IProgress<double>? progress, CancellationToken cancel) =>
        Task.Run(() => ProveNow(design, seeds, progress, cancel), cancel);

    /// <summary>The shares of a proof: the built-in player on seeds 1 to <paramref name="seeds"/>, each person on four times as many.</summary>
    public static IReadOnlyList<LevelReportWorkers.Share> Shares(int seeds) =>
        [.. PlayerModel.All.Select(model => new LevelReportWorkers.Share(
            LevelRun.PlayerLevel,
            model,
            [.. Enumerable.Range(1, model == PlayerModel.BuiltIn ? seeds : seeds * PeoplePerBuiltInSeed)]))];

    /// <summary>The proof the rows of the runs make: wins per model, and the place on the curve of the people's mean win rate.</summary>
    public static LevelProof FromRows(LevelDesign design, IReadOnlyList<LevelReportRow> rows)
    {
        var models = rows.Select(r => new ModelRuns(r.Model, r.Wins, r.Runs.Count, r.MeanTimeOfWins)).ToList();
        var people = models.Where(m => m.Model != PlayerModel.BuiltIn.Name && m.Runs > 0).ToList();
        int? like = people.Count == 0 ? null : ShippedCurve.Nearest(people.Average(m => m.WinRate));
        return new LevelProof(LevelProof.HashOf(design), models, like);
    }

    private LevelProof ProveNow(LevelDesign design, int seeds, IProgress<double>? progress, CancellationToken cancel)
    {
        var folder = Directory.CreateTempSubdirectory("popshot-proof-");
        string file = Path.Combine(folder.FullName, "level.json");
        WholeFile.Write(file, "proof", LevelFileWriter.Bytes(design));
        try
        {
            var shares = Shares(seeds);
            int children = LevelReportWorkers.ChildCount(shares);
            int finished = 0;
            progress?.Report(0);
            var rows = LevelReportWorkers.Run(
                shares,
                jobs ?? Math.Max(1, Environment.ProcessorCount - 1),
                new LevelReportWorkers.Source(LevelFile: file),
                start,
                _ => (design.Name, design.Time),
                _ => { },
                () => progress?.Report((double)Interlocked.Increment(ref finished) / children),
                cancel);
            var ordered = PlayerModel.All.Select(m => rows.First(r => r.Model == m.Name)).ToList();
            return FromRows(design, ordered);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
