/*
 * Draws the glacier tiles on a shared base, DrawIce, which lays block courses and then slanting
 * light streaks. The floor covers the top of that ice with a snow cap, the ceiling hangs icicles
 * below it, and the wall adds MeadowFrame's side shading. Shapes that cross a tile end are either
 * repeated past it by hand, as the snow is, or drawn through Tiling.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Frame;

/// <summary>A snow cap over clear ice blocks, an icicle-hung ceiling and ice brick pillars.</summary>
public sealed class GlacierFrame : FramePainter
{
    public override SKColor PanelMetal => Shade.Hex(0x8EA6BE);

    public override SKColor PanelStripe => Shade.Hex(0x4FD8FF);

    public override void DrawFloor(SKCanvas canvas, float width, float height)
    {
        DrawIce(canvas, new SKRect(0, 10, width, height), width / 4f, 40, 3);
        using var snow = Shapes.Build(b =>
        {
            b.AddRect(new SKRect(-20, 0, width + 20, 16), SKPathDirection.Clockwise);
            for (var x = -16f; x <= width + 16; x += 16)
            {
                // The double modulo maps positions outside the tile to the matching one inside: at
                // width 256, x -16 gives index 15, the same as x 240. Both circles get equal
                // radii, so the cap's lower edge meets the next tile.
                var r = 7 + Noise.Hash(2, (int)(((x / 16) % (width / 16) + width / 16) % (width / 16))) * 6;
                b.AddCircle(x, 15, r);
            }
        });
        canvas.Shadow(snow, 0, 3, 3, Shade.Alpha(Shade.Hex(0x1A4A7A), 0.4f));
        canvas.Fill(snow, Gradient.Vertical(0, 26, SKColors.White, Shade.Hex(0xE6F4FF), Shade.Hex(0xB8D8F2)));
        Tiling.WrapHorizontally(canvas, width, height, () =>
            Speckle.Scatter(canvas, new SKRect(0, 2, width, 18), 30, 4, 0.6f, 1.4f, _ => Shade.Alpha(Shade.Hex(0x9FD4FF), 0.8f)));
    }

    internal static void DrawIce(SKCanvas canvas, SKRect area, float blockWidth, float rowHeight, int seed)
    {
        Masonry.Courses(canvas, area, blockWidth, rowHeight, Shade.Hex(0x7CC4EC), Shade.Hex(0x2C6E9E), seed, 5, 0.1f);
        canvas.Save();
        canvas.ClipRect(area);
        // Each streak shifts right by the area's full height as it rises, a 45 degree slope.
        // Starting one height left of the area lets streaks reach its upper left corner; the clip
        // cuts off what lies outside.
        for (var x = area.Left - area.Height; x < area.Right; x += 24)
        {
            using var streak = Shapes.Polygon(new(x, area.Bottom), new(x + 6, area.Bottom), new(x + 6 + area.Height, area.Top), new(x + area.Height, area.Top));
            canvas.Fill(streak, Shade.Alpha(SKColors.White, 0.12f));
        }
        canvas.Restore();
    }

    public override void DrawCeiling(SKCanvas canvas, float width, float height)
    {
        var slab = height * 0.55f;
        DrawIce(canvas, new SKRect(0, 0, width, slab), width / 4f, slab / 2f, 8);
        using var edge = Shapes.Polyline(new(0, slab), new(width, slab));
        Tiling.WrapHorizontally(canvas, width, height, () =>
        {
            // Seeded inside the callback, so every run of it draws the same icicles. Adding or
            // reordering random calls changes all the icicles that follow.
            var random = new Random(13);
            for (var x = 6f; x < width; x += random.Range(12, 22))
            {
                // The upper limit keeps the tips 2 pixels above the tile's bottom edge: at height
                // 64 the slab ends at 35.2, lengths stop at 26.8 and tips at 62.
                var length = random.Range(8, height - slab - 2);
                var half = random.Range(3, 6);
                using var icicle = Shapes.Polygon(new(x - half, slab - 2), new(x + half, slab - 2), new(x + 0.5f, slab + length));
                canvas.Fill(icicle, Gradient.Horizontal(x - half, x + half, Shade.Hex(0xEAF8FF), Shade.Hex(0x9AD6F5), Shade.Hex(0x5AA8DA)));
                canvas.Stroke(icicle, Shade.Alpha(Shade.Hex(0x2C6E9E), 0.6f), 0.8f);
            }
        });
        // Drawn last so the bright rim covers the join between icicles and slab.
        canvas.Stroke(edge, Shade.Hex(0xDDF4FF), 3f, SKStrokeCap.Butt);
    }

    public override void DrawWall(SKCanvas canvas, float width, float height)
    {
        DrawIce(canvas, new SKRect(0, 0, width, height), width / 2f, 32, 14);
        MeadowFrame.DrawSideShade(canvas, width, height);
    }
}
