/*
 * Plays chosen levels with a list of seeds and turns the results into fixed-width text. Run loads
 * the designs once, plays each level seed by seed through LevelRun.Play and gathers the results
 * into one row per level. Table then puts Header, a Line for each row and a closing summary
 * together, and needs only the rows, so it can be called apart from Run.
 */
using System.Globalization;
using System.Text;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Autoplay;

/// <summary>
/// The difficulty curve of the game as measured: the built-in player on every level with a few fixed
/// seeds, one run after another (the game's controllers are class-wide, so worlds cannot run side by side).
/// </summary>
public static class LevelReport
{
    public static readonly IReadOnlyList<int> Seeds = [1, 2, 3, 4, 5];

    /// <summary>Plays the levels with every seed; <paramref name="untilFirstWin"/> stops a level's seeds at its first win.</summary>
    public static IReadOnlyList<LevelReportRow> Run(IEnumerable<int> levels, IReadOnlyList<int> seeds, bool untilFirstWin = false, Action<LevelReportRow>? done = null)
    {
        // A level number is a position in this list, counted from 0.
        var designs = LoadDesigns();
        var rows = new List<LevelReportRow>();
        foreach (int level in levels)
        {
            var runs = new List<LevelRunResult>();
            foreach (int seed in seeds)
            {
                var result = LevelRun.Play(designs, level, seed);
                runs.Add(result);
                // The win is added before the break, so a level won on its second of five seeds
                // keeps two runs and its line shows 1/2.
                if (untilFirstWin && result.Won)
                    break;
            }

            var row = new LevelReportRow(level, designs[level].Name, designs[level].Time, runs);
            rows.Add(row);
            // Called as each level finishes, before the next starts, so a caller can show
            // progress.
            done?.Invoke(row);
        }

        return rows;
    }

    /// <summary>
    /// Keeps the loader's order, and a single level without a design fails the whole load.
    /// </summary>
    public static IReadOnlyList<LevelDesign> LoadDesigns()
    {
        var loaded = LevelLoader.LoadAll();
        var designs = new LevelDesign[loaded.Count];
        for (int i = 0; i < designs.Length; i++)
            designs[i] = loaded[i].Design ?? throw new InvalidOperationException($"{loaded[i].FileName} does not load: {loaded[i].Message}");
        return designs;
    }

    /// <summary>
    /// The spacing matches the widths in Line; wins/runs is not padded there, so two-digit counts
    /// push the later columns right.
    /// </summary>
    public static string Header => "level  name                  time   wins  mean time of wins  mean lives lost";

    public static string Line(LevelReportRow row) => string.Format(
        CultureInfo.InvariantCulture,
        "{0,5}  {1,-20}  {2,4:F0}   {3}/{4}   {5,17}  {6,15:F1}",
        row.Level,
        row.Name.Length > 20 ? row.Name[..20] : row.Name,
        row.Time,
        row.Wins,
        row.Runs.Count,
        row.Wins == 0 ? "-" : row.MeanTimeOfWins.ToString("F1", CultureInfo.InvariantCulture),
        row.MeanLivesLost);

    /// <summary>The whole table with an overall line.</summary>
    public static string Table(IReadOnlyList<LevelReportRow> rows)
    {
        var text = new StringBuilder();
        text.AppendLine(Header);
        foreach (var row in rows)
            text.AppendLine(Line(row));
        int runs = rows.Sum(r => r.Runs.Count);
        int wins = rows.Sum(r => r.Wins);
        // Averaging over runs, not rows, weighs each win equally: wins of 10 and 20 s on one level
        // and 60 s on another give 30.
        var won = rows.SelectMany(r => r.Runs).Where(r => r.Won).ToList();
        // Average throws on an empty sequence, hence the NaN branches.
        text.AppendLine(string.Format(
            CultureInfo.InvariantCulture,
            "overall: {0}/{1} runs won ({2:P0}); levels won by at least one seed: {3}/{4}; mean time of wins {5:F1} s; mean lives lost {6:F2}",
            wins,
            runs,
            runs == 0 ? 0 : (double)wins / runs,
            rows.Count(r => r.Wins > 0),
            rows.Count,
            won.Count == 0 ? double.NaN : won.Average(r => r.TimeUsed),
            runs == 0 ? double.NaN : rows.SelectMany(r => r.Runs).Average(r => r.LivesLost)));
        return text.ToString();
    }
}
