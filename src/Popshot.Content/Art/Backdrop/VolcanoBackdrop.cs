/*
 * Builds the scene around one crater point: smoke, glow, cone and lava rivers take their position
 * from it, so moving it moves them together. Draw paints from the sky forwards. Smoke and glow
 * come before the cone, which hides the parts behind it, and the foreground ridge comes after it
 * to cover its foot. Constant seeds keep the random details the same on every draw.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Backdrop;

/// <summary>A volcano world under a starry sky with a ringed planet: a glowing crater, smoke, lava rivers and embers.</summary>
public static class VolcanoBackdrop
{
    private static readonly SKColor Lava = Shade.Hex(0xFF7A1A);

    public static void Draw(SKCanvas canvas, float w, float h)
    {
        using var sky = Shapes.Rect(new SKRect(0, 0, w, h));
        canvas.Fill(sky, Gradient.Vertical(0, h * 0.8f, [Shade.Hex(0x1A1230), Shade.Hex(0x3A1A3E), Shade.Hex(0x7A2E34), Shade.Hex(0xB0482C)], [0f, 0.45f, 0.8f, 1f]));
        Scenery.Stars(canvas, new SKRect(0, 0, w, h * 0.5f), 220, 111, Shade.Hex(0xFFF0E0));
        // Faded into the sky so it never reads as a ball in play.
        canvas.Layer(0.5f, SKBlendMode.SrcOver, () => DrawPlanet(canvas, w * 0.8f, h * 0.19f, 44));

        var crater = new SKPoint(w * 0.42f, 330);
        DrawSmoke(canvas, crater);
        using (var glow = Shapes.Circle(crater.X, crater.Y, 240))
            canvas.Fill(glow, Gradient.Radial(crater, 240, Shade.Alpha(Shade.Hex(0xFF8A3A), 0.55f), Shade.Alpha(Shade.Hex(0xFF8A3A), 0f)));

        using (var range = Scenery.Peaks(w, h, 560, 160, 112, 3f))
            canvas.Fill(range, Gradient.Vertical(400, 560, Shade.Hex(0x4A2430), Shade.Hex(0x5E2C2C)));
        Scenery.Haze(canvas, w, 420, 580, Shade.Hex(0xB0482C), 0.45f);

        // The rim is flat and 120 wide. The foot lies 10 below the picture and reaches 430 to the
        // left but 470 to the right, so the slopes are not mirror images.
        using var volcano = Shapes.Build(b =>
        {
            b.MoveTo(crater.X - 430, h + 10);
            b.CubicTo(crater.X - 250, 560, crater.X - 120, 380, crater.X - 60, crater.Y);
            b.LineTo(crater.X + 60, crater.Y);
            b.CubicTo(crater.X + 130, 380, crater.X + 270, 560, crater.X + 470, h + 10);
            b.Close();
        });
        canvas.Fill(volcano, Gradient.Horizontal(crater.X - 300, crater.X + 300, Shade.Hex(0x5A2E2E), Shade.Hex(0x3A1E24), Shade.Hex(0x2A161C)));
        // Rivers wander sideways and the rim oval is 140 wide against a rim of 120, so Inside is
        // needed to trim both to the cone.
        canvas.Inside(volcano, () =>
        {
            DrawLavaRiver(canvas, crater, -1, 113);
            DrawLavaRiver(canvas, crater, 1, 114);
            using var rimGlow = Shapes.Oval(new SKRect(crater.X - 70, crater.Y - 14, crater.X + 70, crater.Y + 24));
            canvas.Glow(rimGlow, Shade.Hex(0xFFB04A), 10);
        });

        using (var foreground = Scenery.Ridge(new RidgeLine(660, 50, 115, 2.2f), w, h))
        {
            canvas.Fill(foreground, Gradient.Vertical(610, h, Shade.Hex(0x3A2226), Shade.Hex(0x24141A)));
            canvas.Inside(foreground, () => canvas.Stroke(foreground, Shade.Alpha(Lava, 0.55f), 4));
        }
        Speckle.Scatter(canvas, new SKRect(0, 150, w, h), 90, 116, 1f, 2.4f, r => Shade.Alpha(r.Next(2) == 0 ? Lava : Shade.Hex(0xFFD27A), r.Range(0.4f, 0.9f)), 0.8f);
        Scenery.Vignette(canvas, w, h, 0.3f);
    }

    private static void DrawPlanet(SKCanvas canvas, float cx, float cy, float r)
    {
        // Painting order threads the planet through its ring: the full oval first, the sphere over
        // its middle, and at the end the lower half once more in front.
        using var ringBack = Shapes.Oval(new SKRect(cx - r * 1.9f, cy - r * 0.42f, cx + r * 1.9f, cy + r * 0.42f));
        canvas.Stroke(ringBack, Shade.Alpha(Shade.Hex(0xE8C8A8), 0.45f), r * 0.12f);
        Sphere.Draw(canvas, cx, cy, r, Shade.Hex(0x7A6A9A), new SphereFinish(Gloss: 0, Rim: Shade.Hex(0xFFB08A), Outline: 0));
        using var planet = Shapes.Circle(cx, cy, r);
        canvas.Inside(planet, () =>
        {
            foreach (var (y, t) in new[] { (-0.45f, 0.12f), (-0.1f, 0.2f), (0.3f, 0.1f) })
            {
                using var band = Shapes.Rect(new SKRect(cx - r, cy + y * r, cx + r, cy + (y + t) * r));
                canvas.Fill(band, Shade.Alpha(Shade.Hex(0xC8A8E8), 0.25f));
            }
        });
        // Angles run clockwise from the right because y points down, so 0 to 180 is the lower,
        // near half. Butt ends stop where that half stops, without caps sticking out past it.
        using var ringFront = Shapes.Build(b => b.AddArc(new SKRect(cx - r * 1.9f, cy - r * 0.42f, cx + r * 1.9f, cy + r * 0.42f), 0, 180));
        canvas.Stroke(ringFront, Shade.Alpha(Shade.Hex(0xF2D8B8), 0.8f), r * 0.12f, SKStrokeCap.Butt);
    }

    private static void DrawSmoke(SKCanvas canvas, SKPoint crater)
    {
        var random = new Random(117);
        for (var i = 0; i < 14; i++)
        {
            // Dividing by 13 makes t run from 0 to 1 over the 14 puffs, so the two numbers must
            // change together. With the crater at y 330 the puffs climb from 300 to 0, grow from
            // radius 40 to 130 and fade from alpha 0.55 to 0.25.
            var t = i / 13f;
            var x = crater.X + MathF.Sin(t * 3f) * 60 + t * 160;
            var y = crater.Y - 30 - t * 300;
            var r = 40 + t * 90;
            using var puff = Shapes.Circle(x + random.Range(-20, 20), y, r);
            canvas.Glow(puff, Shade.Alpha(Shade.Mix(Shade.Hex(0x8A4A3A), Shade.Hex(0x3A2A3A), t), 0.55f - t * 0.3f), r * 0.35f);
        }
    }

    private static void DrawLavaRiver(SKCanvas canvas, SKPoint crater, int side, int seed)
    {
        var random = new Random(seed);
        // A side of -1 or 1 sends the river left or right. Nine steps of 35 to 50 take it from y
        // 336 down to between 651 and 786, where the foreground, whose top lies between 610 and
        // 660, is painted later.
        var points = new List<SKPoint> { new(crater.X + side * 30, crater.Y + 6) };
        var p = points[0];
        for (var i = 0; i < 9; i++)
        {
            p = new SKPoint(p.X + side * random.Range(15, 45), p.Y + random.Range(35, 50));
            points.Add(p);
        }
        using var river = Shapes.Polyline([.. points]);
        canvas.GlowStroke(river, Shade.Alpha(Lava, 0.55f), 18, 9);
        canvas.Stroke(river, Shade.Alpha(Lava, 0.85f), 6);
        canvas.Stroke(river, Shade.Alpha(Shade.Hex(0xFFD27A), 0.8f), 2);
    }
}
