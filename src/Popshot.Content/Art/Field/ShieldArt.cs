/*
 * Bakes a single picture of a mostly transparent bubble, so the character stays visible through
 * it. Register sets the size and grid, and Draw layers a tint, a clipped hexagon pattern with
 * highlights, and finally the bright outline.
 */
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Field;

/// <summary>The shield around the character: a clear, faintly blue bubble, bright at its rim, with a hexagon sheen.</summary>
public static class ShieldArt
{
    public static void Register(PictureLibrary library)
    {
        // Both sides match the 130 x 180 grid at 80 units per world unit; keep that ratio or the
        // hexagons are distorted.
        int width = ArtScale.World(1.625f), height = ArtScale.World(2.25f);
        library.Add(Baker.Picture(GameArt.ShieldBubble, width, height, 130, 180, Draw));
    }

    private static void Draw(SKCanvas canvas)
    {
        var bounds = new SKRect(5, 5, 125, 175);
        using var bubble = Shapes.Oval(bounds);
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        var cyan = Shade.Hex(0x7FE8FF);

        // The gradient is a circle of radius 85 inside an oval only 60 wide from its centre. The
        // white stop is therefore reached at the top and bottom, while the sides get to about 0.7.
        canvas.Fill(bubble, Gradient.Radial(centre, bounds.Height * 0.5f,
            [Shade.Alpha(cyan, 0.06f), Shade.Alpha(cyan, 0.14f), Shade.Alpha(cyan, 0.5f), Shade.Alpha(SKColors.White, 0.75f)], [0f, 0.6f, 0.9f, 1f]));
        canvas.Inside(bubble, () =>
        {
            for (var row = 0; row < 12; row++)
                for (var col = 0; col < 8; col++)
                {
                    // Odd rows move by half a cell, and 15.6 is about 18 x 0.866, the row distance
                    // of a regular hexagon grid. Twelve rows and eight columns cover the whole
                    // bubble.
                    var x = col * 18f + (row % 2) * 9f;
                    var y = row * 15.6f;
                    using var cell = Shapes.RegularPolygon(x, y, 9.5f, 6, 30);
                    // Lines are strongest at the upper left point (40, 45), with alpha 0.23, and
                    // sink to 0.05 from 110 units away.
                    var fade = 1f - MathF.Min(1f, SKPoint.Distance(new SKPoint(x, y), new SKPoint(40, 45)) / 110f);
                    canvas.Stroke(cell, Shade.Alpha(SKColors.White, 0.05f + 0.18f * fade), 0.8f);
                }
            using var sheen = Shapes.Oval(new SKRect(22, 18, 70, 64));
            canvas.Fill(sheen, Gradient.Radial(new SKPoint(40, 36), 30, Shade.Alpha(SKColors.White, 0.55f), Shade.Alpha(SKColors.White, 0f)));
            using var lower = Shapes.Arc(bounds.MidX, bounds.MidY, bounds.Width * 0.43f, 30, 110);
            canvas.Stroke(lower, Shade.Alpha(SKColors.White, 0.35f), 3f);
        });
        canvas.GlowStroke(bubble, Shade.Alpha(cyan, 0.8f), 4f, 3f);
        canvas.Stroke(bubble, Shade.Alpha(SKColors.White, 0.9f), 1.6f);
        using var glint = Shapes.Star(34, 30, 8, 1.5f, 4);
        canvas.Fill(glint, SKColors.White);
    }
}
