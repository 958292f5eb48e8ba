/*
 * Bakes a picture for every pairing of ball class and look. Register works out one square size per
 * class and gives Baker a callback into Draw, which derives the centre and radius from that size
 * and picks the layers for the look. The helpers take their measurements from the centre and
 * radius, so the same code serves the largest and the smallest ball. Layers are painted from back
 * to front: aura, sphere, lightning, sparks.
 */
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Field;

/// <summary>
/// The balls: one colour per class, four looks per class. Every look of a class has the same picture
/// size, with the sphere filling <see cref="GameArt.BallFill"/> of it, so a variant can swap pictures
/// without resizing; the margin holds the ultrafast glow.
/// </summary>
public static class BallArt
{
    /// <summary>
    /// The diameter is that of the sphere, not of the picture. The tag becomes part of the
    /// picture's name through GameArt.Ball, so it must be unique and match what callers ask for.
    /// </summary>
    public static readonly IReadOnlyList<BallClassLook> Classes =
    [
        new("LargestBall", 1.8f, Shade.Hex(0xE8433F)),
        new("LargeBall", 1.4f, Shade.Hex(0xF7932B)),
        new("MediumBall", 1.0f, Shade.Hex(0x9CCB2E)),
        new("SmallBall", 0.65f, Shade.Hex(0x22B8E0)),
        new("SmallestBall", 0.4f, Shade.Hex(0x9A5CE6)),
    ];

    public static void Register(PictureLibrary library)
    {
        foreach (var ballClass in Classes)
        {
            // Dividing by the fill here and multiplying by it in Draw cancel out, so the sphere
            // keeps its class diameter and a change of BallFill alters only the margin.
            var size = ArtScale.World(ballClass.Diameter / GameArt.BallFill);
            foreach (var look in Enum.GetValues<BallLook>())
                library.Add(Baker.Picture(GameArt.Ball(ballClass.Tag, look), size, size, canvas => Draw(canvas, size, ballClass.Color, look)));
        }
    }

    private static void Draw(SKCanvas canvas, int size, SKColor color, BallLook look)
    {
        var c = size / 2f;
        var r = c * GameArt.BallFill;
        // Register goes through the enum's values by itself, so a new look gets a picture at once,
        // but that picture stays blank until a case is added here.
        switch (look)
        {
            case BallLook.Plain:
                Sphere.Draw(canvas, c, c, r, color, new SphereFinish());
                break;
            case BallLook.Heavy:
                DrawHeavy(canvas, c, r, color);
                break;
            case BallLook.Fast:
                Sphere.Draw(canvas, c, c, r, color, new SphereFinish());
                DrawLightning(canvas, c, r, -12f, Shade.Hex(0xFFE45C));
                break;
            case BallLook.Ultrafast:
                // The aura is brightest behind the ball's edge and has to come first. The sparks
                // come last because their roots overlap the ball.
                DrawAura(canvas, c, r, color);
                Sphere.Draw(canvas, c, c, r, Shade.Lighter(color, 0.12f), new SphereFinish(Rim: Shade.Hex(0xFFF3B0), RimStrength: 1.4f));
                DrawLightning(canvas, c, r, -12f, Shade.Hex(0xFFF4A0), 1.25f);
                DrawSparks(canvas, c, r);
                break;
        }
    }

    /// <summary>A dark, stony body girdled by a riveted steel band and a metal rim.</summary>
    private static void DrawHeavy(SKCanvas canvas, float c, float r, SKColor color)
    {
        var body = Shade.Mix(Shade.Muted(color, 0.25f), Shade.Hex(0x2E3340), 0.42f);
        // The outline is switched off because the metal rim and dark edge at the end of this
        // method take its place.
        Sphere.Draw(canvas, c, c, r, body, new SphereFinish(Gloss: 0.5f, Rim: Shade.Hex(0x9AA6B8), RimStrength: 0.7f, Outline: 0));
        using var ball = Shapes.Circle(c, c, r);
        canvas.Inside(ball, () =>
        {
            // The seed comes from the radius, so a given size gets the same speckles on each bake
            // while other sizes get their own pattern.
            var seed = (int)(r * 7);
            Speckle.Scatter(canvas, ball.Bounds, (int)(r * 4f), seed, r * 0.008f, r * 0.035f,
                rnd => rnd.Next(2) == 0 ? Shade.Alpha(SKColors.Black, rnd.Range(0.1f, 0.25f)) : Shade.Alpha(SKColors.White, rnd.Range(0.05f, 0.12f)));

            // The band is a latitude seen from a little above, so it bows downwards.
            var half = r * 0.17f;
            var bow = r * 0.22f;
            using var band = Shapes.Build(b =>
            {
                // The upper edge runs from left to right through the bottom of its oval, and the
                // lower edge returns from right to left the same way. With r = 100, half is 17 and
                // bow is 22: the band spans -17 to 17 around the centre line at the sides and 5 to
                // 39 in the middle.
                b.AddArc(new SKRect(c - r, c - half - bow, c + r, c - half + bow), 180f, -180f);
                b.ArcTo(new SKRect(c - r, c + half - bow, c + r, c + half + bow), 0f, 180f, false);
                b.Close();
            });
            canvas.Shadow(band, 0, r * 0.05f, r * 0.04f, Shade.Alpha(SKColors.Black, 0.45f));
            canvas.Fill(band, Gradient.Vertical(c - half, c + half + bow,
                [Shade.Hex(0xF2F5FA), Shade.Hex(0xA9B3C2), Shade.Hex(0x6B7585), Shade.Hex(0x3D4450)], [0f, 0.3f, 0.7f, 1f]));
            canvas.Stroke(band, Shade.Alpha(Shade.Hex(0x1E232B), 0.8f), r * 0.025f);

            for (var i = -3; i <= 3; i++)
            {
                // Dividing by 3.6 rather than 3 keeps the outer rivets off the silhouette: t is
                // 0.83 there, which puts x at about 0.97 r. Sine spacing crowds them towards the
                // sides and the cosine shrinks them from 0.055 r to about 0.023 r, as if seen
                // round a curve.
                var t = i / 3.6f;
                var x = c + r * MathF.Sin(t * MathF.PI / 2f);
                var y = c + bow * MathF.Sqrt(1f - t * t * 0.85f) * 0.95f;
                var rivet = r * 0.055f * MathF.Cos(t * MathF.PI / 2.3f);
                Sphere.Draw(canvas, x, y, rivet, Shade.Hex(0xC8D0DC), new SphereFinish(Gloss: 0.8f, Outline: 0.2f));
            }
        });

        using var rim = Shapes.Ring(c, c, r, r * 0.92f);
        // The first and last colours are equal so that the sweep closes without a seam. The dark
        // stop at 0.125 is 45 degrees, the lower right, and the bright one at 0.625 is 225
        // degrees, the upper left.
        canvas.Fill(rim, Gradient.Sweep(new SKPoint(c, c),
            [Shade.Hex(0x4A5260), Shade.Hex(0x252A32), Shade.Hex(0x4A5260), Shade.Hex(0xD5DCE6), Shade.Hex(0x4A5260)],
            [0f, 0.125f, 0.375f, 0.625f, 1f]));
        // Moved inwards by half the stroke's width, so the line covers 0.97 r to r and the heavy
        // ball is no larger than the other looks.
        using var edge = Shapes.Circle(c, c, r - r * 0.015f);
        canvas.Stroke(edge, Shade.Hex(0x1B1F26), r * 0.03f);
    }

    /// <summary>A jagged bolt wrapped across the ball, glowing where it crosses.</summary>
    private static void DrawLightning(SKCanvas canvas, float c, float r, float tiltDegrees, SKColor color, float weight = 1f)
    {
        var zig = new SKPoint[9];
        for (var i = 0; i < zig.Length; i++)
        {
            var t = i / (zig.Length - 1f);
            // The nine points run from -1.05 r to 1.05 r, past the ball on both sides, so the clip
            // hides the bolt's blunt ends.
            var x = c - r * 1.05f + t * r * 2.1f;
            var y = c + (i % 2 == 0 ? -1f : 1f) * r * 0.13f;
            zig[i] = new SKPoint(x, y);
        }
        using var ball = Shapes.Circle(c, c, r);
        canvas.Inside(ball, () =>
        {
            canvas.Save();
            canvas.RotateDegrees(tiltDegrees, c, c);
            using var bolt = Shapes.Polyline(zig);
            // Strokes go from wide to narrow, each leaving a border of the one before: glow, dark
            // edge, colour, white core. The weight scales these widths but not the zigzag.
            canvas.GlowStroke(bolt, Shade.Alpha(color, 0.75f), r * 0.3f * weight, r * 0.08f);
            canvas.Stroke(bolt, Shade.Alpha(Shade.Darker(color, 0.45f), 0.8f), r * 0.17f * weight, SKStrokeCap.Butt);
            canvas.Stroke(bolt, color, r * 0.12f * weight, SKStrokeCap.Butt);
            canvas.Stroke(bolt, Shade.Alpha(SKColors.White, 0.9f), r * 0.04f * weight, SKStrokeCap.Butt);
            canvas.Restore();
        });
    }

    /// <summary>Little forked sparks jumping off the ball's edge.</summary>
    private static void DrawSparks(SKCanvas canvas, float c, float r)
    {
        foreach (var degrees in new[] { -150f, -40f, 35f, 160f })
        {
            var a = Shapes.Radians(degrees);
            // Starts at 0.96 r, just inside the ball, so no gap shows, and ends at 1.2 r. A larger
            // BallFill shrinks the margin that the sparks need.
            var from = Shapes.Polar(c, c, r * 0.96f, a);
            var mid = Shapes.Polar(c, c, r * 1.1f, a + 0.12f);
            var to = Shapes.Polar(c, c, r * 1.2f, a - 0.04f);
            using var spark = Shapes.Polyline(from, mid, to);
            canvas.GlowStroke(spark, Shade.Alpha(Shade.Hex(0xFFE45C), 0.8f), r * 0.08f, r * 0.03f);
            canvas.Stroke(spark, SKColors.White, r * 0.025f);
        }
    }

    /// <summary>A hot halo with flickering tongues, in the margin around the ball.</summary>
    private static void DrawAura(SKCanvas canvas, float c, float r, SKColor color)
    {
        var hot = Shade.Lighter(color, 0.45f);
        using var halo = Shapes.Circle(c, c, c);
        // Full transparency is reached at c, where the circle touches the picture's edges, so no
        // cut shows. The stops must rise, which needs r / c x 1.06 below 1, that is a BallFill
        // under about 0.94.
        canvas.Fill(halo, Gradient.Radial(new SKPoint(c, c), c,
            [Shade.Alpha(hot, 0.9f), Shade.Alpha(hot, 0.55f), Shade.Alpha(color, 0f)], [r / c * 0.95f, r / c * 1.06f, 1f]));
        using var tongues = Shapes.Star(c, c, c * 0.98f, r * 1.02f, 14, 6f);
        canvas.Glow(tongues, Shade.Alpha(Shade.Hex(0xFFF1A8), 0.55f), r * 0.05f);
    }
}
