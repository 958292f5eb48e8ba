using Popshot.Content.Art.Field;
using Popshot.Content.Art.Items;
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// The game's icon, for the window and the desktop: a harpoon rising at a big red ball on a sky
/// tile, painted at any size from the same vectors, so small icons stay as crisp as large ones.
/// </summary>
public static class AppIconArt
{
    /// <summary>The icon as a PNG file, <paramref name="size"/> pixels square.</summary>
    public static byte[] Png(int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / 100f);
        Draw(canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>The icon on a 100-unit square.</summary>
    internal static void Draw(SKCanvas canvas)
    {
        using var tile = Shapes.RoundRect(new SKRect(3, 3, 97, 97), 20);
        canvas.Fill(tile, Gradient.Vertical(3, 97, Shade.Hex(0x3A8EF0), Shade.Hex(0x8FD0FF), Shade.Hex(0xFFD88A)));
        canvas.Inside(tile, () =>
        {
            using var floor = Shapes.Rect(new SKRect(0, 84, 100, 100));
            canvas.Fill(floor, Gradient.Vertical(84, 100, Shade.Hex(0x6ACB4A), Shade.Hex(0x2E8A3A)));
        });
        Sphere.Draw(canvas, 58, 36, 25, BallArt.Classes[0].Color, new SphereFinish());
        Emblems.Harpoon(canvas, 33, 58, 58, sticky: false);
        canvas.Stroke(tile, Shade.Hex(0x1A2A5A), 3);
    }
}
