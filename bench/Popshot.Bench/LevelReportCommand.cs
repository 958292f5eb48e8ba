using System.Diagnostics;
using System.Globalization;
using Popshot.Game.Autoplay;

namespace Popshot.Bench;

/// <summary>
/// <c>level-report [--levels 0-39|3,5,7] [--seeds 1,2,3,4,5] [--jobs N]</c>: the built-in player on every
/// level with every seed, headless, printed as a table. The game's controllers are class-wide, so one
/// process plays one level at a time; with more than one job the levels are shared out among child
/// processes of this same command.
/// </summary>
public static class LevelReportCommand
{
    public const string Name = "level-report";

    private const string WorkerFlag = "--worker";

    public static int Run(string[] args)
    {
        IEnumerable<int> levels = Enumerable.Range(0, 40);
        IReadOnlyList<int> seeds = LevelReport.Seeds;
        int jobs = Math.Max(1, Environment.ProcessorCount - 1);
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
                case "--jobs":
                    jobs = int.Parse(value, CultureInfo.InvariantCulture);
                    i++;
                    break;
                case WorkerFlag:
                    worker = true;
                    break;
            }
        }

        if (worker)
            return Work(levels, seeds);

        var clock = Stopwatch.StartNew();
        var rows = jobs <= 1
            ? LevelReport.Run(levels, seeds, done: row => Console.Error.WriteLine(LevelReport.Line(row)))
            : LevelReportWorkers.Run([.. levels], seeds, jobs, row => Console.Error.WriteLine(LevelReport.Line(row)));
        Console.Write(LevelReport.Table(rows));
        Console.WriteLine($"took {clock.Elapsed.TotalSeconds:F0} s");
        return rows.All(row => row.Wins > 0) ? 0 : 1;
    }

    /// <summary>A child's part: one line per run, for the parent to read back.</summary>
    private static int Work(IEnumerable<int> levels, IReadOnlyList<int> seeds)
    {
        LevelReport.Run(levels, seeds, done: row =>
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

    internal static string WorkerArguments(int level, IReadOnlyList<int> seeds) =>
        $"{Name} {WorkerFlag} --levels {level} --seeds {string.Join(',', seeds)}";
}
