/*
 * Bakes the three slider pictures in reference units. Track and fill share a 120 x 24 size and one
 * slice, so a fill laid over the track lines up with it. The knob is a separate picture without a
 * slice.
 */
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// The volume slider: a sunken groove, the green fill that grows along it, and a round candy knob.
/// Groove and fill stretch by their rounded ends.
/// </summary>
public static class SliderArt
{
    /// <summary>
    /// In picture pixels. Both bars finish their rounding 12 units from the end (2 + 10 for the
    /// track, 3 + 9 for the fill), and the margin has to cover that at the baked scale.
    /// </summary>
    public static readonly NineSlice BarSlice = new(27, 0, 27, 0);

    public static void Register(PictureLibrary library)
    {
        int barW = ArtScale.Ui(120), barH = ArtScale.Ui(24), knob = ArtScale.Ui(48);
        library.Add(Baker.Picture(GameArt.SliderTrack, barW, barH, 120, 24, DrawTrack));
        library.Add(Baker.Picture(GameArt.SliderFill, barW, barH, 120, 24, DrawFill));
        library.Add(Baker.Picture(GameArt.SliderKnob, knob, knob, 48, 48, DrawKnob));
    }

    private static void DrawTrack(SKCanvas canvas)
    {
        using var groove = Shapes.RoundRect(new SKRect(2, 2, 118, 22), 10);
        canvas.Fill(groove, Gradient.Vertical(2, 22, Shade.Hex(0x2A1E58), Shade.Hex(0x4A3A88)));
        // The clip hides the outer half of the 4-wide stroke, leaving a 2-unit inner shade.
        canvas.Inside(groove, () => canvas.Stroke(groove, Shade.Alpha(SKColors.Black, 0.45f), 4));
        canvas.Stroke(groove, Shade.Alpha(Shade.Hex(0x1A1236), 0.9f), 1.5f);
    }

    private static void DrawFill(SKCanvas canvas)
    {
        using var bar = Shapes.RoundRect(new SKRect(3, 3, 117, 21), 9);
        canvas.Fill(bar, Gradient.Vertical(3, 21, Shade.Hex(0x9AF07A), Shade.Hex(0x4CC94A), Shade.Hex(0x2E8A2C)));
        canvas.Inside(bar, () =>
        {
            using var gloss = Shapes.RoundRect(new SKRect(6, 4, 114, 10), 3);
            canvas.Fill(gloss, Shade.Alpha(SKColors.White, 0.45f));
        });
    }

    private static void DrawKnob(SKCanvas canvas)
    {
        // Centred 3 units below the knob, so the shadow shows beneath it.
        using var shadow = Shapes.Circle(24, 27, 19);
        canvas.Glow(shadow, Shade.Alpha(SKColors.Black, 0.45f), 2.5f);
        Sphere.Draw(canvas, 24, 24, 19, Shade.Hex(0xFFF4D8), new SphereFinish(Rim: Shade.Hex(0xFFC850), Outline: 0.07f));
    }
}
