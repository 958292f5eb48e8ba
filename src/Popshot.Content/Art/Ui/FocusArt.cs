using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// The ring drawn around the control that has the keyboard and gamepad focus: a cyan band with a dark
/// edge outside and a light one inside, so it reads on the cream cards, the violet panels and the
/// bright play field alike. Only its corners are drawn, so neither its colour nor its shape can be
/// taken for the whole gold frame of the chosen character: a focused card beside the chosen one never
/// looks chosen too. The wide ring stretches by its four bands; the round one is drawn whole.
/// </summary>
public static class FocusArt
{
    /// <summary>How far the ring reaches beyond the control on each side, in reference pixels.</summary>
    public const float Reach = 9;

    public static readonly NineSlice WideSlice = new(60, 60, 60, 60);

    private static readonly SKColor Cyan = Shade.Hex(0x3FE0FF);

    // How far each corner's arms reach along the ring's sides, in the picture's own pixels.
    private const float WideArm = 52, RoundArm = 40;

    public static void Register(PictureLibrary library)
    {
        int wideW = ArtScale.Ui(256), wideH = ArtScale.Ui(96), round = ArtScale.Ui(112);
        library.Add(Baker.Picture(GameArt.FocusRing, wideW, wideH, 256, 96, c => DrawRing(c, new SKRect(5, 5, 251, 91), 40, WideArm)));
        library.Add(Baker.Picture(GameArt.FocusRingRound, round, round, 112, 112, c => DrawRing(c, new SKRect(5, 5, 107, 107), 51, RoundArm)));
    }

    private static void DrawRing(SKCanvas canvas, SKRect bounds, float radius, float arm)
    {
        var area = SKRect.Inflate(bounds, 5, 5);
        float reach = arm + 5;
        foreach (var corner in (SKRect[])[
            new(area.Left, area.Top, area.Left + reach, area.Top + reach),
            new(area.Right - reach, area.Top, area.Right, area.Top + reach),
            new(area.Left, area.Bottom - reach, area.Left + reach, area.Bottom),
            new(area.Right - reach, area.Bottom - reach, area.Right, area.Bottom)])
        {
            canvas.Save();
            canvas.ClipRect(corner);
            DrawBand(canvas, bounds, radius);
            canvas.Restore();
        }
    }

    private static void DrawBand(SKCanvas canvas, SKRect bounds, float radius)
    {
        using var ring = Shapes.RoundRect(bounds, radius);
        canvas.GlowStroke(ring, Shade.Alpha(Cyan, 0.6f), 8, 3);
        canvas.Stroke(ring, Shade.Alpha(Shade.Hex(0x10204A), 0.9f), 7.5f);
        canvas.Stroke(ring, Cyan, 4.5f);
        using var inner = Shapes.RoundRect(SKRect.Inflate(bounds, -2.2f, -2.2f), radius - 2.2f);
        canvas.Stroke(inner, Shade.Alpha(SKColors.White, 0.85f), 1.2f);
    }
}
