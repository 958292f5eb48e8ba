using System.Globalization;
using System.Text;
using Popshot.Game.Content.Levels;
using Popshot.Playtest.Players;

namespace Popshot.Playtest.Report;

/// <summary>
/// The difficulty curve of the game as measured: player models on every level with fixed seeds, one
/// run after another (the game's controllers are class-wide, so worlds cannot run side by side in one process).
/// </summary>
public static class LevelReport
{
    public static readonly IReadOnlyList<int> Seeds = [1, 2, 3, 4, 5];

    /// <summary>
    /// Plays the levels with every seed, by the built-in player unless a model is given, from the game's
    /// own level files or those in <paramref name="levelFolder"/>; <paramref name="untilFirstWin"/> stops
    /// a level's seeds at its first win; with two <paramref name="players"/> the built-in player plays player two beside the model.
    /// </summary>
    public static IReadOnlyList<LevelReportRow> Run(
        IEnumerable<int> levels,
        IReadOnlyList<int> seeds,
        bool untilFirstWin = false,
        Action<LevelReportRow>? done = null,
        PlayerModel? model = null,
        string? levelFolder = null,
        int players = 1)
    {
        model ??= PlayerModel.BuiltIn;
        var designs = LoadDesigns(levelFolder);
        var rows = new List<LevelReportRow>();
        foreach (int level in levels)
        {
            var runs = new List<LevelRunResult>();
            foreach (int seed in seeds)
            {
                var result = LevelRun.Play(designs, level, seed, model, players);
                runs.Add(result);
                if (untilFirstWin && result.Won)
                    break;
            }

            var row = new LevelReportRow(level, designs[level].Name, designs[level].Time, runs, model.Name);
            rows.Add(row);
            done?.Invoke(row);
        }

        return rows;
    }

    /// <summary>The game's own levels, or those of the level files in <paramref name="folder"/> when one is given.</summary>
    public static IReadOnlyList<LevelDesign> LoadDesigns(string? folder = null)
    {
        var loaded = folder is null
            ? LevelLoader.LoadAll()
            : [.. Enumerable.Range(0, LevelLoader.LevelCount).Select(i => LevelLoader.Parse(LevelLoader.FileName(i), File.ReadAllText(Path.Combine(folder, LevelLoader.FileName(i)))))];
        var designs = new LevelDesign[loaded.Count];
        for (int i = 0; i < designs.Length; i++)
            designs[i] = loaded[i].Design ?? throw new InvalidOperationException($"{loaded[i].FileName} does not load: {loaded[i].Message}");
        return designs;
    }

    /// <summary>One row alone, as a line of progress.</summary>
    public static string Line(LevelReportRow row) => string.Format(
        CultureInfo.InvariantCulture,
        "{0,5}  {1,-20}  {2,-9} {3}",
        row.Level,
        Short(row.Name),
        row.Model,
        Cells(row));

    /// <summary>
    /// The whole table: a line per level with, for each model in the order first met, its win rate, the
    /// wins out of the runs, the mean time of the wins and the mean lives lost; then an overall line per model.
    /// </summary>
    public static string Table(IReadOnlyList<LevelReportRow> rows)
    {
        var models = rows.Select(r => r.Model).Distinct().ToList();
        var text = new StringBuilder();
        text.Append("level  name                  time");
        foreach (string model in models)
            text.Append(CultureInfo.InvariantCulture, $" | {model,-25}");
        text.AppendLine();
        text.Append("                                  ");
        foreach (string _ in models)
            text.Append(" | won%   wins   time  lives");
        text.AppendLine();

        foreach (var level in rows.GroupBy(r => r.Level).OrderBy(g => g.Key))
        {
            var first = level.First();
            text.Append(CultureInfo.InvariantCulture, $"{first.Level,5}  {Short(first.Name),-20}  {first.Time,4:F0}");
            foreach (string model in models)
                text.Append(" | ").Append(level.FirstOrDefault(r => r.Model == model) is { } row ? Cells(row) : new string(' ', 25));
            text.AppendLine();
        }

        foreach (string model in models)
            text.AppendLine(Overall(model, [.. rows.Where(r => r.Model == model)]));
        return text.ToString();
    }

    private static string Overall(string model, IReadOnlyList<LevelReportRow> rows)
    {
        var all = rows.SelectMany(r => r.Runs).ToList();
        var won = all.Where(r => r.Won).ToList();
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1}/{2} runs won ({3:P0}); levels won by at least one seed: {4}/{5}; mean time of wins {6:F1} s; mean lives lost {7:F2}",
            model,
            won.Count,
            all.Count,
            all.Count == 0 ? 0 : (double)won.Count / all.Count,
            rows.Count(r => r.Wins > 0),
            rows.Count,
            won.Count == 0 ? double.NaN : won.Average(r => r.TimeUsed),
            all.Count == 0 ? double.NaN : all.Average(r => r.LivesLost));
    }

    private static string Cells(LevelReportRow row) => string.Format(
        CultureInfo.InvariantCulture,
        "{0,4:F0}  {1,5}  {2,5}  {3,5:F1}",
        row.WinRate * 100,
        $"{row.Wins}/{row.Runs.Count}",
        row.Wins == 0 ? "-" : row.MeanTimeOfWins.ToString("F1", CultureInfo.InvariantCulture),
        row.MeanLivesLost);

    private static string Short(string name) => name.Length > 20 ? name[..20] : name;
}
