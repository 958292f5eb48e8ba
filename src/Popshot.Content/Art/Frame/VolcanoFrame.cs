/*
 * Builds the volcano tiles on DrawBasalt, which floor, ceiling and wall all call before adding
 * their own details. The floor covers the top of the blocks with a crust and has DrawCracks open
 * it again with glowing lines; the ceiling hangs ember-tipped spikes; the wall adds MeadowFrame's
 * side shading. Cracks and spikes use fixed seeds inside their Tiling callbacks, so repeated runs
 * match.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Frame;

/// <summary>Basalt with lava glowing through its joints: a cracked crust floor, a smouldering ceiling, basalt pillars.</summary>
public sealed class VolcanoFrame : FramePainter
{
    private static readonly SKColor Lava = Shade.Hex(0xFF7A1A);

    public override SKColor PanelMetal => Shade.Hex(0x5C5450);

    public override SKColor PanelStripe => Shade.Hex(0xFF4A1A);

    public override void DrawFloor(SKCanvas canvas, float width, float height)
    {
        DrawBasalt(canvas, new SKRect(0, 0, width, height), width / 4f, 32, 3);
        using var crust = Shapes.Rect(new SKRect(0, 0, width, 14));
        canvas.Fill(crust, Gradient.Vertical(0, 14, Shade.Hex(0x6A605C), Shade.Hex(0x3A3432)));
        using var lip = Shapes.Rect(new SKRect(0, 0, width, 3));
        canvas.Fill(lip, Shade.Alpha(Shade.Hex(0xFFB070), 0.55f));
        // Must follow the crust and its lip, which would otherwise paint over the cracks.
        DrawCracks(canvas, width, new SKRect(0, 2, width, 14), 6);
    }

    /// <summary>Dark blocks set in glowing lava instead of mortar.</summary>
    internal static void DrawBasalt(SKCanvas canvas, SKRect area, float blockWidth, float rowHeight, int seed)
    {
        // The second colour, which fills the joints, is a bright orange here where the other
        // themes pass a dark tone; that alone makes the joints look molten.
        Masonry.Courses(canvas, area, blockWidth, rowHeight, Shade.Hex(0x34302F), Shade.Hex(0xD4501A), seed, 6, 0.22f);
        using var heat = Shapes.Rect(area);
        // Both stops share one colour and differ only in opacity, so blocks and joints redden
        // gradually towards the area's lower edge. On the ceiling that is the side facing the
        // field.
        canvas.Fill(heat, Gradient.Vertical(area.Top, area.Bottom, Shade.Alpha(Shade.Hex(0xFF4A1A), 0f), Shade.Alpha(Shade.Hex(0xFF4A1A), 0.18f)));
    }

    private static void DrawCracks(SKCanvas canvas, float width, SKRect band, int seed)
    {
        Tiling.WrapHorizontally(canvas, width, band.Bottom + 2, () =>
        {
            var random = new Random(seed);
            for (var i = 0; i < 7; i++)
            {
                var x = random.Range(0, width);
                // The middle and lower points are both offset from the same x, by up to 6 and 10
                // pixels, so a crack may bend back on itself. Cracks near an end cross it, hence
                // the horizontal wrap.
                using var crack = Shapes.Polyline(new(x, band.Top), new(x + random.Range(-6, 6), band.MidY), new(x + random.Range(-10, 10), band.Bottom));
                canvas.GlowStroke(crack, Shade.Alpha(Lava, 0.9f), 4, 2);
                canvas.Stroke(crack, Shade.Hex(0xFFD27A), 1.3f);
            }
        });
    }

    public override void DrawCeiling(SKCanvas canvas, float width, float height)
    {
        var slab = height * 0.6f;
        DrawBasalt(canvas, new SKRect(0, 0, width, slab), width / 4f, slab / 2f, 9);
        Tiling.WrapHorizontally(canvas, width, height, () =>
        {
            var random = new Random(21);
            for (var x = 10f; x < width; x += random.Range(18, 30))
            {
                // Keeps tips 2 pixels clear of the bottom: at height 64 the slab ends at 38.4, so
                // lengths stop at 23.6 and tips at 62.
                var length = random.Range(6, height - slab - 2);
                var half = random.Range(4, 8);
                using var spike = Shapes.Polygon(new(x - half, slab - 1), new(x + half, slab - 1), new(x + 1, slab + length));
                canvas.Fill(spike, Gradient.Horizontal(x - half, x + half, Shade.Hex(0x5A524E), Shade.Hex(0x2A2422)));
                // Centred 1 pixel above the spike's tip and sharing its x + 1 offset, so the glow
                // stays on the point.
                using var ember = Shapes.Circle(x + 1, slab + length - 1, 1.6f);
                canvas.Glow(ember, Lava, 1.5f);
            }
        });
        // The dark line comes last to hide the spikes' flat tops, which begin 1 pixel inside the
        // slab.
        using var edge = Shapes.Polyline(new(0, slab), new(width, slab));
        canvas.Stroke(edge, Shade.Hex(0x221C1A), 3f, SKStrokeCap.Butt);
    }

    public override void DrawWall(SKCanvas canvas, float width, float height)
    {
        DrawBasalt(canvas, new SKRect(0, 0, width, height), width / 2f, 32, 12);
        MeadowFrame.DrawSideShade(canvas, width, height);
    }
}
