using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Editor;

/// <summary>How one kind of player did on the level: wins out of runs, and the mean time of a win in seconds.</summary>
public sealed record ModelRuns(string Model, int Wins, int Runs, float MeanWinSeconds)
{
    public float WinRate => Runs == 0 ? 0 : (float)Wins / Runs;
}

/// <summary>
/// The proof of a level: how the built-in player and each model of a person did on it, where it sits
/// on the shipped levels' curve, and which file it proves (by the hash of its bytes), so a level changed
/// since shows its proof as out of date.
/// </summary>
public sealed record LevelProof(string LevelHash, IReadOnlyList<ModelRuns> Models, int? LikeLevel)
{
    public const string BuiltInModel = "built-in";

    public ModelRuns BuiltIn => Models.FirstOrDefault(m => m.Model == BuiltInModel) ?? new ModelRuns(BuiltInModel, 0, 0, float.NaN);

    /// <summary>A level is winnable once the built-in player has won it on one seed at least.</summary>
    public bool Winnable => BuiltIn.Wins > 0;

    public string Verdict => Winnable
        ? $"Winnable: the built-in player won {BuiltIn.Wins} of {BuiltIn.Runs}"
        : $"Not proven: the built-in player won {BuiltIn.Wins} of {BuiltIn.Runs}";

    /// <summary>"about as hard as level 12", counting levels from one as the level select does; empty without people's runs.</summary>
    public string Likeness => LikeLevel is { } level ? $"about as hard as level {level + 1}" : string.Empty;

    public bool Proves(LevelDesign design) => LevelHash == HashOf(design);

    /// <summary>One line per player model, as the proof panel and the command line show them.</summary>
    public IEnumerable<string> ModelLines() => Models.Select(m => string.Format(
        CultureInfo.InvariantCulture,
        "{0,-9} won {1,3} of {2,-3} ({3,3:F0}%)  mean time of a win {4}",
        m.Model,
        m.Wins,
        m.Runs,
        m.WinRate * 100,
        m.Wins == 0 ? "-" : $"{m.MeanWinSeconds:F1} s"));

    /// <summary>The summary line: "winnable" or "not proven", with where the level sits on the curve.</summary>
    public string SummaryLine() =>
        (Winnable ? "winnable" : "not proven") + $": the built-in player won {BuiltIn.Wins} of {BuiltIn.Runs}"
        + (LikeLevel is null ? string.Empty : $"; {Likeness}");

    public static string HashOf(LevelDesign design) => Convert.ToHexString(SHA256.HashData(LevelFileWriter.Bytes(design)))[..16];

    /// <summary>The proof as the lines of its file beside the level.</summary>
    public string Write()
    {
        var text = new StringBuilder();
        text.Append("level ").Append(LevelHash).Append('\n');
        foreach (var m in Models)
            text.Append(CultureInfo.InvariantCulture, $"model {m.Model} {m.Wins} {m.Runs} {m.MeanWinSeconds.ToString("R", CultureInfo.InvariantCulture)}\n");
        if (LikeLevel is { } like)
            text.Append(CultureInfo.InvariantCulture, $"like {like}\n");
        return text.ToString();
    }

    /// <summary>Reads a proof file back; null for one that is damaged, which then counts as no proof.</summary>
    public static LevelProof? Read(string text)
    {
        string? hash = null;
        int? like = null;
        var models = new List<ModelRuns>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split(' ');
            switch (parts[0])
            {
                case "level" when parts.Length == 2:
                    hash = parts[1];
                    break;
                case "model" when parts.Length == 5
                    && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int wins)
                    && int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out int runs)
                    && float.TryParse(parts[4], NumberStyles.Float, CultureInfo.InvariantCulture, out float mean):
                    models.Add(new ModelRuns(parts[1], wins, runs, mean));
                    break;
                case "like" when parts.Length == 2 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int level):
                    like = level;
                    break;
                default:
                    return null;
            }
        }

        return hash is null || models.Count == 0 ? null : new LevelProof(hash, models, like);
    }
}
