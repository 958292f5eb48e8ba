/*
 * Composes a night city from far to near, where painting order decides what hides what. Draw fills
 * the sky and stars, sets the sun behind all the buildings, then calls DrawSkyline three times
 * with a lower ground line, a darker colour and brighter windows each time. Each skyline has its
 * own fixed seed, and its layout depends on the order in which DrawSkyline takes random numbers,
 * so an extra draw in the loop changes every tower after it.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Backdrop;

/// <summary>A city at night: a striped retro sun on a violet horizon, layered skylines with lit windows and neon signs.</summary>
public static class NeonCityBackdrop
{
    private static readonly SKColor Cyan = Shade.Hex(0x3CF2FF);
    private static readonly SKColor Magenta = Shade.Hex(0xFF4FD8);

    public static void Draw(SKCanvas canvas, float w, float h)
    {
        using var sky = Shapes.Rect(new SKRect(0, 0, w, h));
        canvas.Fill(sky, Gradient.Vertical(0, h * 0.75f, [Shade.Hex(0x141A3C), Shade.Hex(0x2E2266), Shade.Hex(0x6A2C7E), Shade.Hex(0xB04A88)], [0f, 0.45f, 0.8f, 1f]));
        Scenery.Stars(canvas, new SKRect(0, 0, w, h * 0.45f), 180, 101, Shade.Hex(0xE8E4FF));

        DrawRetroSun(canvas, w * 0.5f, h * 0.52f, 150);
        DrawSkyline(canvas, w, 520, 230, 60, Shade.Hex(0x4A2A6E), 0.25f, 102);
        Scenery.Haze(canvas, w, 380, 540, Shade.Hex(0xC0508E), 0.35f);
        DrawSkyline(canvas, w, 600, 300, 90, Shade.Hex(0x2A1F52), 0.55f, 103);
        // Signs go in before the nearest skyline, whose roofs fall between 700 - 260 = 440 and 700
        // - 120 = 580, so a tall tower can cut into the arrow at y 455 to 470.
        DrawSigns(canvas);
        DrawSkyline(canvas, w, 700, 260, 120, Shade.Hex(0x181538), 0.8f, 104);

        Scenery.Haze(canvas, w, 560, h, Shade.Hex(0x3A1E5E), 0.55f);
        Scenery.Vignette(canvas, w, h, 0.3f);
    }

    private static void DrawRetroSun(SKCanvas canvas, float cx, float cy, float r)
    {
        using var glow = Shapes.Circle(cx, cy, r * 2.2f);
        canvas.Fill(glow, Gradient.Radial(new SKPoint(cx, cy), r * 2.2f, Shade.Alpha(Shade.Hex(0xFF7AB8), 0.45f), Shade.Alpha(Shade.Hex(0xFF7AB8), 0f)));
        using var disc = Shapes.Circle(cx, cy, r);
        canvas.Inside(disc, () =>
        {
            using var fill = Shapes.Rect(new SKRect(cx - r, cy - r, cx + r, cy + r));
            canvas.Fill(fill, Gradient.Vertical(cy - r, cy + r, Shade.Hex(0xFFE27A), Shade.Hex(0xFF8A6A), Shade.Hex(0xE8408E)));
            for (var i = 0; i < 7; i++)
            {
                // Stripes lie only below the centre, and their spacing and thickness grow with i:
                // the first starts at cy + 6 and is 2 thick, the last at cy + 121.2 and 11.6
                // thick, still inside a radius of 150. These steps do not scale with r.
                var y = cy + i * i * 3.2f + 6;
                using var gap = Shapes.Rect(new SKRect(cx - r, y, cx + r, y + 2 + i * 1.6f));
                canvas.Fill(gap, Shade.Hex(0x8A3484));
            }
        });
    }

    /// <summary>A row of tower blocks with scattered lit windows, some with antennas.</summary>
    private static void DrawSkyline(SKCanvas canvas, float w, float ground, float tallest, float shortest, SKColor color, float windows, int seed)
    {
        var random = new Random(seed);
        for (var x = -20f; x < w + 20;)
        {
            var width = random.Range(50, 120);
            var height = random.Range(shortest, tallest);
            var rect = new SKRect(x, ground - height, x + width, ground + 200);
            using var tower = Shapes.Rect(rect);
            canvas.Fill(tower, Gradient.Vertical(rect.Top, ground, Shade.Lighter(color, 0.08f), color));
            if (random.Next(3) == 0)
            {
                using var antenna = Shapes.Polyline(new(x + width * 0.5f, rect.Top), new(x + width * 0.5f, rect.Top - 30));
                canvas.Stroke(antenna, color, 3);
                using var beacon = Shapes.Circle(x + width * 0.5f, rect.Top - 30, 3);
                canvas.Glow(beacon, Shade.Hex(0xFF5A6A), 2);
            }
            if (random.Next(2) == 0)
            {
                using var top = Shapes.Rect(new SKRect(x + 8, rect.Top - 12, x + width - 8, rect.Top));
                canvas.Fill(top, color);
            }
            for (var wy = rect.Top + 10; wy < ground - 8; wy += 14)
                for (var wx = x + 8; wx < x + width - 10; wx += 12)
                {
                    // A window is lit with a chance of windows * 0.5, so 0.25 lights about one in
                    // eight and 0.8 two in five. The same value scales the alpha below, which
                    // makes far rows both sparser and dimmer.
                    if (random.NextDouble() > windows * 0.5f)
                        continue;
                    using var window = Shapes.Rect(new SKRect(wx, wy, wx + 6, wy + 8));
                    var lit = random.Next(4) == 0 ? Shade.Hex(0x9AF6FF) : Shade.Hex(0xFFD98A);
                    canvas.Fill(window, Shade.Alpha(lit, windows * random.Range(0.35f, 0.7f)));
                }
            // The step is at least 50 - 10 = 40, so the loop ends. A negative offset overlaps two
            // towers and a positive one leaves a gap.
            x += width + random.Range(-10, 14);
        }
    }

    private static void DrawSigns(SKCanvas canvas)
    {
        DrawNeonOutline(canvas, Shapes.RoundRect(new SKRect(180, 400, 260, 440), 10), Magenta);
        DrawNeonOutline(canvas, Shapes.Circle(1010, 380, 26), Cyan);
        DrawNeonOutline(canvas, Shapes.Star(1010, 380, 14, 6, 5), Shade.Hex(0xFFE27A));
        DrawNeonOutline(canvas, Shapes.Heart(220, 420, 22), Cyan);
        // DrawNeonOutline disposes the path it is given, so it gets a copy of the arrow while the
        // using disposes this one.
        using var arrow = Shapes.Polyline(new(760, 470), new(820, 470), new(805, 455));
        DrawNeonOutline(canvas, new SKPath(arrow), Shade.Hex(0x7CFF9A));
    }

    private static void DrawNeonOutline(SKCanvas canvas, SKPath shape, SKColor color)
    {
        using (shape)
        {
            // Strokes go from wide to narrow, so the pale core lands on top of the colour and the
            // glow.
            canvas.GlowStroke(shape, Shade.Alpha(color, 0.8f), 9, 6);
            canvas.Stroke(shape, color, 3.5f);
            canvas.Stroke(shape, Shade.Lighter(color, 0.7f), 1.3f);
        }
    }
}
