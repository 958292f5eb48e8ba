/*
 * Draws backgrounds that are stretched after baking, so whatever must keep its shape has to stay
 * within the slice margins. Register bakes each picture without a reference size and passes its
 * pixel size to the drawing method. The insets and radii in those methods are therefore pixels,
 * the same unit as the slices, and the two have to be changed together.
 */
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// Stretchable backgrounds: the card panel behind dialogs and shop items (a cream card in a violet
/// frame with a soft shadow), a title ribbon for its head, and the translucent HUD strip.
/// </summary>
public static class PanelArt
{
    /// <summary>
    /// The card's corners end 54 pixels from the sides (26 inset plus radius 28) and 62 from the
    /// bottom (34 plus 28), inside these margins.
    /// </summary>
    public static readonly NineSlice PanelSlice = new(66, 66, 66, 72);
    /// <summary>
    /// The strip's round end takes 4 + (h - 12) / 2 pixels, which fits in 42 while the picture is
    /// at most 88 high.
    /// </summary>
    public static readonly NineSlice HudSlice = new(42, 0, 42, 0);
    /// <summary>
    /// The folds reach 74 pixels in from each side, so 84 keeps them whole.
    /// </summary>
    public static readonly NineSlice RibbonSlice = new(84, 0, 84, 0);

    public static void Register(PictureLibrary library)
    {
        var panel = ArtScale.Ui(160);
        library.Add(Baker.Picture(GameArt.Panel, panel, panel, c => DrawPanel(c, panel)));

        int hudW = ArtScale.Ui(200), hudH = ArtScale.Ui(64);
        library.Add(Baker.Picture(GameArt.HudStrip, hudW, hudH, c => DrawHud(c, hudW, hudH)));

        int ribbonW = ArtScale.Ui(320), ribbonH = ArtScale.Ui(72);
        library.Add(Baker.Picture(GameArt.TitleRibbon, ribbonW, ribbonH, c => DrawRibbon(c, ribbonW, ribbonH)));
    }

    private static void DrawPanel(SKCanvas canvas, float size)
    {
        // The bottom inset is 20 against 8 at the top, to leave room for the shadow, which falls 8
        // pixels.
        var frame = new SKRect(12, 8, size - 12, size - 20);
        using var outer = Shapes.RoundRect(frame, 40);
        canvas.Shadow(outer, 0, 8, 8, Shade.Alpha(SKColors.Black, 0.45f));
        canvas.Fill(outer, Gradient.Vertical(frame.Top, frame.Bottom, Shade.Hex(0x8A6AE0), Shade.Hex(0x5A3CB0), Shade.Hex(0x3E2484)));
        // Clipped to the frame, the 6-wide stroke shows as a 3-pixel bevel, light at the top and
        // dark at the bottom; the card below reverses this and looks sunken.
        canvas.Inside(outer, () => canvas.Stroke(outer, Gradient.Vertical(frame.Top, frame.Bottom, Shade.Alpha(SKColors.White, 0.55f), Shade.Alpha(SKColors.Black, 0.25f)), 6));
        canvas.Stroke(outer, Shade.Hex(0x24124E), 3);

        var card = SKRect.Inflate(frame, -14, -14);
        using var inner = Shapes.RoundRect(card, 28);
        canvas.Fill(inner, Gradient.Vertical(card.Top, card.Bottom, Shade.Hex(0xFFFBF0), Shade.Hex(0xF6EAD2)));
        canvas.Inside(inner, () =>
        {
            canvas.Stroke(inner, Gradient.Vertical(card.Top, card.Bottom, Shade.Alpha(Shade.Hex(0x5A3CB0), 0.45f), Shade.Alpha(SKColors.White, 0.4f)), 7);
        });
        canvas.Stroke(inner, Shade.Alpha(Shade.Hex(0x3E2484), 0.8f), 2);
    }

    private static void DrawHud(SKCanvas canvas, float w, float h)
    {
        var strip = new SKRect(4, 4, w - 4, h - 8);
        using var shape = Shapes.RoundRect(strip, strip.Height / 2f);
        canvas.Shadow(shape, 0, 3, 3, Shade.Alpha(SKColors.Black, 0.35f));
        canvas.Fill(shape, Gradient.Vertical(strip.Top, strip.Bottom, Shade.Alpha(Shade.Hex(0x2A2250), 0.82f), Shade.Alpha(Shade.Hex(0x15102E), 0.88f)));
        canvas.Inside(shape, () =>
        {
            using var gloss = Shapes.Rect(new SKRect(strip.Left, strip.Top, strip.Right, strip.MidY));
            canvas.Fill(gloss, Gradient.Vertical(strip.Top, strip.MidY, Shade.Alpha(SKColors.White, 0.2f), Shade.Alpha(SKColors.White, 0.02f)));
        });
        canvas.Stroke(shape, Shade.Alpha(Shade.Hex(0xBFAEFF), 0.7f), 2.5f);
    }

    /// <summary>A banner ribbon with folded tails, for panel titles.</summary>
    private static void DrawRibbon(SKCanvas canvas, float w, float h)
    {
        var red = Shade.Hex(0xF2613A);
        var bandTop = 6f;
        var bandBottom = h - 20;
        // side is -1 for the left tail and 1 for the right, and side * -14 points inwards: the
        // left notch lands at x 18. The band goes on last and covers the tails' inner ends.
        foreach (var side in new[] { -1f, 1f })
        {
            var edge = side < 0 ? 4f : w - 4f;
            var inner = side < 0 ? 54f : w - 54f;
            using var tail = Shapes.Polygon(new(inner, bandTop + 14), new(edge, bandTop + 14), new(edge + side * -14, (bandTop + bandBottom) / 2f + 10), new(edge, bandBottom + 12), new(inner, bandBottom + 12));
            canvas.Fill(tail, Shade.Darker(red, 0.3f));
            canvas.Stroke(tail, Shade.Darker(red, 0.7f), 2.5f);
            using var fold = Shapes.Polygon(new(inner, bandBottom), new(inner + side * -20, bandBottom), new(inner, bandBottom + 12));
            canvas.Fill(fold, Shade.Darker(red, 0.6f));
        }
        using var band = Shapes.RoundRect(new SKRect(34, bandTop, w - 34, bandBottom), 8);
        Bevel.Draw(canvas, band, red, new BevelFinish(Depth: 0, Edge: 3, Outline: 3, Shadow: false, OutlineColor: Shade.Darker(red, 0.7f)));
    }
}
