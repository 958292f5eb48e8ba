/*
 * Bakes two advert pictures into the picture library, handing Baker a drawing method for each.
 * Both methods work in fixed layout units and follow the same order: background and scenery
 * clipped to a rounded card, then emblems, lettering and a button, with the card's outline last.
 * DrawSign and DrawPill supply the lettering and button for both, while portraits, balls, rays and
 * harpoons come from the other art classes.
 */
using Popshot.Content.Art.Backdrop;
using Popshot.Content.Art.Field;
using Popshot.Content.Art.Items;
using Popshot.Content.Characters;
using Popshot.Content.Characters.Cast;
using Popshot.Content.Characters.Drawing;
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// Our own house adverts, shown where the offline advert service would put someone else's: they
/// promote the game itself. A 728 x 90 banner for the heroes in the shop (three of the cast's own
/// portraits), and a 600 x 400 interstitial card for the sticky harpoons and the forty levels.
/// </summary>
public static class AdvertArt
{
    // The banner's heroes: the jester, the space alien and the pumpkin pirate.
    private static readonly string[] Heroes = ["Joker", "Homosapien", "Pirate"];

    public static void Register(PictureLibrary library)
    {
        // ArtScale.Ui gives the baked size, while the plain 728 by 90 is the space DrawBanner's
        // coordinates are written in. The same pairing holds for the card, so changing a layout
        // size means reworking its drawing method too.
        int bannerW = ArtScale.Ui(728), bannerH = ArtScale.Ui(90);
        library.Add(Baker.Picture(GameArt.AdvertBanner, bannerW, bannerH, 728, 90, DrawBanner));
        int cardW = ArtScale.Ui(600), cardH = ArtScale.Ui(400);
        library.Add(Baker.Picture(GameArt.AdvertCard, cardW, cardH, 600, 400, DrawCard));
    }

    private static void DrawBanner(SKCanvas canvas)
    {
        using var back = Shapes.RoundRect(new SKRect(0, 0, 728, 90), 10);
        canvas.Fill(back, Gradient.Horizontal(0, 728, Shade.Hex(0x1A3A8A), Shade.Hex(0x2A6ACA), Shade.Hex(0x1A3A8A)));
        canvas.Inside(back, () =>
        {
            Scenery.Rays(canvas, 120, 45, 420, 16, Shade.Hex(0xBFE4FF), 0.14f, 5);
            for (var i = 0; i < Heroes.Length; i++)
            {
                canvas.Save();
                // Moving before scaling keeps the offset in banner units. Portraits are 86 wide
                // but only 66 apart, at x = 8, 74 and 140, so each overlaps the one before by 20
                // and the last ends at 226, clear of the lettering at 240. Without the Restore,
                // each shift and scale would build on the previous one.
                canvas.Translate(8 + i * 66, 2);
                canvas.Scale(86f / CharacterArt.PortraitSize);
                PortraitPainter.Paint(canvas, Roster.Of(Heroes[i]), CharacterArt.PortraitSize);
                canvas.Restore();
            }
        });
        DrawSign(canvas, "NEW HEROES", 240, 14, 32, Shade.Hex(0xFFF2A0), Shade.Hex(0xFFB02E));
        DrawSign(canvas, "IN THE SHOP", 244, 58, 20, SKColors.White, Shade.Hex(0xBFE4FF), 0.22f);
        Emblems.Coin(canvas, 588, 45, 42);
        DrawPill(canvas, new SKRect(620, 20, 712, 70), "cart");
        canvas.Stroke(back, Shade.Hex(0xBFE4FF), 3);
    }

    private static void DrawCard(SKCanvas canvas)
    {
        using var card = Shapes.RoundRect(new SKRect(0, 0, 600, 400), 28);
        canvas.Fill(card, Gradient.Vertical(0, 400, Shade.Hex(0x123A3A), Shade.Hex(0x1E6A5A), Shade.Hex(0x8AD84A)));
        canvas.Inside(card, () =>
        {
            Scenery.Rays(canvas, 300, 190, 520, 22, Shade.Hex(0xE8FFC0), 0.16f, 9);
            using var hill = Scenery.Ridge(new RidgeLine(340, 40, 5, 2f), 600, 400);
            canvas.Fill(hill, Gradient.Vertical(300, 400, Shade.Hex(0x2A7A3A), Shade.Hex(0x164A24)));
            // Indexes up to 4 are used, so BallArt.Classes must hold at least five entries or
            // baking the card throws.
            var balls = BallArt.Classes;
            Sphere.Draw(canvas, 96, 150, 50, balls[0].Color, new SphereFinish());
            Sphere.Draw(canvas, 512, 120, 38, balls[2].Color, new SphereFinish());
            Sphere.Draw(canvas, 470, 250, 22, balls[3].Color, new SphereFinish());
            Sphere.Draw(canvas, 140, 262, 16, balls[4].Color, new SphereFinish());
        });

        // The gradient fades to nothing at the circle's own radius, so the glow has no visible
        // edge. It is painted before the harpoons to stay behind them.
        using var halo = Shapes.Circle(300, 175, 118);
        canvas.Fill(halo, Gradient.Radial(new SKPoint(300, 175), 118, Shade.Alpha(Shade.Hex(0xD8FF8A), 0.55f), Shade.Alpha(Shade.Hex(0xD8FF8A), 0f)));
        Emblems.Harpoon(canvas, 262, 182, 190, sticky: true);
        Emblems.Harpoon(canvas, 338, 170, 190, sticky: true);

        float title = 36;
        // Measure gives a width for lettering of height 1, so it is multiplied by the title height
        // and half is taken off 300 to centre the words. A measure of 10 would mean 360 units and
        // a start at 120. The 0.26 and 0.08 must match the weight and spacing DrawSign uses.
        DrawSign(canvas, "STICKY ARROWS", 300 - Lettering.Measure("STICKY ARROWS", 0.26f, 0.08f) * title / 2f, 22, title, Shade.Hex(0xF4FFD6), Shade.Hex(0x7AE04A));
        float line = 30;
        DrawSign(canvas, "FORTY LEVELS", 40, 340, line, Shade.Hex(0xFFF2A0), Shade.Hex(0xFFB02E));
        DrawPill(canvas, new SKRect(440, 330, 580, 378), "play");
        canvas.Stroke(card, Shade.Hex(0xD8FF8A), 4);
    }

    /// <summary>Painted sign lettering: golden fill, dark outline, a shine on the upper half.</summary>
    private static void DrawSign(SKCanvas canvas, string text, float x, float y, float height, SKColor top, SKColor bottom, float weight = 0.26f)
    {
        // Shifted right by half the stroke thickness so the outer edge of the first letter, not
        // the middle of its stroke, falls at x. At height 32 and weight 0.26 that is 4.16 units.
        using var word = Lettering.Word(text, x + weight * height / 2f, y, height, weight, 0.08f);
        canvas.Shadow(word, 0, height * 0.08f, height * 0.05f, Shade.Alpha(SKColors.Black, 0.45f));
        // Stroked before the fill, which then covers the inner half of the line and leaves the
        // outline only outside the letters.
        canvas.Stroke(word, Shade.Hex(0x2A1240), height * 0.16f);
        var bounds = word.Bounds;
        canvas.Fill(word, Gradient.Vertical(bounds.Top, bounds.Bottom, top, bottom));
        canvas.Inside(word, () =>
        {
            using var shine = Shapes.Rect(new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.MidY));
            canvas.Fill(shine, Shade.Alpha(SKColors.White, 0.3f));
        });
    }

    private static void DrawPill(SKCanvas canvas, SKRect rect, string glyph)
    {
        using var pill = Shapes.RoundRect(rect, rect.Height / 2f);
        Bevel.Draw(canvas, pill, ButtonArt.ToneColor(ButtonTone.Primary), new BevelFinish(Depth: 4, Edge: 3, Outline: 2.5f, OutlineColor: Shade.Hex(0x1A5A1A)));
        var s = rect.Height * 0.5f;
        canvas.Save();
        // Glyphs are laid out in a 100-unit box, scaled here to half the pill's height and
        // centred, then raised 2 units. For the banner's 50-high pill, s is 25, the scale 0.25 and
        // the corner (653.5, 30.5).
        canvas.Translate(rect.MidX - s / 2f, rect.MidY - s / 2f - 2);
        canvas.Scale(s / 100f);
        // Holds whichever glyph was asked for, the cart as well as the play sign.
        using var play = Glyphs.Of(glyph);
        canvas.Fill(play, SKColors.White);
        canvas.Restore();
    }
}
