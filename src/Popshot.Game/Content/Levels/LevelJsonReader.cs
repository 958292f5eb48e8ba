/*
 * Parses level text and builds a design from it, or returns null with the reasons in the shared
 * problem list. Read handles the syntax, ReadLevel the top-level fields, and one method per kind
 * of entry the rest, all through JsonFields, which reports missing and mistyped fields itself.
 * Reading carries on after a bad field, so one pass can report many faults. The null a reader
 * returns only says that its value is unusable; the problem list decides whether a design is built
 * at all.
 */
using System.Text.Json;

namespace Popshot.Game.Content.Levels;

/// <summary>
/// Turns the JSON text of a level file into a <see cref="LevelDesign"/>, checking the schema: required
/// fields, types, known words and plain ranges. Where things sit in the field is <see cref="LevelFit"/>'s job.
/// </summary>
internal static class LevelJsonReader
{
    /// <summary>
    /// The value becomes BallDesign.MoveLeft. Matching is case-sensitive here and in the tables
    /// below, so "Left" is refused.
    /// </summary>
    private static readonly Dictionary<string, bool> Directions = new() { ["left"] = true, ["right"] = false };

    private static readonly Dictionary<string, BrickKind> Kinds = new()
    {
        ["unbreakable"] = BrickKind.Unbreakable,
        ["breakable"] = BrickKind.Breakable,
    };

    private static readonly Dictionary<string, BrickOrientation> Orientations = new()
    {
        ["horizontal"] = BrickOrientation.Horizontal,
        ["vertical"] = BrickOrientation.Vertical,
    };

    private static readonly Dictionary<string, bool> FollowTargets = new() { ["player"] = true };

    /// <summary>
    /// A valid level nests three deep: object, list, entry. Text nested beyond 16 makes the parser
    /// throw a JsonException, which is reported like any other syntax error.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16 };

    public static LevelDesign? Read(string text, LevelProblems problems)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            problems.Add(string.Empty, "the file is empty");
            return null;
        }

        JsonDocument document;
        try
        {
            // Editors that save with a byte order mark leave it at the start of the text.
            document = JsonDocument.Parse(text.TrimStart('\uFEFF'), Options);
        }
        catch (JsonException error)
        {
            problems.Add(string.Empty, SyntaxProblem(error));
            return null;
        }

        // The elements can be read only until the document is disposed, so ReadLevel copies
        // everything into strings, numbers and records before it returns.
        using (document)
        {
            return ReadLevel(document.RootElement, problems);
        }
    }

    private static LevelDesign? ReadLevel(JsonElement root, LevelProblems problems)
    {
        // Every name read below must be in this list: a name left out is reported as unknown and
        // not stored, so reading it would find nothing. The empty path makes problems read "time"
        // rather than ".time".
        var level = JsonFields.Open(root, string.Empty, problems, "name", "notes", "time", "theme", "balls", "bricks", "pushingWalls", "specialItem");
        if (level is null)
        {
            return null;
        }

        string? name = level.Text("name");
        if (name is not null && name.Trim().Length == 0)
        {
            problems.Add("name", "is empty");
        }

        string notes = level.Text("notes", required: false) ?? string.Empty;

        float? time = level.Number("time");
        // A null time matches neither pattern, so a missing field is not reported twice. Exactly
        // 15 and exactly 300 pass.
        if (time is < FitLimits.ShortestTime or > FitLimits.LongestTime)
        {
            problems.Add("time", $"{LevelProblems.Num(time.Value)} seconds is outside {FitLimits.ShortestTime:0}..{FitLimits.LongestTime:0}");
        }

        float? theme = level.Number("theme");
        // The theme is read as a float so that 2.5 can be reported rather than cut to 2; after
        // this check the cast to int loses nothing. The names in the message must be kept in step
        // with ThemeCount.
        if (theme is not null && (theme != MathF.Round(theme.Value) || theme < 0 || theme >= FitLimits.ThemeCount))
        {
            problems.Add("theme", $"{LevelProblems.Num(theme.Value)} is not a theme (0 meadow, 1 desert, 2 ice, 3 neon city, 4 volcano)");
        }

        var balls = ReadList(level, "balls", required: true, FitLimits.MostBalls, ReadBall, problems);
        var bricks = ReadList(level, "bricks", required: false, FitLimits.MostBricks, ReadBrick, problems);
        var walls = ReadList(level, "pushingWalls", required: false, FitLimits.MostPushingWalls, ReadPushingWall, problems);
        var item = level.Element("specialItem", required: false) is { } itemElement ? ReadSpecialItem(itemElement, problems) : null;

        // The null tests alone are not enough: an out-of-range time, a dropped list entry or a
        // malformed special item leaves no null among these values and shows only in the problem
        // list.
        if (problems.Any || name is null || time is null || theme is null || balls is null || bricks is null || walls is null)
        {
            return null;
        }

        return new LevelDesign(name, time.Value, (int)theme.Value, balls, bricks, walls, item, notes);
    }

    /// <summary>
    /// Returns null only when the list itself is missing or of the wrong type. Entries that fail
    /// are skipped after their problems are recorded, which stops the design from being built; so
    /// in a finished design balls[2] is also entry 2 of the file, and later checks can use the
    /// index as a path. Entries past the limit are still read and checked.
    /// </summary>
    private static List<T>? ReadList<T>(JsonFields level, string name, bool required, int most, Func<JsonElement, string, LevelProblems, T?> readItem, LevelProblems problems)
        where T : class
    {
        var elements = level.List(name, required);
        if (elements is null)
        {
            return null;
        }

        if (required && elements.Count == 0)
        {
            problems.Add(name, "is empty; the level needs at least one");
        }

        if (elements.Count > most)
        {
            problems.Add(name, $"has {elements.Count} entries; a level holds at most {most}");
        }

        var items = new List<T>();
        for (int i = 0; i < elements.Count; i++)
        {
            if (readItem(elements[i], $"{name}[{i}]", problems) is { } item)
            {
                items.Add(item);
            }
        }

        return items;
    }

    private static BallDesign? ReadBall(JsonElement element, string path, LevelProblems problems)
    {
        var ball = JsonFields.Open(element, path, problems, "class", "x", "y", "direction", "heavy", "fast", "ultrafast");
        if (ball is null)
        {
            return null;
        }

        string? ballClass = ball.Text("class");
        // The class must match exactly. Clearing it makes the entry fail below just as one without
        // a class does.
        if (ballClass is not null && !BallFlight.Classes.Contains(ballClass))
        {
            problems.Add(ball.PathOf("class"), $"\"{ballClass}\" is not a ball class ({string.Join(", ", BallFlight.Classes)})");
            ballClass = null;
        }

        float? x = ball.Number("x");
        float? y = ball.Number("y");
        bool? moveLeft = ball.Choice("direction", Directions);
        // Flags may be combined. BallFlight then takes the side speed of ultrafast before fast
        // before heavy: heavy with fast moves at 4 and keeps the 1.7 gravity scale.
        bool heavy = ball.Flag("heavy");
        bool fast = ball.Flag("fast");
        bool ultrafast = ball.Flag("ultrafast");

        return ballClass is null || x is null || y is null || moveLeft is null
            ? null
            : new BallDesign(ballClass, x.Value, y.Value, moveLeft.Value, heavy, fast, ultrafast);
    }

    private static BrickDesign? ReadBrick(JsonElement element, string path, LevelProblems problems)
    {
        var brick = JsonFields.Open(element, path, problems, "kind", "orientation", "x", "y", "width", "height", "speed", "follows");
        if (brick is null)
        {
            return null;
        }

        var kind = brick.Choice("kind", Kinds);
        var orientation = brick.Choice("orientation", Orientations);
        float? x = brick.Number("x");
        float? y = brick.Number("y");
        float? width = Size(brick, "width", problems);
        float? height = Size(brick, "height", problems);
        // Without a speed the brick stays at 0; a negative speed is accepted and moves it down.
        float speed = brick.Number("speed", required: false) ?? 0;
        bool follows = brick.Choice("follows", FollowTargets, required: false) ?? false;

        return kind is null || orientation is null || x is null || y is null || width is null || height is null
            ? null
            : new BrickDesign(kind.Value, orientation.Value, x.Value, y.Value, width.Value, height.Value, speed, follows);
    }

    private static PushingWallDesign? ReadPushingWall(JsonElement element, string path, LevelProblems problems)
    {
        var wall = JsonFields.Open(element, path, problems, "x", "y", "width", "height");
        if (wall is null)
        {
            return null;
        }

        float? x = wall.Number("x");
        float? y = wall.Number("y");
        float? width = Size(wall, "width", problems);
        float? height = Size(wall, "height", problems);

        return x is null || y is null || width is null || height is null
            ? null
            : new PushingWallDesign(x.Value, y.Value, width.Value, height.Value);
    }

    /// <summary>
    /// Null also stands for a level without an item, so a malformed one is told apart only by the
    /// problem it records.
    /// </summary>
    private static SpecialItemDesign? ReadSpecialItem(JsonElement element, LevelProblems problems)
    {
        var item = JsonFields.Open(element, "specialItem", problems, "x", "y");
        float? x = item?.Number("x");
        float? y = item?.Number("y");
        return x is null || y is null ? null : new SpecialItemDesign(x.Value, y.Value);
    }

    private static float? Size(JsonFields fields, string name, LevelProblems problems)
    {
        float? size = fields.Number(name);
        // A missing size is null, does not match, and is not reported again. A negative size would
        // turn a box inside out: FieldBox.Around with width -2 at x 0 gives Left 1 and Right -1,
        // and Math.Clamp throws on such bounds.
        if (size is <= 0)
        {
            problems.Add(fields.PathOf(name), $"{LevelProblems.Num(size.Value)} is not a size; it must be above 0");
            return null;
        }

        return size;
    }

    private static string SyntaxProblem(JsonException error)
    {
        // The parser's message ends with its own zero-based position; cutting it off keeps two
        // differing positions out of one report.
        string detail = error.Message;
        int where = detail.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (where >= 0)
        {
            detail = detail[..where];
        }

        return error.LineNumber is { } line
            ? $"not valid JSON at line {line + 1}, position {(error.BytePositionInLine ?? 0) + 1}: {detail}"
            : $"not valid JSON: {detail}";
    }
}
