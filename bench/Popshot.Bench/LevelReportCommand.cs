using System.Diagnostics;
using Popshot.Playtest.Players;
using Popshot.Playtest.Report;

namespace Popshot.Bench;

/// <summary>
/// <c>level-report [--levels 0-39|3,5,7] [--seeds 1-5] [--human-seeds 1-20] [--models built-in,newcomer,regular,good]
/// [--jobs N] [--out DIR] [--level-dir DIR] [--players 2]</c>: every level played headless by each player model with every seed (the
/// built-in player with <c>--seeds</c>, the people with <c>--human-seeds</c>), printed as a table and
/// written with the plot of the curve into DIR as level-report.txt and level-report.png; with
/// <c>--level-dir</c> the levels are read from the files Level0.json to Level39.json there, to try
/// changes to them without building the game again; with <c>--players 2</c> each model plays player one
/// beside the built-in player as player two. The game's
/// controllers are class-wide, so one process plays one run at a time; with more than one job the
/// runs are shared out among child processes of this same command.
/// </summary>
public static class LevelReportCommand
{
    public const string Name = "level-report";

    /// <summary>Exit code of a bad option or value, as the game's own command line answers one.</summary>
    public const int BadValue = 1;

    public static int Run(string[] args)
    {
        if (!LevelReportOptions.TryParse(args[1..], out var options, out string? problem))
        {
            Console.Error.WriteLine($"level-report: {problem}");
            return BadValue;
        }

        if (options.Worker)
            return LevelWorker.Run(options);

        var clock = Stopwatch.StartNew();
        var plays = new List<LevelReportWorkers.Share>();
        foreach (var model in options.Models)
        {
            foreach (int level in options.Levels)
                plays.Add(new LevelReportWorkers.Share(level, model, model == PlayerModel.BuiltIn ? options.Seeds : options.HumanSeeds, options.Players));
        }

        var designs = LevelReport.LoadDesigns(options.LevelFolder);
        var rows = LevelReportWorkers.Run(
            plays,
            options.Jobs,
            new LevelReportWorkers.Source(options.LevelFolder),
            LevelReportWorkers.SameProgram(Name),
            level => (designs[level].Name, designs[level].Time),
            row => Console.Error.WriteLine(LevelReport.Line(row)));
        string table = LevelReport.Table(rows);
        Console.Write(table);
        Directory.CreateDirectory(options.OutFolder);
        File.WriteAllText(Path.Combine(options.OutFolder, "level-report.txt"), table);
        string plot = Path.Combine(options.OutFolder, "level-report.png");
        DifficultyPlot.Write(rows, plot);
        Console.WriteLine($"plot written to {Path.GetFullPath(plot)}");
        Console.WriteLine($"took {clock.Elapsed.TotalSeconds:F0} s");
        return rows.Where(row => row.Model == PlayerModel.BuiltIn.Name).All(row => row.Wins > 0) ? 0 : 1;
    }
}
