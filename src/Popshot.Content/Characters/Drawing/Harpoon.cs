using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Characters.Drawing;

/// <summary>The loaded harpoon poking out of a gun's muzzle: a shaft and a barbed head, pointing up.</summary>
internal static class Harpoon
{
    /// <param name="muzzle">Height of the gun's mouth, where the shaft disappears.</param>
    /// <param name="length">From the muzzle to the point.</param>
    public static void Tip(SKCanvas canvas, float x, float muzzle, float length, SKColor metal)
    {
        var point = muzzle - length;
        var barbs = point + length * 0.55f;
        using var shaft = Shapes.RoundRect(new SKRect(x - length * 0.07f, barbs - length * 0.1f, x + length * 0.07f, muzzle + 0.01f), length * 0.04f);
        Ink.Paint(canvas, shaft, Shade.Darker(metal, 0.15f));
        using var head = Shapes.Polygon(
            new(x, point),
            new(x + length * 0.3f, barbs),
            new(x + length * 0.1f, barbs - length * 0.06f),
            new(x + length * 0.09f, barbs + length * 0.04f),
            new(x - length * 0.09f, barbs + length * 0.04f),
            new(x - length * 0.1f, barbs - length * 0.06f),
            new(x - length * 0.3f, barbs));
        using var soft = Shapes.Rounded(head, length * 0.03f);
        Ink.Body(canvas, soft, metal);
        canvas.Inside(soft, () =>
        {
            using var bevel = Shapes.Polygon(new(x, point), new(x, barbs + length * 0.04f), new(x + length * 0.3f, barbs));
            canvas.Fill(bevel, Shade.Alpha(Shade.Darker(metal, 0.4f), 0.35f));
        });
        Ink.Outline(canvas, soft, metal);
        Ink.Glint(canvas, x - length * 0.06f, point + length * 0.22f, length * 0.035f);
    }
}
