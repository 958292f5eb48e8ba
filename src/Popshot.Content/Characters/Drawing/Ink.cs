using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Characters.Drawing;

/// <summary>
/// The cast's shared finish, in rig units: every shape is lit from the upper left, turns darker
/// towards the lower right, catches a thin rim of light and is outlined in a deep shade of its own
/// colour. Sharing one light and one line weight makes separately baked parts read as one figure.
/// </summary>
internal static class Ink
{
    /// <summary>Outline width in rig units.</summary>
    public const float Line = 0.017f;

    public static SKColor OutlineOf(SKColor color) => Shade.Darker(Shade.Muted(color, 0.25f), 0.66f);

    /// <summary>Paints a shape in its colour with the cast's shading and outline.</summary>
    public static void Paint(SKCanvas canvas, SKPath shape, SKColor color, float shadow = 1f, bool outline = true)
    {
        Body(canvas, shape, color, shadow);
        if (outline)
            Outline(canvas, shape, color);
    }

    /// <summary>Shading without the outline, for pieces that will be outlined together with others.</summary>
    public static void Body(SKCanvas canvas, SKPath shape, SKColor color, float shadow = 1f)
    {
        var b = shape.Bounds;
        canvas.Fill(shape, Gradient.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Left + b.Width * 0.6f, b.Bottom),
            [Shade.Lighter(color, 0.16f), color, Shade.Darker(color, 0.1f)], [0f, 0.45f, 1f]));
        canvas.Inside(shape, () =>
        {
            // The shape slid up and left, cut from itself, leaves the crescent the light cannot reach.
            var reach = MathF.Min(0.05f, MathF.Min(b.Width, b.Height) * 0.22f);
            using (var lit = Shapes.Transformed(shape, SKMatrix.CreateTranslation(-reach, -reach * 0.8f)))
            using (var core = Shapes.Subtract(shape, lit))
                canvas.Glow(core, Shade.Alpha(Shade.Darker(color, 0.42f), 0.5f * shadow), reach * 0.35f);
            using (var below = Shapes.Transformed(shape, SKMatrix.CreateTranslation(reach * 0.3f, reach * 0.35f)))
            using (var rim = Shapes.Subtract(shape, below))
                canvas.Glow(rim, Shade.Alpha(Shade.Lighter(color, 0.6f), 0.45f), reach * 0.12f);
        });
    }

    public static void Outline(SKCanvas canvas, SKPath shape, SKColor color, float width = Line) =>
        canvas.Stroke(shape, OutlineOf(color), width);

    /// <summary>A soft white highlight, the glossy catch of the light on a rounded surface.</summary>
    public static void Shine(SKCanvas canvas, SKRect oval, float strength = 0.55f, float tilt = -25f)
    {
        canvas.Save();
        canvas.RotateDegrees(tilt, oval.MidX, oval.MidY);
        using var spot = Shapes.Oval(oval);
        canvas.Fill(spot, Gradient.Vertical(oval.Top, oval.Bottom, Shade.Alpha(SKColors.White, strength), Shade.Alpha(SKColors.White, 0f)));
        canvas.Restore();
    }

    /// <summary>A small sharp glint.</summary>
    public static void Glint(SKCanvas canvas, float x, float y, float r, float strength = 0.9f)
    {
        using var dot = Shapes.Circle(x, y, r);
        canvas.Glow(dot, Shade.Alpha(SKColors.White, strength), r * 0.25f);
    }

    /// <summary>A stroked line in the outline colour of <paramref name="color"/>: seams, folds, creases.</summary>
    public static void Crease(SKCanvas canvas, SKColor color, float width, params SKPoint[] points)
    {
        using var line = Shapes.Polyline(points);
        canvas.Stroke(line, Shade.Alpha(OutlineOf(color), 0.8f), width);
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry) => Shapes.Oval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));

    /// <summary>A smooth curve through three points, stroked: mouths, brows, folds.</summary>
    public static SKPath Curve(SKPoint from, SKPoint control, SKPoint to) => Shapes.Build(b =>
    {
        b.MoveTo(from);
        b.QuadTo(control, to);
    });
}
