/*
 * Paints the ice cavern back to front on the caller's canvas: the blue depth, the glowing opening
 * with its aurora and rays, crystals behind and in front of the floor, the cave rim, snow and a
 * vignette. Later layers cover earlier ones, so the order in Draw matters. The rim and its icicles
 * share RoofAt, which is what keeps the icicles attached to the roof. Ground lines are fixed
 * pixels that suit a height of 720, while the opening and the rim follow w and h.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Backdrop;

/// <summary>An ice cavern: frozen walls and icicles framing a glowing opening, crystal clusters and drifting snow.</summary>
public static class GlacierBackdrop
{
    public static void Draw(SKCanvas canvas, float w, float h)
    {
        using var back = Shapes.Rect(new SKRect(0, 0, w, h));
        canvas.Fill(back, Gradient.Vertical(0, h, Shade.Hex(0x2C5C8E), Shade.Hex(0x4C8CC0), Shade.Hex(0x7EBCE0)));

        // At 1280 x 720 this is (704, 216); the light, the aurora and the rays are all placed from
        // it, so they move together.
        var opening = new SKPoint(w * 0.55f, h * 0.3f);
        // The gradient reaches zero alpha at 360, the circle's own radius, so the disc shows no
        // hard rim.
        using (var light = Shapes.Circle(opening.X, opening.Y, 360))
            canvas.Fill(light, Gradient.Radial(opening, 360, [Shade.Alpha(Shade.Hex(0xE8FBFF), 0.95f), Shade.Alpha(Shade.Hex(0xB6E8FF), 0.6f), Shade.Alpha(Shade.Hex(0x7EC4EC), 0f)], [0f, 0.4f, 1f]));
        DrawAurora(canvas, opening);
        Scenery.Rays(canvas, opening.X, opening.Y - 60, h * 1.1f, 10, Shade.Hex(0xE8FBFF), 0.09f, 12);

        // The floor goes between the two rows: it can cover the feet of the far, smaller crystals,
        // while the near ones stand in front of it.
        DrawCrystals(canvas, w, 560, 0.8f, Shade.Hex(0x8FCBEA), 91);
        using (var floor = Scenery.Ridge(new RidgeLine(620, 40, 93, 2.5f), w, h))
            canvas.Fill(floor, Gradient.Vertical(580, h, Shade.Hex(0xD8F0FC), Shade.Hex(0x9ACBE8)));
        DrawCrystals(canvas, w, 660, 1.2f, Shade.Hex(0x6FB6E0), 92);

        DrawCaveRim(canvas, w, h);
        // Snow comes after the rim, so flakes fall in front of the dark ice too.
        Speckle.Scatter(canvas, new SKRect(0, 0, w, h), 160, 95, 1f, 2.6f, r => Shade.Alpha(SKColors.White, r.Range(0.3f, 0.8f)), 0.6f);
        Scenery.Vignette(canvas, w, h, 0.3f);
    }

    private static void DrawAurora(SKCanvas canvas, SKPoint opening)
    {
        // Both ribbons follow the same curve, the second 30 px lower. The path stays open because
        // it is only stroked.
        foreach (var (color, offset) in new[] { (Shade.Hex(0x7CFFC4), 0f), (Shade.Hex(0xB28CFF), 30f) })
        {
            using var ribbon = Shapes.Build(b =>
            {
                b.MoveTo(opening.X - 260, opening.Y - 40 + offset);
                b.CubicTo(opening.X - 120, opening.Y - 140 + offset, opening.X + 80, opening.Y + 20 + offset, opening.X + 270, opening.Y - 90 + offset);
            });
            canvas.GlowStroke(ribbon, Shade.Alpha(color, 0.35f), 40, 16);
        }
    }

    /// <summary>Clusters of tall faceted crystals rising from a ground line.</summary>
    private static void DrawCrystals(SKCanvas canvas, float w, float ground, float scale, SKColor color, int seed)
    {
        var random = new Random(seed);
        for (var cluster = 0; cluster < 6; cluster++)
        {
            var cx = random.Range(80, w - 80);
            for (var i = 0; i < 4; i++)
            {
                // Draws run in a fixed order, height, width, lean, then place; changing it
                // rearranges every later crystal of the row.
                var height = random.Range(40, 110) * scale;
                var half = height * random.Range(0.12f, 0.2f);
                var lean = random.Range(-0.35f, 0.35f);
                var x = cx + random.Range(-40, 40) * scale;
                var tip = new SKPoint(x + lean * height, ground - height);
                // Lean shifts each point in proportion to its height. With height 100 and lean 0.2
                // the shoulders, 80 px up, move 16 px and the tip 20, so the crystal tilts without
                // bending.
                using var crystal = Shapes.Polygon(new(x - half, ground + 10), new(x - half + lean * height * 0.8f, ground - height * 0.8f), tip, new(x + half + lean * height * 0.8f, ground - height * 0.8f), new(x + half, ground + 10));
                canvas.Fill(crystal, Gradient.Horizontal(x - half, x + half, Shade.Lighter(color, 0.55f), color, Shade.Darker(color, 0.25f)));
                using var facet = Shapes.Polyline(new(x, ground + 10), new(x + lean * height * 0.85f, ground - height * 0.8f), tip);
                canvas.Stroke(facet, Shade.Alpha(SKColors.White, 0.5f), 1.5f);
            }
        }
    }

    /// <summary>The dark ice that frames the view: ragged walls at both sides and a roof hung with icicles.</summary>
    private static void DrawCaveRim(SKCanvas canvas, float w, float h)
    {
        using var right = Shapes.Build(b =>
        {
            // Walls and roof start 20 px outside the canvas, which keeps the outer sides of the 6
            // px rim stroke out of view.
            b.MoveTo(w + 20, -20);
            for (var y = -20f; y <= h + 20; y += 10)
                b.LineTo(w - WallAt(y, h, 131), y);
            b.LineTo(w + 20, h + 20);
            b.Close();
        });
        using var left = Shapes.Build(b =>
        {
            b.MoveTo(-20, -20);
            for (var y = -20f; y <= h + 20; y += 10)
                b.LineTo(WallAt(y, h, 132), y);
            b.LineTo(-20, h + 20);
            b.Close();
        });
        using var roof = Shapes.Build(b =>
        {
            b.MoveTo(-20, -20);
            for (var x = -20f; x <= w + 20; x += 10)
                b.LineTo(x, RoofAt(x, w));
            b.LineTo(w + 20, -20);
            b.Close();
        });
        // Merging the three shapes first leaves one outline, so no stroke runs through the corners
        // where the roof crosses the walls.
        using var rim = Shapes.Union(left, right, roof);
        canvas.Fill(rim, Gradient.Vertical(0, h, Shade.Hex(0x1A3A66), Shade.Hex(0x24508A)));
        canvas.Inside(rim, () =>
        {
            canvas.Stroke(rim, Shade.Alpha(Shade.Hex(0xBDEBFF), 0.55f), 6f);
            for (var i = 0; i < 12; i++)
            {
                var y = 40 + i * 60f;
                // Veins run 160 px inwards whatever the wall's width. Where a wall is only 115 px
                // wide, Inside has to hold back the last 45.
                using var vein = Shapes.Polyline(new(0, y), new(90, y + 30), new(160, y + 10));
                canvas.Stroke(vein, Shade.Alpha(Shade.Hex(0x6FA8D8), 0.25f), 2f);
                using var mirrored = Shapes.Polyline(new(w, y + 20), new(w - 90, y + 50), new(w - 160, y + 30));
                canvas.Stroke(mirrored, Shade.Alpha(Shade.Hex(0x6FA8D8), 0.25f), 2f);
            }
        });

        var random = new Random(98);
        for (var x = 60f; x < w - 60; x += random.Range(26, 56))
        {
            // Starting 6 px above the roof's edge sinks the root into the ice, so no gap opens
            // where the sampled edge is straight between its points.
            var top = RoofAt(x, w) - 6;
            var length = random.Range(18, 64);
            var half = random.Range(5, 10);
            using var icicle = Shapes.Polygon(new(x - half, top), new(x + half, top), new(x, top + length));
            canvas.Fill(icicle, Gradient.Horizontal(x - half, x + half, Shade.Hex(0xCDEFFF), Shade.Hex(0x4C86BC)));
        }
    }

    /// <summary>
    /// Below three quarters of the height the wall widens by 0.4 px per pixel: with h 720 nothing
    /// is added at 540 and 72 px at 720, so the flare starts without a step.
    /// </summary>
    private static float WallAt(float y, float h, int seed) =>
        70 + Noise.Fractal(seed, y / h * 5f, 1 << 20, 3) * 90 + (y > h * 0.75f ? (y - h * 0.75f) * 0.4f : 0);

    /// <summary>
    /// The square term arches the roof: it adds 0 at the middle, 20 px at a quarter of the width
    /// and 80 at either side. The noise seed is fixed here so that the rim and the icicles get the
    /// same edge.
    /// </summary>
    private static float RoofAt(float x, float w) =>
        30 + Noise.Fractal(133, x / w * 8f, 1 << 20, 3) * 40 + MathF.Pow(MathF.Abs(x / w - 0.5f) * 2f, 2f) * 80;
}
