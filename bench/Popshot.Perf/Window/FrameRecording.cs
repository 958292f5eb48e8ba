using System.Globalization;
using System.Text;
using Popshot.Engine.Graphics;
using Popshot.Perf.Headless;

namespace Popshot.Perf.Window;

/// <summary>
/// Frames of the busiest level in play, as the window would draw them, written for the bare frame
/// program (the format is on its Recording): every quad, nine-slice, plain rectangle and text of the draw
/// list, a tiled rope as the quads the renderer draws for it, and the reference screen's background
/// rectangle the renderer draws first.
/// </summary>
internal static class FrameRecording
{
    private const int EveryNthFrame = 4;
    private const int PlayFrames = 60 * 60;

    public static void Write(int level, string path)
    {
        using var session = new GameSession(level, Player.BuiltIn);
        var host = session.Host;
        host.StepUntil(() => GameSession.IsPlaying, 60 * 60);
        var list = new RenderList();
        var text = new StringBuilder();
        for (int frame = 0; frame < PlayFrames; frame++)
        {
            host.Step();
            if (frame % EveryNthFrame != 0)
                continue;
            list.Clear();
            host.World.Draw(list);
            Line(text, "Rectangle", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight, 0, 0, 0, 0, 0, 0, 0, "");
            foreach (var c in list.Items)
                Command(text, c);
            text.Append('\n');
        }

        File.WriteAllText(path, text.ToString());
    }

    private static void Command(StringBuilder text, in DrawCommand c)
    {
        int w = c.Picture?.Width ?? 0;
        int h = c.Picture?.Height ?? 0;
        switch (c.Kind)
        {
            case DrawKind.Text:
                Line(text, "Text", c.X, c.Y, c.Width, c.Height, 0, 0, 0, 0, 0, 0, c.FontSize, c.Text ?? "");
                break;
            // The bare loop draws a nine-slice as raylib's own, with one margin: the same nine quads.
            case DrawKind.NineSlice when c.Picture is not null:
                Line(text, "NineSlice", c.X, c.Y, c.Width, c.Height, c.OriginX, c.OriginY, c.Rotation, w, h, c.Slices.Left, 0, "");
                break;
            case DrawKind.Picture when c.Picture is not null:
                float tiles = c.IsTiled ? c.RepeatY : 1;
                float tile = c.Height / tiles;
                for (int i = 0; i < tiles; i++)
                    Line(text, "Sprite", c.X, c.Y, c.Width, tile * MathF.Min(1, tiles - i), c.OriginX, c.OriginY - i * tile, c.Rotation, w, h, 0, 0, "");
                break;
            default:
                Line(text, "Rectangle", c.X, c.Y, c.Width, c.Height, c.OriginX, c.OriginY, c.Rotation, 0, 0, 0, 0, "");
                break;
        }
    }

    private static void Line(StringBuilder text, string shape, params object[] fields)
    {
        text.Append(shape);
        foreach (var field in fields)
            text.Append(' ').Append(field is float f ? f.ToString("R", CultureInfo.InvariantCulture) : Convert.ToString(field, CultureInfo.InvariantCulture));
        text.Append('\n');
    }
}
