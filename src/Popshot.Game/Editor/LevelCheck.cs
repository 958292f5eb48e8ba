using System.Globalization;
using System.Text.RegularExpressions;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Editor;

/// <summary>One thing wrong with the level being made: the thing it is on (none for the level as a whole), the field, and why.</summary>
public sealed record ThingProblem(LevelThing? Thing, string Field, string Reason)
{
    /// <summary>The reason on one line, as it is drawn beside the thing.</summary>
    public string Line => Field.Length == 0 ? Reason : $"{Field}: {Reason}";
}

/// <summary>What the check found: nothing, when the level may be saved and played.</summary>
public sealed record LevelCheckResult(IReadOnlyList<ThingProblem> Problems)
{
    public bool IsSound => Problems.Count == 0;

    public IEnumerable<ThingProblem> On(LevelThing thing) => Problems.Where(p => p.Thing == thing);

    /// <summary>The problems of the level as a whole (no ball, a time out of range), drawn on the level's own settings.</summary>
    public IEnumerable<ThingProblem> OfLevel => Problems.Where(p => p.Thing is null);
}

/// <summary>
/// Checks a level being made exactly as the game reads a level file: the design is written as its file
/// and read back by the level reader, whose errors are put on the things they name. Where the reader
/// stops at a plain field (a time out of range), the placement of the things is checked all the same,
/// so a maker sees every problem at once.
/// </summary>
public static partial class LevelCheck
{
    public const string FileName = "level";

    public static LevelCheckResult Of(LevelDesign design)
    {
        var read = LevelLoader.Parse(FileName, LevelFileWriter.Write(design));
        var errors = new List<LevelFileError>(read.Errors);
        if (!read.Succeeded)
        {
            var fit = new LevelProblems(FileName);
            LevelFit.Check(design, fit);
            errors.AddRange(fit.Errors.Where(e => !errors.Contains(e)));
        }

        return new LevelCheckResult([.. errors.Select(e => new ThingProblem(ThingOf(e.Field), e.Field, e.Problem))]);
    }

    /// <summary>The thing a field path such as "bricks[2].y" belongs to; null for the level's own fields.</summary>
    public static LevelThing? ThingOf(string field)
    {
        if (field.StartsWith("specialItem", StringComparison.Ordinal))
            return LevelThing.SpecialItem;
        var match = ListItem().Match(field);
        if (!match.Success)
            return null;
        var kind = match.Groups[1].Value switch
        {
            "balls" => ThingKind.Ball,
            "bricks" => ThingKind.Brick,
            _ => ThingKind.PushingWall,
        };
        return new LevelThing(kind, int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"^(balls|bricks|pushingWalls)\[(\d+)\]")]
    private static partial Regex ListItem();
}
