/*
 * Bakes two separate sets of small pictures into the library, both drawn in a 100 x 100 box.
 * Register runs through Glyphs.Names for the white icons and Counters for the coloured ones. Names
 * such as coin and heart occur in both, and are kept apart by the GameArt key each set uses.
 */
using Popshot.Content.Art.Items;
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// Interface icons at 64 reference pixels: every glyph in white with a dark rim and a soft drop, so it
/// reads on any button colour; plus full-colour versions of the counters the HUD and shop show.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// Each name needs a case in DrawCounter, which draws nothing for a name it doesn't know,
    /// whereas Glyphs.Of throws.
    /// </summary>
    public static readonly IReadOnlyList<string> Counters = ["coin", "heart", "clock", "star", "gem"];

    public static void Register(PictureLibrary library)
    {
        var size = ArtScale.Ui(64);
        foreach (var name in Glyphs.Names)
            library.Add(Baker.Picture(GameArt.Icon(name), size, size, 100, 100, c => DrawGlyph(c, name)));
        foreach (var name in Counters)
            library.Add(Baker.Picture(GameArt.CounterIcon(name), size, size, 100, 100, c => DrawCounter(c, name)));
    }

    private static void DrawGlyph(SKCanvas canvas, string name)
    {
        // Scales about the centre to leave a margin for the rim and drop: an edge at 10 moves in
        // to 15.6.
        canvas.Translate(50, 50);
        canvas.Scale(0.86f);
        canvas.Translate(-50, -50);
        using var glyph = Glyphs.Of(name);
        canvas.Shadow(glyph, 0, 4, 2.5f, Shade.Alpha(SKColors.Black, 0.4f));
        // Painted before the fill, which covers the stroke's inner half; about 3 units of rim
        // remain outside the glyph after scaling.
        canvas.Stroke(glyph, Shade.Alpha(Shade.Hex(0x1A1630), 0.45f), 7);
        canvas.Fill(glyph, Gradient.Vertical(10, 90, SKColors.White, Shade.Hex(0xE4ECF6)));
    }

    private static void DrawCounter(SKCanvas canvas, string name)
    {
        switch (name)
        {
            case "coin":
                Emblems.Coin(canvas, 50, 48, 80);
                break;
            case "heart":
                DrawHeart(canvas);
                break;
            case "clock":
                Emblems.Stopwatch(canvas, 50, 50, 88);
                break;
            case "star":
                Emblems.Star(canvas, 50, 50, 88, Shade.Hex(0xFFC83A));
                break;
            case "gem":
                Emblems.Gem(canvas, 50, 50, 80, Shade.Hex(0xFF3FA8));
                break;
        }
    }

    private static void DrawHeart(SKCanvas canvas)
    {
        using var heart = Shapes.Heart(50, 52, 84);
        canvas.Shadow(heart, 0, 3, 2.5f, Shade.Alpha(SKColors.Black, 0.35f));
        // Centred up and to the left, beneath the gloss, so both suggest light from the same side.
        canvas.Fill(heart, Gradient.Radial(new SKPoint(38, 34), 64, Shade.Hex(0xFF8A9A), Shade.Hex(0xF0303F), Shade.Hex(0xA01020)));
        canvas.Inside(heart, () =>
        {
            using var gloss = Shapes.Transformed(Shapes.Oval(new SKRect(20, 20, 44, 36)), SKMatrix.CreateRotationDegrees(-30, 32, 28));
            canvas.Fill(gloss, Shade.Alpha(SKColors.White, 0.65f));
        });
        // Drawn last and outside the clip, so the outline keeps its full width and covers the
        // edges of fill and gloss.
        canvas.Stroke(heart, Shade.Hex(0x6A0A14), 3.5f);
    }
}
