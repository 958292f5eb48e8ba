using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Popshot.Game.Content.Levels;

/// <summary>
/// Writes a <see cref="LevelDesign"/> as a level file laid out like the game's own: the level's fields
/// one a line, then each ball, brick and pushing wall on a line of its own. Numbers are written in the
/// shortest form that reads back to the same value, so a design written and read again is the same
/// design, and the same design always gives the same bytes.
/// </summary>
public static class LevelFileWriter
{
    public static string Write(LevelDesign design)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append("  \"name\": ").Append(Quote(design.Name)).Append(",\n");
        if (design.Notes.Length > 0)
            text.Append("  \"notes\": ").Append(Quote(design.Notes)).Append(",\n");
        text.Append("  \"time\": ").Append(Num(design.Time)).Append(",\n");
        text.Append("  \"theme\": ").Append(design.Theme.ToString(CultureInfo.InvariantCulture)).Append(",\n");
        List(text, "balls", design.Balls.Select(Ball));
        text.Append(",\n");
        List(text, "bricks", design.Bricks.Select(Brick));
        text.Append(",\n");
        List(text, "pushingWalls", design.PushingWalls.Select(Wall));
        if (design.SpecialItem is { } item)
            text.Append(",\n  \"specialItem\": {\"x\": ").Append(Num(item.X)).Append(", \"y\": ").Append(Num(item.Y)).Append('}');
        text.Append("\n}\n");
        return text.ToString();
    }

    public static byte[] Bytes(LevelDesign design) => Encoding.UTF8.GetBytes(Write(design));

    private static void List(StringBuilder text, string name, IEnumerable<string> items)
    {
        var lines = items.ToList();
        text.Append("  \"").Append(name).Append("\": [");
        if (lines.Count == 0)
        {
            text.Append(']');
            return;
        }

        text.Append('\n');
        for (int i = 0; i < lines.Count; i++)
            text.Append("    ").Append(lines[i]).Append(i < lines.Count - 1 ? ",\n" : "\n");
        text.Append("  ]");
    }

    private static string Ball(BallDesign ball)
    {
        var line = new StringBuilder();
        line.Append("{\"class\": ").Append(Quote(ball.Class))
            .Append(", \"x\": ").Append(Num(ball.X))
            .Append(", \"y\": ").Append(Num(ball.Y))
            .Append(", \"direction\": ").Append(ball.MoveLeft ? "\"left\"" : "\"right\"");
        if (ball.Heavy)
            line.Append(", \"heavy\": true");
        if (ball.Fast)
            line.Append(", \"fast\": true");
        if (ball.Ultrafast)
            line.Append(", \"ultrafast\": true");
        return line.Append('}').ToString();
    }

    private static string Brick(BrickDesign brick)
    {
        var line = new StringBuilder();
        line.Append("{\"kind\": ").Append(brick.Kind == BrickKind.Breakable ? "\"breakable\"" : "\"unbreakable\"")
            .Append(", \"orientation\": ").Append(brick.Orientation == BrickOrientation.Vertical ? "\"vertical\"" : "\"horizontal\"")
            .Append(", \"x\": ").Append(Num(brick.X))
            .Append(", \"y\": ").Append(Num(brick.Y))
            .Append(", \"width\": ").Append(Num(brick.Width))
            .Append(", \"height\": ").Append(Num(brick.Height));
        if (brick.Speed != 0)
            line.Append(", \"speed\": ").Append(Num(brick.Speed));
        if (brick.FollowsPlayer)
            line.Append(", \"follows\": \"player\"");
        return line.Append('}').ToString();
    }

    private static string Wall(PushingWallDesign wall) =>
        $"{{\"x\": {Num(wall.X)}, \"y\": {Num(wall.Y)}, \"width\": {Num(wall.Width)}, \"height\": {Num(wall.Height)}}}";

    // Letters beyond ASCII stay as they are, as a person would type them in the file.
    private static string Quote(string text) => $"\"{JsonEncodedText.Encode(text, JavaScriptEncoder.UnsafeRelaxedJsonEscaping)}\"";

    private static string Num(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
