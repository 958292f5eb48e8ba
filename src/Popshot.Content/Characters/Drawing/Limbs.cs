using Popshot.Content.Characters.Cast;
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Characters.Drawing;

/// <summary>
/// Arms, legs, fists and shoes, drawn hanging straight down from a joint at (0, 0) in rig units,
/// which is how their bones rest.
/// </summary>
internal static class Limbs
{
    /// <summary>The outline of a limb of even width from the joint down to <paramref name="length"/>, round at both ends.</summary>
    public static SKPath Segment(float length, float width) => Shapes.Capsule(new SKPoint(0, 0), new SKPoint(0, length), width);

    /// <summary>A limb that narrows from <paramref name="top"/> at the joint to <paramref name="bottom"/> at its end.</summary>
    public static SKPath Tapered(float length, float top, float bottom)
    {
        using var upper = Shapes.Circle(0, 0, top / 2);
        using var lower = Shapes.Circle(0, length, bottom / 2);
        using var span = Shapes.Polygon(new(-top / 2, 0), new(top / 2, 0), new(bottom / 2, length), new(-bottom / 2, length));
        return Shapes.Union(upper, span, lower);
    }

    /// <summary>A clenched fist seen from the side with the knuckles forward, centred on (cx, cy).</summary>
    public static void Fist(SKCanvas canvas, float cx, float cy, float size, SKColor skin)
    {
        using var palm = Shapes.RoundRect(new SKRect(cx - size * 0.5f, cy - size * 0.46f, cx + size * 0.5f, cy + size * 0.46f), size * 0.34f);
        using var thumb = Shapes.Capsule(new SKPoint(cx - size * 0.12f, cy - size * 0.18f), new SKPoint(cx + size * 0.34f, cy - size * 0.02f), size * 0.3f);
        Ink.Paint(canvas, palm, skin);
        Ink.Body(canvas, thumb, Shade.Lighter(skin, 0.05f));
        Ink.Outline(canvas, thumb, skin, Ink.Line * 0.8f);
        for (var i = 0; i < 2; i++)
        {
            var y = cy + size * (0.12f + i * 0.16f);
            Ink.Crease(canvas, skin, Ink.Line * 0.6f, new SKPoint(cx + size * 0.18f, y), new SKPoint(cx + size * 0.44f, y));
        }
    }

    /// <summary>
    /// A chunky shoe whose flat sole runs from <see cref="Foot.Heel"/> behind the leg's line to
    /// <see cref="Foot.Toe"/> in front and lands exactly on <paramref name="sole"/>, outline included.
    /// </summary>
    public static SKPath Shoe(float sole, float height, Foot foot)
    {
        var (heel, toe) = (foot.Heel, foot.Toe);
        var bottom = sole - Ink.Line / 2;
        var top = bottom - height;
        var r = MathF.Min(0.015f, height * 0.3f);
        return Shapes.Build(b =>
        {
            b.MoveTo(-heel, bottom - r);
            b.CubicTo(new SKPoint(-heel, top + height * 0.1f), new SKPoint(-heel * 0.5f, top), new SKPoint(0, top));
            b.CubicTo(new SKPoint(toe * 0.35f, top), new SKPoint(toe * 0.45f, top + height * 0.35f), new SKPoint(toe * 0.7f, top + height * 0.38f));
            b.CubicTo(new SKPoint(toe, top + height * 0.42f), new SKPoint(toe, bottom - r * 2), new SKPoint(toe, bottom - r));
            b.QuadTo(new SKPoint(toe, bottom), new SKPoint(toe - r, bottom));
            b.LineTo(-heel + r, bottom);
            b.QuadTo(new SKPoint(-heel, bottom), new SKPoint(-heel, bottom - r));
            b.Close();
        });
    }

    /// <summary>The band of a sole along the bottom of a shoe.</summary>
    public static void Sole(SKCanvas canvas, SKPath shoe, float sole, float thickness, SKColor color)
    {
        canvas.Inside(shoe, () =>
        {
            var b = shoe.Bounds;
            using var band = Shapes.Rect(new SKRect(b.Left - 1, sole - thickness, b.Right + 1, sole + 1));
            canvas.Fill(band, color);
        });
    }
}
