using System.Globalization;
using System.Text;
using Popshot.Engine.Graphics;
using Popshot.Perf.Headless;

namespace Popshot.Perf.Window;

/// <summary>
/// Frames of the busiest level in play, as the window would draw them, written for the bare frame
/// program (the format is on its Recording): every quad, nine-slice, plain rectangle and text of the draw
/// list, a tiled rope as the quads the renderer draws for it, and first either the opaque backdrop that
/// covers the screen, which the renderer draws unblended with nothing beneath, or the reference screen's
/// background rectangle. Each picture is marked as the renderer samples it in a 1280x720 window:
/// from mipmaps once it is drawn well below its size, the backdrop pixel for pixel when it is drawn
/// exactly at its size, else bilinear from its full-size pixels.
/// </summary>
internal static class FrameRecording
{
    private const int EveryNthFrame = 4;
    private const int PlayFrames = 60 * 60;

    // As the desktop's texture store decides (TextureStore.MipmapsBelow): screen pixels to a picture pixel.
    private const float MipmapsBelow = 0.45f;

    public static void Write(int level, string path)
    {
        using var session = new GameSession(level, Player.BuiltIn);
        var host = session.Host;
        host.StepUntil(() => GameSession.IsPlaying, 60 * 60);
        var list = new RenderList();
        var text = new StringBuilder();
        var mipmapped = new HashSet<Picture>();
        for (int frame = 0; frame < PlayFrames; frame++)
        {
            host.Step();
            if (frame % EveryNthFrame != 0)
                continue;
            list.Clear();
            host.World.Draw(list);
            var items = list.Items;
            int first = items.Length > 0 && CoversScreen(items[0]) ? 1 : 0;
            if (first == 1)
                Line(text, "Cover", items[0].X, items[0].Y, items[0].Width, items[0].Height, items[0].OriginX, items[0].OriginY, 0, items[0].Picture!.Width, items[0].Picture!.Height, 0, 0, CoverSampling(items[0], mipmapped), "");
            else
                Line(text, "Rectangle", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight, 0, 0, 0, 0, 0, 0, 0, 0, "");
            foreach (var c in items[first..])
                Command(text, c, mipmapped);
            text.Append('\n');
        }

        File.WriteAllText(path, text.ToString());
    }

    private static bool CoversScreen(in DrawCommand c)
    {
        if (c.Kind != DrawKind.Picture || c.Picture is not { } picture || c.Rotation != 0 || c.Tint.A != 255 || c.IsTiled)
            return false;
        float left = c.X - c.OriginX;
        float top = c.Y - c.OriginY;
        if (left > 0 || top > 0 || left + c.Width < Camera.ReferenceWidth || top + c.Height < Camera.ReferenceHeight)
            return false;
        var rgba = picture.Pixels.Rgba;
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
                return false;
        }

        return true;
    }

    /// <summary>The cover's sampling: pixel for pixel (2) when drawn exactly at its size on the pixel grid and without mipmaps.</summary>
    private static int CoverSampling(in DrawCommand c, HashSet<Picture> mipmapped)
    {
        int sampling = Sampling(c, mipmapped);
        float left = c.X - c.OriginX, top = c.Y - c.OriginY;
        bool exact = c.Width == c.Picture!.Width && c.Height == c.Picture.Height && left == MathF.Round(left) && top == MathF.Round(top);
        return sampling == 0 && exact ? 2 : sampling;
    }

    /// <summary>1 when the renderer samples the picture from mipmaps: once drawn well below its size, for good.</summary>
    private static int Sampling(in DrawCommand c, HashSet<Picture> mipmapped)
    {
        var picture = c.Picture!;
        float scale;
        if (c.Kind == DrawKind.NineSlice)
        {
            var (from, to) = (c.Slices, c.Edges);
            float across = from.Left + from.Right > 0 ? (to.Left + to.Right) / (from.Left + from.Right) : 1;
            float down = from.Top + from.Bottom > 0 ? (to.Top + to.Bottom) / (from.Top + from.Bottom) : 1;
            scale = MathF.Min(across, down);
        }
        else
        {
            float height = c.IsTiled ? c.Height / c.RepeatY : c.Height;
            scale = MathF.Min(MathF.Abs(c.Width) / picture.Width, MathF.Abs(height) / picture.Height);
        }

        if (scale < MipmapsBelow)
            mipmapped.Add(picture);
        return mipmapped.Contains(picture) ? 1 : 0;
    }

    private static void Command(StringBuilder text, in DrawCommand c, HashSet<Picture> mipmapped)
    {
        int w = c.Picture?.Width ?? 0;
        int h = c.Picture?.Height ?? 0;
        switch (c.Kind)
        {
            case DrawKind.Text:
                Line(text, "Text", c.X, c.Y, c.Width, c.Height, 0, 0, 0, 0, 0, 0, c.FontSize, 0, c.Text.ToString());
                break;
            // The bare loop draws a nine-slice as raylib's own, with one margin: the same nine quads.
            case DrawKind.NineSlice when c.Picture is not null:
                Line(text, "NineSlice", c.X, c.Y, c.Width, c.Height, c.OriginX, c.OriginY, c.Rotation, w, h, c.Slices.Left, 0, Sampling(c, mipmapped), "");
                break;
            case DrawKind.Picture when c.Picture is not null:
                float tiles = c.IsTiled ? c.RepeatY : 1;
                float tile = c.Height / tiles;
                int sampling = Sampling(c, mipmapped);
                for (int i = 0; i < tiles; i++)
                    Line(text, "Sprite", c.X, c.Y, c.Width, tile * MathF.Min(1, tiles - i), c.OriginX, c.OriginY - i * tile, c.Rotation, w, h, 0, 0, sampling, "");
                break;
            default:
                Line(text, "Rectangle", c.X, c.Y, c.Width, c.Height, c.OriginX, c.OriginY, c.Rotation, 0, 0, 0, 0, 0, "");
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
