using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// The ring drawn around the control that has the keyboard and gamepad focus: a gold band with a dark
/// edge outside and a light one inside, so it reads on the cream cards, the violet panels and the
/// bright play field alike. The wide ring stretches by its four bands; the round one is drawn whole.
/// </summary>
public static class FocusArt
{
    /// <summary>How far the ring reaches beyond the control on each side, in reference pixels.</summary>
    public const float Reach = 9;

    public static readonly NineSlice WideSlice = new(60, 60, 60, 60);

    private static readonly SKColor Gold = Shade.Hex(0xFFD23A);

    public static void Register(PictureLibrary library)
    {
        int wideW = ArtScale.Ui(256), wideH = ArtScale.Ui(96), round = ArtScale.Ui(112);
        library.Add(Baker.Picture(GameArt.FocusRing, wideW, wideH, 256, 96, c => DrawRing(c, new SKRect(5, 5, 251, 91), 40)));
        library.Add(Baker.Picture(GameArt.FocusRingRound, round, round, 112, 112, c => DrawRing(c, new SKRect(5, 5, 107, 107), 51)));
    }

    private static void DrawRing(SKCanvas canvas, SKRect bounds, float radius)
    {
        using var ring = Shapes.RoundRect(bounds, radius);
        canvas.GlowStroke(ring, Shade.Alpha(Gold, 0.6f), 8, 3);
        canvas.Stroke(ring, Shade.Alpha(Shade.Hex(0x2A1A50), 0.85f), 7.5f);
        canvas.Stroke(ring, Gold, 4.5f);
        using var inner = Shapes.RoundRect(SKRect.Inflate(bounds, -2.2f, -2.2f), radius - 2.2f);
        canvas.Stroke(inner, Shade.Alpha(SKColors.White, 0.85f), 1.2f);
    }
}
