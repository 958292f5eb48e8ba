using System.Diagnostics;
using System.Globalization;
using Popshot.Game.Autoplay;

namespace Popshot.Bench;

/// <summary>
/// <c>level-report [--levels 0-39|3,5,7] [--seeds 1-5] [--human-seeds 1-20] [--models built-in,newcomer,regular,good]
/// [--jobs N] [--out DIR] [--level-dir DIR]</c>: every level played headless by each player model with every seed (the
/// built-in player with <c>--seeds</c>, the people with <c>--human-seeds</c>), printed as a table and
/// written with the plot of the curve into DIR as level-report.txt and level-report.png; with
/// <c>--level-dir</c> the levels are read from the files Level0.json to Level39.json there, to try
/// changes to them without building the game again. The game's
/// controllers are class-wide, so one process plays one run at a time; with more than one job the
/// runs are shared out among child processes of this same command.
/// </summary>
public static class LevelReportCommand
{
    public const string Name = "level-report";

    private const string WorkerFlag = "--worker";

    public static int Run(string[] args)
    {
        IReadOnlyList<int> levels = [.. Enumerable.Range(0, 40)];
        IReadOnlyList<int> seeds = LevelReport.Seeds;
        IReadOnlyList<int> humanSeeds = [.. Enumerable.Range(1, 20)];
        IReadOnlyList<PlayerModel> models = PlayerModel.All;
        int jobs = Math.Max(1, Environment.ProcessorCount - 1);
        string folder = ".";
        string? levelFolder = null;
        bool worker = false;
        for (int i = 1; i < args.Length; i++)
        {
            string value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--levels":
                    levels = ParseList(value);
                    i++;
                    break;
                case "--seeds":
                    seeds = ParseList(value);
                    i++;
                    break;
                case "--human-seeds":
                    humanSeeds = ParseList(value);
                    i++;
                    break;
                case "--models":
                    models = ParseModels(value);
                    i++;
                    break;
                case "--jobs":
                    jobs = int.Parse(value, CultureInfo.InvariantCulture);
                    i++;
                    break;
                case "--out":
                    folder = value;
                    i++;
                    break;
                case "--level-dir":
                    levelFolder = Path.GetFullPath(value);
                    i++;
                    break;
                case WorkerFlag:
                    worker = true;
                    break;
                default:
                    Console.Error.WriteLine($"level-report: unknown option {args[i]}");
                    return 2;
            }
        }

        if (worker)
            return Work(levels, seeds, models[0], levelFolder);

        var clock = Stopwatch.StartNew();
        var plays = new List<LevelReportWorkers.Share>();
        foreach (var model in models)
        {
            foreach (int level in levels)
                plays.Add(new LevelReportWorkers.Share(level, model, model == PlayerModel.BuiltIn ? seeds : humanSeeds));
        }

        var rows = LevelReportWorkers.Run(plays, jobs, levelFolder, row => Console.Error.WriteLine(LevelReport.Line(row)));
        string table = LevelReport.Table(rows);
        Console.Write(table);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "level-report.txt"), table);
        string plot = Path.Combine(folder, "level-report.png");
        DifficultyPlot.Write(rows, plot);
        Console.WriteLine($"plot written to {Path.GetFullPath(plot)}");
        Console.WriteLine($"took {clock.Elapsed.TotalSeconds:F0} s");
        return rows.Where(row => row.Model == PlayerModel.BuiltIn.Name).All(row => row.Wins > 0) ? 0 : 1;
    }

    /// <summary>A child's part: one line per run, for the parent to read back.</summary>
    private static int Work(IEnumerable<int> levels, IReadOnlyList<int> seeds, PlayerModel model, string? levelFolder)
    {
        LevelReport.Run(levels, seeds, model: model, levelFolder: levelFolder, done: row =>
        {
            foreach (var run in row.Runs)
                Console.WriteLine(LevelReportWorkers.Format(run));
        });
        return 0;
    }

    private static List<int> ParseList(string text)
    {
        var values = new List<int>();
        foreach (var part in text.Split(','))
        {
            var ends = part.Split('-');
            int from = int.Parse(ends[0], CultureInfo.InvariantCulture);
            int to = ends.Length > 1 ? int.Parse(ends[1], CultureInfo.InvariantCulture) : from;
            for (int v = from; v <= to; v++)
                values.Add(v);
        }

        return values;
    }

    private static List<PlayerModel> ParseModels(string text) =>
        [.. text.Split(',').Select(name => PlayerModel.Named(name) ?? throw new ArgumentException($"no player model \"{name}\" (built-in, newcomer, regular, good)"))];

    internal static string WorkerArguments(int level, PlayerModel model, IReadOnlyList<int> seeds, string? levelFolder) =>
        $"{Name} {WorkerFlag} --levels {level} --models {model.Name} --seeds {string.Join(',', seeds)}"
        + (levelFolder is null ? "" : $" --level-dir \"{levelFolder}\"");
}
