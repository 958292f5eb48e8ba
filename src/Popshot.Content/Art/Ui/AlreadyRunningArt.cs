using Popshot.Content.Font;
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// The small window a second copy of the game shows before it closes, when another copy already plays
/// with the same data folder: the game's panel and icon, what is going on in plain words, and an OK button.
/// </summary>
public static class AlreadyRunningArt
{
    public const int Width = 640;
    public const int Height = 232;

    private const float TextLeft = 150;
    private const float TextRight = Width - 36;
    private static readonly SKColor Title = Shade.Hex(0x3E2484);
    private static readonly SKColor Ink = Shade.Hex(0x1A2A5A);

    private static readonly SKRectI OkButton = new(Width - 152, Height - 80, Width - 36, Height - 26);

    /// <summary>Whether a point, in the picture's pixels, is on the OK button.</summary>
    public static bool IsOnOkButton(float x, float y) => x >= OkButton.Left && x < OkButton.Right && y >= OkButton.Top && y < OkButton.Bottom;

    /// <summary>The window's picture as a PNG file, the OK button lit when <paramref name="hover"/>.</summary>
    public static byte[] Png(string folder, bool hover)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        Draw(surface.Canvas, folder, hover);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void Draw(SKCanvas canvas, string folder, bool hover)
    {
        var frame = new SKRect(0, 0, Width, Height);
        using var outer = Shapes.Rect(frame);
        canvas.Fill(outer, Gradient.Vertical(0, Height, Shade.Hex(0x8A6AE0), Shade.Hex(0x5A3CB0), Shade.Hex(0x3E2484)));
        var card = SKRect.Inflate(frame, -12, -12);
        using var inner = Shapes.RoundRect(card, 24);
        canvas.Fill(inner, Gradient.Vertical(card.Top, card.Bottom, Shade.Hex(0xFFFBF0), Shade.Hex(0xF6EAD2)));
        canvas.Stroke(inner, Shade.Alpha(Shade.Hex(0x3E2484), 0.8f), 2);

        canvas.Save();
        canvas.Translate(34, 34);
        canvas.Scale(0.96f);
        AppIconArt.Draw(canvas);
        canvas.Restore();

        FontInk.Write(canvas, "Popshot is already running", TextLeft, 68, 34, Title);
        FontInk.Write(canvas, "Another copy plays with this data folder:", TextLeft, 104, 21, Ink);
        FontInk.Write(canvas, Fitted(folder, 20), TextLeft, 132, 20, Shade.Hex(0x5A3CB0));
        FontInk.Write(canvas, "Close that one first, so neither", TextLeft, 168, 21, Ink);
        FontInk.Write(canvas, "undoes the other's progress.", TextLeft, 194, 21, Ink);

        var button = OkButton;
        using var face = Shapes.RoundRect(new SKRect(button.Left, button.Top, button.Right, button.Bottom), 22);
        var colour = ButtonArt.ToneColor(ButtonTone.Primary);
        Bevel.Draw(canvas, face, hover ? Shade.Lighter(colour, 0.16f) : colour, new BevelFinish(Depth: 6, Edge: 3, Outline: 2, Gloss: 1f, OutlineColor: Shade.Darker(colour, 0.7f)));
        FontInk.Write(canvas, "OK", button.MidX, button.MidY + 9, 28, SKColors.White, anchor: 0.5f);
    }

    /// <summary>The folder's path, its middle given up for "..." when the whole does not fit on the line.</summary>
    private static string Fitted(string path, float size)
    {
        float room = TextRight - TextLeft;
        if (FontInk.Measure(path, size) <= room)
            return path;
        for (int keep = path.Length - 1; keep > 8; keep--)
        {
            int head = keep / 3;
            string shortened = path[..head] + "..." + path[^(keep - head)..];
            if (FontInk.Measure(shortened, size) <= room)
                return shortened;
        }

        return "..." + path[^8..];
    }
}
