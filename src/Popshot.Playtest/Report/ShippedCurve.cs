using System.Globalization;

namespace Popshot.Playtest.Report;

/// <summary>
/// The forty levels' difficulty as the level report last measured it (docs/level-report.txt, built
/// into this library): the people's win rate on each level, so a new level can be placed on the curve.
/// </summary>
public static class ShippedCurve
{
    private const string Resource = "level-report.txt";

    private static readonly Lazy<IReadOnlyList<(int Level, float Rate)>> Levels = new(Read);

    /// <summary>Each of the forty levels' mean win rate over the people, as last measured.</summary>
    public static IReadOnlyList<(int Level, float Rate)> Forty => Levels.Value;

    /// <summary>The level of the forty whose mean win rate over the people is nearest <paramref name="rate"/>; null when the curve is missing.</summary>
    public static int? Nearest(float rate) =>
        Levels.Value.Count == 0 ? null : Levels.Value.MinBy(l => MathF.Abs(l.Rate - rate)).Level;

    /// <summary>Each level's mean win rate over the people's models, from the table's lines.</summary>
    public static IReadOnlyList<(int Level, float Rate)> Parse(string table)
    {
        var levels = new List<(int, float)>();
        foreach (var line in table.Split('\n'))
        {
            var cells = line.Split('|');
            if (cells.Length < 3 || !int.TryParse(cells[0].Trim().Split(' ')[0], NumberStyles.None, CultureInfo.InvariantCulture, out int level))
                continue;
            var rates = new List<float>();
            for (int i = 2; i < cells.Length; i++)
            {
                var words = cells[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (words.Length > 0 && float.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float percent))
                    rates.Add(percent / 100);
            }

            if (rates.Count > 0)
                levels.Add((level, rates.Average()));
        }

        return levels;
    }

    private static IReadOnlyList<(int Level, float Rate)> Read()
    {
        using var stream = typeof(ShippedCurve).Assembly.GetManifestResourceStream(Resource);
        if (stream is null)
            return [];
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
