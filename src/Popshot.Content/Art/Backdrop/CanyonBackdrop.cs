/*
 * Paints the desert canyon back to front on the caller's canvas: sky, sun, clouds and birds, two
 * rows of mesas with haze over each, the ground, both cliffs, the cacti and a vignette. The order
 * of the calls in Draw is the depth, since later shapes cover earlier ones. Some positions are
 * fractions of w and h, others fixed pixels that suit 1280 x 720, so another size would shift the
 * layers against each other. The random generators made here have fixed seeds, so their layout
 * repeats.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Backdrop;

/// <summary>A desert canyon in warm afternoon light: flat-topped mesas fading into haze, cliffs framing both sides, cacti.</summary>
public static class CanyonBackdrop
{
    public static void Draw(SKCanvas canvas, float w, float h)
    {
        using var sky = Shapes.Rect(new SKRect(0, 0, w, h));
        canvas.Fill(sky, Gradient.Vertical(0, h * 0.7f,
            [Shade.Hex(0x58B6C9), Shade.Hex(0x9AD2D2), Shade.Hex(0xF6DDA8), Shade.Hex(0xF8C98A)], [0f, 0.45f, 0.85f, 1f]));
        Scenery.Sun(canvas, w * 0.3f, h * 0.26f, 30, Shade.Hex(0xFFFBE6), Shade.Hex(0xFFE7A8));
        Scenery.Cloud(canvas, w * 0.72f, h * 0.16f, 55, Shade.Hex(0xFFFBF2), Shade.Hex(0xE8C49A), 61);
        Scenery.Cloud(canvas, w * 0.12f, h * 0.1f, 35, Shade.Hex(0xFFFBF2), Shade.Hex(0xE8C49A), 62);
        Scenery.Birds(canvas, w * 0.6f, h * 0.28f, 3, 8, Shade.Alpha(Shade.Hex(0x6A4A3A), 0.55f), 9);

        // Each haze follows its own row of mesas, so the far row is veiled twice and the near row
        // once; that difference gives the depth.
        DrawMesas(canvas, w, h, 470, 120, Shade.Hex(0xE3B289), Shade.Hex(0xEBC39C), 71, 0.5f);
        Scenery.Haze(canvas, w, 330, 480, Shade.Hex(0xF8D6A8), 0.6f);
        DrawMesas(canvas, w, h, 540, 170, Shade.Hex(0xD98E5E), Shade.Hex(0xC9784A), 72, 0.8f);
        Scenery.Haze(canvas, w, 420, 560, Shade.Hex(0xF6CC98), 0.35f);

        using (var ground = Scenery.Ridge(new RidgeLine(640, 30, 73, 2f), w, h))
            canvas.Fill(ground, Gradient.Vertical(600, h, Shade.Hex(0xE8B27A), Shade.Hex(0xC98852)));

        DrawCliff(canvas, w, h, left: true);
        DrawCliff(canvas, w, h, left: false);

        var random = new Random(74);
        // Each cactus draws its ground offset first and its height second, so an extra draw here
        // would change the cacti after it.
        foreach (var x in new[] { 250f, 420f, 880f, 1010f })
            DrawCactus(canvas, x, 650 + random.Range(-8, 8), random.Range(45, 75), Shade.Hex(0x6E8A4E));
        Scenery.Vignette(canvas, w, h, 0.2f);
    }

    /// <summary>A row of flat-topped buttes with banded sides.</summary>
    private static void DrawMesas(SKCanvas canvas, float w, float h, float ground, float height, SKColor face, SKColor shade, int seed, float scale)
    {
        var random = new Random(seed);
        // The step is drawn after the body has drawn width and top. At scale 0.8 it is at least
        // 276 px while a butte is at most 240 wide, so flat tops stay at least 36 px apart.
        for (var x = random.Range(-100, 0); x < w + 100; x += random.Range(220, 380) * scale + 100)
        {
            var width = random.Range(140, 300) * scale;
            var top = ground - height * random.Range(0.6f, 1f);
            var slope = width * 0.18f;
            using var mesa = Shapes.Build(b =>
            {
                b.MoveTo(x - slope, ground + 40);
                b.LineTo(x, top + 12);
                b.LineTo(x + 10, top);
                b.LineTo(x + width - 10, top);
                b.LineTo(x + width, top + 12);
                b.LineTo(x + width + slope, ground + 40);
                b.Close();
            });
            canvas.Fill(mesa, Gradient.Horizontal(x, x + width, face, shade));
            // A for variable is shared by all turns of the loop, so the lambda captures a copy
            // that belongs to this butte.
            var left = x;
            canvas.Inside(mesa, () =>
            {
                // With top at 400 and ground at 470 the bands start at 420, 442 and 464. They span
                // the whole foot, and Inside holds them to the sloping sides.
                for (var band = top + 20; band < ground; band += 22)
                {
                    using var stripe = Shapes.Rect(new SKRect(left - slope, band, left + width + slope, band + 6));
                    canvas.Fill(stripe, Shade.Alpha(Shade.Darker(shade, 0.2f), 0.25f));
                }
                using var lit = Shapes.Rect(new SKRect(left - slope, top, left + width * 0.3f, ground + 40));
                canvas.Fill(lit, Shade.Alpha(SKColors.White, 0.1f));
            });
        }
    }

    private static void DrawCliff(SKCanvas canvas, float w, float h, bool left)
    {
        var edge = left ? 0f : w;
        var dir = left ? 1f : -1f;
        using var cliff = Shapes.Build(b =>
        {
            // The outline starts and ends beyond the canvas, so only the ragged inner side shows
            // its edge stroke.
            b.MoveTo(edge - dir * 20, -10);
            for (var y = -10f; y <= h + 10; y += 10)
            {
                var n = Noise.Fractal(left ? 81 : 82, y / h * 6f, 1 << 20, 3);
                // Ledges alternate every 90 px: y from 0 to 80 stands out 14 px more, 90 to 170
                // does not. At -10 the remainder is -1, so there is no ledge.
                var ledge = MathF.Floor(y / 90f) % 2 == 0 ? 14f : 0f;
                b.LineTo(edge + dir * (70 + n * 60 + ledge), y);
            }
            b.LineTo(edge - dir * 20, h + 10);
            b.Close();
        });
        // On the right dir is -1 and the gradient runs from 1280 back to 1110, which keeps the
        // darker colour at the outer edge on both sides.
        canvas.Fill(cliff, Gradient.Horizontal(edge, edge + dir * 170, Shade.Hex(0x8E4A2C), Shade.Hex(0xB8663A)));
        canvas.Inside(cliff, () =>
        {
            // Strata cross the full width at heights that don't depend on the side, so the layers
            // of both cliffs line up.
            for (var y = 30f; y < h; y += 45)
            {
                using var stratum = Shapes.Rect(new SKRect(0, y, w, y + 8));
                canvas.Fill(stratum, Shade.Alpha(Shade.Hex(0x6E3420), 0.3f));
            }
            canvas.Stroke(cliff, Shade.Alpha(Shade.Hex(0xF0A868), 0.55f), 5f);
        });
    }

    private static void DrawCactus(SKCanvas canvas, float x, float ground, float height, SKColor color)
    {
        var t = height * 0.16f;
        using var trunk = Shapes.Capsule(new(x, ground), new(x, ground - height), t);
        // For a height of 60 this arm leaves the trunk 27 px up, goes 18 px out and rises to 45
        // px.
        using var armLeft = Shapes.Thick(t * 0.75f, SKStrokeCap.Round, new(x, ground - height * 0.45f), new(x - height * 0.3f, ground - height * 0.45f), new(x - height * 0.3f, ground - height * 0.75f));
        using var armRight = Shapes.Thick(t * 0.75f, SKStrokeCap.Round, new(x, ground - height * 0.6f), new(x + height * 0.26f, ground - height * 0.6f), new(x + height * 0.26f, ground - height * 0.85f));
        // One merged outline gives the plant a single shadow and a single gradient; separate parts
        // would shade each other where they overlap.
        using var plant = Shapes.Union(trunk, armLeft, armRight);
        canvas.Shadow(plant, 6, 3, 4, Shade.Alpha(Shade.Hex(0x6E3420), 0.3f));
        canvas.Fill(plant, Gradient.Horizontal(x - height * 0.3f, x + height * 0.3f, Shade.Lighter(color, 0.2f), color, Shade.Darker(color, 0.3f)));
    }
}
