using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Popshot.Game.Content.Levels;
using Popshot.Playtest.Players;

namespace Popshot.Playtest.Report;

/// <summary>
/// What a level report is asked to play, as the level-report command's options say: the levels, the seeds of
/// the built-in player and of the people, the player models, how many runs at a time, where the report goes,
/// and a folder of level files to play instead of the game's own. A bad option or value is refused with what
/// is wrong, before anything plays.
/// </summary>
public sealed record LevelReportOptions
{
    /// <summary>Marks a child process of the report, which plays its share and prints its runs.</summary>
    public const string WorkerFlag = "--worker";

    public IReadOnlyList<int> Levels { get; init; } = [.. Enumerable.Range(0, LevelLoader.LevelCount)];

    public IReadOnlyList<int> Seeds { get; init; } = LevelReport.Seeds;

    public IReadOnlyList<int> HumanSeeds { get; init; } = [.. Enumerable.Range(1, 20)];

    public IReadOnlyList<PlayerModel> Models { get; init; } = PlayerModel.All;

    public int Jobs { get; init; } = Math.Max(1, Environment.ProcessorCount - 1);

    public string OutFolder { get; init; } = ".";

    public string? LevelFolder { get; init; }

    /// <summary>One level file to play (a player's own level) in place of the game's levels; its runs are numbered level -1.</summary>
    public string? LevelFile { get; init; }

    public bool Worker { get; init; }

    /// <summary>How many play each run: 1, or 2 with the built-in player as player two.</summary>
    public int Players { get; init; } = 1;

    /// <summary>Reads the options that follow the command's name; false, with what is wrong, for a bad option or value.</summary>
    public static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out LevelReportOptions? options, [NotNullWhen(false)] out string? problem)
    {
        options = null;
        var read = new LevelReportOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            if (option == WorkerFlag)
            {
                read = read with { Worker = true };
                continue;
            }

            if (option is not ("--levels" or "--seeds" or "--human-seeds" or "--models" or "--jobs" or "--out" or "--level-dir" or "--level-file" or "--players"))
            {
                problem = $"unknown option {option}";
                return false;
            }

            if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                problem = $"{option} needs a value";
                return false;
            }

            string value = args[++i];
            switch (option)
            {
                case "--levels":
                    problem = Numbers(option, value, out var levels) ?? OnlyLevels(levels);
                    read = read with { Levels = levels };
                    break;
                case "--seeds":
                    problem = Numbers(option, value, out var seeds);
                    read = read with { Seeds = seeds };
                    break;
                case "--human-seeds":
                    problem = Numbers(option, value, out var humanSeeds);
                    read = read with { HumanSeeds = humanSeeds };
                    break;
                case "--models":
                    problem = ModelsNamed(value, out var models);
                    read = read with { Models = models };
                    break;
                case "--jobs":
                    problem = JobCount(value, out int jobs);
                    read = read with { Jobs = jobs };
                    break;
                case "--players":
                    problem = value is "1" or "2" ? null : $"--players needs 1 or 2, not \"{value}\"";
                    read = read with { Players = value == "2" ? 2 : 1 };
                    break;
                case "--out":
                    problem = null;
                    read = read with { OutFolder = value };
                    break;
                case "--level-file":
                    problem = File.Exists(value) ? null : $"--level-file {value} is no file";
                    read = read with { LevelFile = problem is null ? Path.GetFullPath(value) : null };
                    break;
                default:
                    problem = Directory.Exists(value) ? null : $"--level-dir {value} is no folder";
                    read = read with { LevelFolder = problem is null ? Path.GetFullPath(value) : null };
                    break;
            }

            if (problem is not null)
                return false;
        }

        options = read;
        problem = null;
        return true;
    }

    /// <summary>The options that make a child process play one level's seeds as one model.</summary>
    public static string WorkerArguments(int level, PlayerModel model, IReadOnlyList<int> seeds, string? levelFolder, int players = 1, string? levelFile = null) =>
        $"{WorkerFlag} --levels {Math.Max(level, 0)} --models {model.Name} --seeds {string.Join(',', seeds)}"
        + (players == 1 ? "" : $" --players {players}")
        + (levelFolder is null ? "" : $" --level-dir \"{levelFolder}\"")
        + (levelFile is null ? "" : $" --level-file \"{levelFile}\"");

    /// <summary>Whole numbers and ranges, such as "1-5,8".</summary>
    private static string? Numbers(string option, string text, out List<int> values)
    {
        values = [];
        foreach (var part in text.Split(','))
        {
            var ends = part.Split('-', 2);
            int to = 0;
            if (!int.TryParse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture, out int from)
                || (ends.Length > 1 && !int.TryParse(ends[1], NumberStyles.None, CultureInfo.InvariantCulture, out to)))
                return $"{option} needs whole numbers and ranges such as 1-5,8, not \"{text}\"";
            if (ends.Length == 1)
                to = from;
            if (to < from)
                return $"{option}: the range {part} runs backwards";
            for (long v = from; v <= to; v++)
                values.Add((int)v);
        }

        return null;
    }

    private static string? OnlyLevels(List<int> levels)
    {
        foreach (int level in levels)
        {
            if (level >= LevelLoader.LevelCount)
                return $"--levels: there is no level {level}; the levels are 0 to {LevelLoader.LevelCount - 1}";
        }

        return null;
    }

    private static string? ModelsNamed(string text, out List<PlayerModel> models)
    {
        models = [];
        foreach (var name in text.Split(','))
        {
            if (PlayerModel.Named(name) is not { } model)
                return $"--models: there is no player model \"{name}\"; the models are {string.Join(", ", PlayerModel.All.Select(m => m.Name))}";
            models.Add(model);
        }

        return null;
    }

    private static string? JobCount(string text, out int jobs) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out jobs) && jobs >= 1
            ? null
            : $"--jobs needs a whole number of 1 or more, not \"{text}\"";
}
