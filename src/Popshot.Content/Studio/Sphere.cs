/*
 * Paints a ball in layers, back to front: the body gradient, then the rim, bounce and sheen inside
 * the ball, then the specular spot and twinkle, and last the outline. Positions, sizes and blurs
 * are fractions of r, so the look holds when the radius changes. A Gloss of 0 skips the sheen,
 * spot and twinkle.
 */
using SkiaSharp;

namespace Popshot.Content.Studio;

/// <summary>
/// A glossy sphere lit from the upper left: body gradient, a cool rim light on the shadow side, a broad
/// soft gloss and a sharp specular spot. Balls, gems, knobs and bubbles are built on it.
/// </summary>
public static class Sphere
{
    public static void Draw(SKCanvas canvas, float cx, float cy, float r, SKColor body, SphereFinish finish)
    {
        using var ball = Shapes.Circle(cx, cy, r);
        var light = new SKPoint(cx - 0.38f * r, cy - 0.42f * r);

        // The edge farthest from the light is about 1.57r away, at the lower right, so a radius of
        // 1.55r puts the darkest stop almost exactly there.
        canvas.Fill(ball, Gradient.Radial(light, 1.55f * r,
            [Shade.Lighter(body, 0.5f * finish.Gloss), Shade.Lighter(body, 0.12f), body, Shade.Darker(body, 0.35f), Shade.Darker(body, 0.62f)],
            [0f, 0.22f, 0.48f, 0.78f, 1f]));

        canvas.Inside(ball, () =>
        {
            var rim = finish.Rim ?? Shade.Lighter(body, 0.55f);
            // The lit circle is shifted up and left, so subtracting it leaves a crescent about
            // 0.23r thick at the lower right and nothing at the upper left.
            using (var outer = Shapes.Circle(cx, cy, r * 1.02f))
            using (var lit = Shapes.Circle(cx - 0.13f * r, cy - 0.15f * r, r * 0.99f))
            using (var crescent = Shapes.Subtract(outer, lit))
                canvas.Glow(crescent, Shade.Alpha(rim, 0.7f * finish.RimStrength), r * 0.05f);

            using (var bounce = Shapes.Oval(new SKRect(cx - 0.6f * r, cy + 0.55f * r, cx + 0.6f * r, cy + 1.05f * r)))
                canvas.Glow(bounce, Shade.Alpha(Shade.Lighter(body, 0.3f), 0.35f * finish.RimStrength), r * 0.15f);

            if (finish.Gloss > 0)
            {
                canvas.Save();
                // The pivot is the oval's own centre, so it tilts without moving.
                canvas.RotateDegrees(-32f, cx - 0.3f * r, cy - 0.45f * r);
                using (var sheen = Shapes.Oval(new SKRect(cx - 0.85f * r, cy - 0.8f * r, cx + 0.25f * r, cy - 0.1f * r)))
                    canvas.Fill(sheen, Gradient.Vertical(cy - 0.8f * r, cy - 0.1f * r,
                        Shade.Alpha(SKColors.White, 0.55f * finish.Gloss), Shade.Alpha(SKColors.White, 0.04f)));
                canvas.Restore();
            }
        });

        if (finish.Gloss > 0)
        {
            canvas.Save();
            canvas.RotateDegrees(-35f, cx - 0.4f * r, cy - 0.5f * r);
            using (var spot = Shapes.Oval(new SKRect(cx - 0.58f * r, cy - 0.6f * r, cx - 0.22f * r, cy - 0.4f * r)))
                canvas.Glow(spot, Shade.Alpha(SKColors.White, 0.95f * finish.Gloss), r * 0.025f);
            canvas.Restore();
            using var twinkle = Shapes.Circle(cx + 0.42f * r, cy + 0.42f * r, r * 0.055f);
            canvas.Glow(twinkle, Shade.Alpha(SKColors.White, 0.5f * finish.Gloss), r * 0.02f);
        }

        if (finish.Outline > 0)
        {
            var width = finish.Outline * r;
            // Pulled in by half the stroke so that the outline stays within r: at r = 100 and
            // Outline 0.04 it covers 96 to 100.
            using var edge = Shapes.Circle(cx, cy, r - width / 2f);
            canvas.Stroke(edge, Shade.Alpha(Shade.Darker(body, 0.68f), 0.9f), width);
        }
    }
}
