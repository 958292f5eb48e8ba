using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Characters.Drawing;

/// <summary>
/// Eyes, brows, mouths and blush, in rig units. The eyes are big and glossy with two catch lights,
/// which is most of what makes a small figure read as friendly from across the field.
/// </summary>
internal static class Face
{
    private static readonly SKColor Dark = Shade.Hex(0x24182E);

    /// <summary>
    /// One eye: a white, a large iris that darkens towards its top, a pupil and two catch lights.
    /// <paramref name="look"/> moves the iris inside the white (-1 to 1 each way).
    /// </summary>
    public static void Eye(SKCanvas canvas, float cx, float cy, float width, float height, SKColor iris, SKPoint look)
    {
        var white = new SKRect(cx - width / 2, cy - height / 2, cx + width / 2, cy + height / 2);
        using var ball = Shapes.Oval(white);
        canvas.Fill(ball, Gradient.Vertical(white.Top, white.Bottom, SKColors.White, Shade.Hex(0xE4E8F2)));
        canvas.Inside(ball, () =>
        {
            var r = width * 0.44f;
            var ix = cx + look.X * width * 0.12f;
            var iy = cy + look.Y * height * 0.14f + height * 0.04f;
            using var ring = Shapes.Circle(ix, iy, r);
            canvas.Fill(ring, Gradient.Vertical(iy - r, iy + r, [Shade.Darker(iris, 0.45f), iris, Shade.Lighter(iris, 0.45f)], [0f, 0.55f, 1f]));
            canvas.Stroke(ring, Shade.Alpha(Shade.Darker(iris, 0.6f), 0.9f), r * 0.12f);
            using var pupil = Shapes.Circle(ix, iy, r * 0.5f);
            canvas.Fill(pupil, Dark);
            Ink.Glint(canvas, ix - r * 0.34f, iy - r * 0.36f, r * 0.3f, 0.98f);
            Ink.Glint(canvas, ix + r * 0.38f, iy + r * 0.34f, r * 0.14f, 0.85f);
            using var lid = Shapes.Oval(new SKRect(white.Left - width, white.Top - height * 1.6f, white.Right + width, white.Top + height * 0.16f));
            canvas.Fill(lid, Shade.Alpha(Dark, 0.16f));
        });
        canvas.Stroke(ball, Dark, Ink.Line * 0.45f);
        using var lash = Shapes.Build(b => b.AddArc(white, 205f, 130f));
        canvas.Stroke(lash, Dark, Ink.Line * 1.5f);
    }

    /// <summary>
    /// A glassy all-dark eye, tilted by <paramref name="tilt"/> degrees, with a broad catch light above
    /// and a tinted glow along its lower edge.
    /// </summary>
    public static void GlossyEye(SKCanvas canvas, float cx, float cy, float width, float height, float tilt, SKColor glow)
    {
        canvas.Save();
        canvas.RotateDegrees(tilt, cx, cy);
        var bounds = new SKRect(cx - width / 2, cy - height / 2, cx + width / 2, cy + height / 2);
        using var eye = Shapes.Oval(bounds);
        canvas.Fill(eye, Gradient.Vertical(bounds.Top, bounds.Bottom, [Shade.Hex(0x120A22), Shade.Hex(0x24164A), Shade.Mix(Shade.Hex(0x24164A), glow, 0.55f)], [0f, 0.6f, 1f]));
        canvas.Inside(eye, () =>
        {
            using var shine = Ink.Ellipse(cx - width * 0.14f, cy - height * 0.2f, width * 0.26f, height * 0.2f);
            canvas.Fill(shine, Shade.Alpha(SKColors.White, 0.95f));
            Ink.Glint(canvas, cx + width * 0.2f, cy + height * 0.22f, width * 0.08f, 0.85f);
        });
        canvas.Stroke(eye, Dark, Ink.Line * 0.9f);
        canvas.Restore();
    }

    /// <summary>A brow as a thick arc from <paramref name="from"/> to <paramref name="to"/>, bowed by <paramref name="bow"/>.</summary>
    public static void Brow(SKCanvas canvas, SKPoint from, SKPoint to, float bow, SKColor color, float width = 0.022f)
    {
        var control = new SKPoint((from.X + to.X) / 2, (from.Y + to.Y) / 2 - bow);
        using var brow = Ink.Curve(from, control, to);
        canvas.Stroke(brow, color, width);
    }

    /// <summary>
    /// A wide open grin: a flat top, a round bottom, teeth along the top and a tongue below.
    /// <paramref name="tilt"/> lifts the right corner, for a cheekier smile.
    /// </summary>
    public static void Grin(SKCanvas canvas, float cx, float cy, float width, float depth, float tilt)
    {
        var left = new SKPoint(cx - width / 2, cy + tilt * 0.5f);
        var right = new SKPoint(cx + width / 2, cy - tilt * 0.5f);
        using var mouth = Shapes.Build(b =>
        {
            b.MoveTo(left);
            b.QuadTo(new SKPoint(cx, cy + depth * 0.15f), right);
            b.CubicTo(new SKPoint(right.X - width * 0.02f, cy + depth * 0.9f), new SKPoint(left.X + width * 0.12f, cy + depth * 1.1f), left);
            b.Close();
        });
        canvas.Fill(mouth, Shade.Hex(0x6A1A2A));
        canvas.Inside(mouth, () =>
        {
            using var tongue = Shapes.Oval(new SKRect(cx - width * 0.3f, cy + depth * 0.45f, cx + width * 0.32f, cy + depth * 1.3f));
            canvas.Fill(tongue, Gradient.Vertical(cy + depth * 0.45f, cy + depth, Shade.Hex(0xFF7A8E), Shade.Hex(0xE0506A)));
            using var row = Shapes.Rect(new SKRect(cx - width, cy - depth, cx + width, cy + depth * 0.24f));
            canvas.Fill(row, SKColors.White);
        });
        canvas.Stroke(mouth, Dark, Ink.Line);
    }

    public static void Blush(SKCanvas canvas, float cx, float cy, float width, float strength = 0.5f)
    {
        using var cheek = Shapes.Oval(new SKRect(cx - width / 2, cy - width * 0.3f, cx + width / 2, cy + width * 0.3f));
        canvas.Glow(cheek, Shade.Alpha(Shade.Hex(0xFF6F86), strength), width * 0.18f);
    }
}
