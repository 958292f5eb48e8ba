using System.Diagnostics;
using System.Globalization;
using Popshot.Game.Autoplay;

namespace Popshot.Bench;

/// <summary>
/// <c>level-report [--levels 0-39|3,5,7] [--seeds 1,2,3,4,5]</c>: the built-in player on every level with
/// every seed, headless, printed as a table as the levels finish.
/// </summary>
public static class LevelReportCommand
{
    public const string Name = "level-report";

    public static int Run(string[] args)
    {
        IEnumerable<int> levels = Enumerable.Range(0, 40);
        IReadOnlyList<int> seeds = LevelReport.Seeds;
        for (int i = 1; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--levels")
                levels = ParseList(args[i + 1]);
            else if (args[i] == "--seeds")
                seeds = [.. ParseList(args[i + 1])];
        }

        var clock = Stopwatch.StartNew();
        Console.WriteLine(LevelReport.Header);
        var rows = LevelReport.Run(levels, seeds, done: row => Console.WriteLine(LevelReport.Line(row)));
        Console.WriteLine();
        Console.Write(LevelReport.Table(rows));
        Console.WriteLine($"took {clock.Elapsed.TotalSeconds:F0} s");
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
}
