/*
 * Builds and paints the pieces that landscapes are stacked from, keeping no state between calls.
 * Ridge and Peaks only return a closed path, which the caller fills, may clip to and must dispose;
 * the other methods paint on the canvas at once and dispose their own paths. Depth therefore comes
 * from the order in which a caller uses them. Methods that scatter things take a seed, so one seed
 * gives one fixed result.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Backdrop;

/// <summary>Landscape pieces the backdrops are layered from: ridgelines, clouds, haze, suns, trees and rays.</summary>
public static class Scenery
{
    /// <summary>A filled silhouette under a noisy ridgeline, closed along the bottom of the picture.</summary>
    public static SKPath Ridge(RidgeLine line, float width, float bottom)
    {
        // The outline overhangs the picture by 20 on both sides. With a step of 6 the last sample
        // falls beyond width + 14, so the slanted closing edge stays out of view.
        return Shapes.Build(b =>
        {
            b.MoveTo(-20, bottom + 20);
            for (var x = -20f; x <= width + 20; x += 6)
                b.LineTo(x, line.HeightAt(x, width));
            b.LineTo(width + 20, bottom + 20);
            b.Close();
        });
    }

    /// <summary>Sharp peaks: a ridgeline whose noise is folded into points.</summary>
    public static SKPath Peaks(float width, float bottom, float baseY, float amplitude, int seed, float features)
    {
        return Shapes.Build(b =>
        {
            b.MoveTo(-20, bottom + 20);
            for (var x = -20f; x <= width + 20; x += 5)
            {
                var n = Noise.Fractal(seed, (x + 20) / width * features, 1 << 20, 5);
                // Folding turns n = 0.5 into 1 and both 0 and 1 into 0, which puts a sharp crease
                // at the top. Squaring then narrows the peaks: n = 0.25 folds to 0.5 and rises
                // only a quarter of the amplitude.
                var folded = 1f - MathF.Abs(n * 2f - 1f);
                b.LineTo(x, baseY - amplitude * folded * folded);
            }
            b.LineTo(width + 20, bottom + 20);
            b.Close();
        });
    }

    /// <summary>A puffy cloud of overlapping discs with a flat base, lit from above.</summary>
    public static void Cloud(SKCanvas canvas, float cx, float cy, float size, SKColor lit, SKColor shade, int seed)
    {
        var random = new Random(seed);
        using var puffs = Shapes.Build(b =>
        {
            for (var i = 0; i < 7; i++)
            {
                var x = cx + random.Range(-0.9f, 0.9f) * size;
                // Discs shrink towards the sides, down to 0.55 of their random radius at an offset
                // of 0.9 size. Each is centred 0.4 of its radius above cy, so more of it bulges
                // upwards than down.
                var r = size * random.Range(0.3f, 0.55f) * (1f - MathF.Abs(x - cx) / size * 0.5f);
                b.AddCircle(x, cy - r * 0.4f, r);
            }
            b.AddRoundRect(new SKRect(cx - size * 1.1f, cy - size * 0.15f, cx + size * 1.1f, cy + size * 0.22f), size * 0.18f, size * 0.18f, SKPathDirection.Clockwise);
        });
        canvas.Glow(puffs, Shade.Alpha(shade, 0.5f), size * 0.08f);
        canvas.Fill(puffs, Gradient.Vertical(cy - size * 0.7f, cy + size * 0.25f, lit, Shade.Mix(lit, shade, 0.6f)));
    }

    /// <summary>A glowing disc with a wide soft halo.</summary>
    public static void Sun(SKCanvas canvas, float cx, float cy, float r, SKColor core, SKColor halo)
    {
        // The halo reaches six radii, but the stop at 0.35 puts most of the fading within 2.1 of
        // them: for r = 34 the alpha drops to 0.18 by about 71 and to zero at 204.
        using var glow = Shapes.Circle(cx, cy, r * 6f);
        canvas.Fill(glow, Gradient.Radial(new SKPoint(cx, cy), r * 6f,
            [Shade.Alpha(halo, 0.55f), Shade.Alpha(halo, 0.18f), Shade.Alpha(halo, 0f)], [0f, 0.35f, 1f]));
        using var disc = Shapes.Circle(cx, cy, r);
        canvas.Fill(disc, Gradient.Radial(new SKPoint(cx, cy), r, Shade.Lighter(core, 0.6f), core));
    }

    /// <summary>A wash of colour rising from the bottom: distance haze that pushes earlier layers back.</summary>
    public static void Haze(SKCanvas canvas, float width, float top, float bottom, SKColor color, float strength)
    {
        // Full strength is reached at bottom, where the band ends at once, so that edge shows
        // unless a later layer covers it.
        using var band = Shapes.Rect(new SKRect(0, top, width, bottom));
        canvas.Fill(band, Gradient.Vertical(top, bottom, Shade.Alpha(color, 0f), Shade.Alpha(color, strength)));
    }

    /// <summary>Fan-shaped light rays from a point, very faint.</summary>
    public static void Rays(SKCanvas canvas, float cx, float cy, float length, int count, SKColor color, float strength, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var a = Shapes.Radians(random.Range(0, 360));
            // Half the angle of a ray in radians, which makes rays about 3.4 to 9.2 degrees wide.
            var spread = random.Range(0.03f, 0.08f);
            using var ray = Shapes.Polygon(new(cx, cy), Shapes.Polar(cx, cy, length, a - spread), Shapes.Polar(cx, cy, length, a + spread));
            canvas.Fill(ray, Gradient.Radial(new SKPoint(cx, cy), length, Shade.Alpha(color, strength), Shade.Alpha(color, 0f)));
        }
    }

    /// <summary>A round-crowned tree silhouette standing on (x, ground).</summary>
    public static void Tree(SKCanvas canvas, float x, float ground, float height, SKColor color, int seed)
    {
        var random = new Random(seed);
        var crown = height * 0.36f;
        using var shape = Shapes.Build(b =>
        {
            // The trunk runs up to half the height to meet the crown. For height 50 it starts 25
            // below the top, while the disc centres lie 12.6 to 25.2 below it.
            b.AddRect(new SKRect(x - height * 0.035f, ground - height * 0.5f, x + height * 0.035f, ground), SKPathDirection.Clockwise);
            for (var i = 0; i < 5; i++)
                b.AddCircle(x + random.Range(-0.45f, 0.45f) * crown, ground - height + crown + random.Range(-0.3f, 0.4f) * crown, crown * random.Range(0.55f, 0.8f));
        });
        canvas.Fill(shape, color);
    }

    /// <summary>A pointed fir silhouette standing on (x, ground).</summary>
    public static void Fir(SKCanvas canvas, float x, float ground, float height, SKColor color)
    {
        using var shape = Shapes.Build(b =>
        {
            for (var tier = 0; tier < 3; tier++)
            {
                // Each tier is 0.4 of the height tall but starts only 0.22 lower than the last, so
                // neighbours overlap. The lowest ends at 0.84 of the height and the trunk starts
                // at 0.8, which leaves no gap.
                var top = ground - height + tier * height * 0.22f;
                var w = height * (0.18f + tier * 0.08f);
                b.MoveTo(x, top);
                b.LineTo(x + w, top + height * 0.4f);
                b.LineTo(x - w, top + height * 0.4f);
                b.Close();
            }
            b.AddRect(new SKRect(x - height * 0.03f, ground - height * 0.2f, x + height * 0.03f, ground), SKPathDirection.Clockwise);
        });
        canvas.Fill(shape, color);
    }

    /// <summary>A few distant birds, each two little arcs.</summary>
    public static void Birds(SKCanvas canvas, float cx, float cy, int count, float size, SKColor color, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var x = cx + random.Range(-3f, 3f) * size;
            var y = cy + random.Range(-1.5f, 1.5f) * size;
            var s = size * random.Range(0.6f, 1f);
            using var bird = Shapes.Build(b =>
            {
                b.MoveTo(x - s, y - s * 0.2f);
                b.QuadTo(x - s * 0.5f, y - s * 0.6f, x, y);
                b.QuadTo(x + s * 0.5f, y - s * 0.6f, x + s, y - s * 0.2f);
            });
            canvas.Stroke(bird, color, s * 0.22f);
        }
    }

    /// <summary>Tiny stars of varied brightness over an area.</summary>
    public static void Stars(SKCanvas canvas, SKRect area, int count, int seed, SKColor color)
    {
        Speckle.Scatter(canvas, area, count, seed, 0.5f, 1.6f, r => Shade.Alpha(color, r.Range(0.25f, 0.95f)));
        // The next seed gives the twinkles a sequence of their own. Whole-number division sets
        // their count: 180 stars give 7, and fewer than 25 give none.
        var random = new Random(seed + 1);
        for (var i = 0; i < count / 25; i++)
        {
            var x = random.Range(area.Left, area.Right);
            var y = random.Range(area.Top, area.Bottom);
            using var twinkle = Shapes.Star(x, y, random.Range(3f, 5f), 0.7f, 4);
            canvas.Glow(twinkle, Shade.Alpha(color, 0.9f), 0.6f);
        }
    }

    /// <summary>A gentle dark edge all round, keeping the eye on the middle of the field.</summary>
    public static void Vignette(SKCanvas canvas, float width, float height, float strength)
    {
        using var all = Shapes.Rect(new SKRect(0, 0, width, height));
        // Black begins at 0.55 * 0.75, about 0.41 of the width from the centre. Level with the
        // centre, the side edges at half the width get only about a quarter of strength.
        canvas.Fill(all, Gradient.Radial(new SKPoint(width / 2f, height * 0.45f), width * 0.75f,
            [Shade.Alpha(SKColors.Black, 0f), Shade.Alpha(SKColors.Black, 0f), Shade.Alpha(SKColors.Black, strength)], [0f, 0.55f, 1f]));
    }
}
