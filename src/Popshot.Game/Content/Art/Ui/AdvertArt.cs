/*
 * Paints two advert pictures from vector shapes and puts them in the picture library under their
 * GameArt names. Register is the entry point: it pairs each pixel size with a drawing method that
 * works in reference pixels. Each drawing method layers from back to front, first a rounded panel,
 * then scenery kept inside it, then lettering and a play button, and last the panel's border. The
 * lettering and button helpers are shared by both pictures, and nothing is kept between calls.
 */
using Popshot.Engine.Graphics;
using Popshot.Game.Content.Art.Backdrop;
using Popshot.Game.Content.Art.Field;
using Popshot.Game.Content.Art.Items;
using Popshot.Game.Content.Art.Studio;
using SkiaSharp;

namespace Popshot.Game.Content.Art.Ui;

/// <summary>
/// Our own house adverts, shown where the offline advert service would put someone else's: a 728 x 90
/// banner for our made-up gem puzzle "Gem Jam", and a 600 x 400 interstitial card for "Popshot Gold".
/// </summary>
public static class AdvertArt
{
    public static void Register(PictureLibrary library)
    {
        // The baked size is one and a half times the reference size, so the banner is 1092 x 135
        // pixels and the card 900 x 600. The plain sizes passed after it must match the
        // coordinates hard-coded in the drawing methods.
        int bannerW = ArtScale.Ui(728), bannerH = ArtScale.Ui(90);
        library.Add(Baker.Picture(GameArt.AdvertBanner, bannerW, bannerH, 728, 90, DrawBanner));
        int cardW = ArtScale.Ui(600), cardH = ArtScale.Ui(400);
        library.Add(Baker.Picture(GameArt.AdvertCard, cardW, cardH, 600, 400, DrawCard));
    }

    private static void DrawBanner(SKCanvas canvas)
    {
        using var back = Shapes.RoundRect(new SKRect(0, 0, 728, 90), 10);
        canvas.Fill(back, Gradient.Horizontal(0, 728, Shade.Hex(0x3A1A7A), Shade.Hex(0x7A2A9A), Shade.Hex(0x3A1A7A)));
        canvas.Inside(back, () =>
        {
            Scenery.Rays(canvas, 100, 45, 400, 16, Shade.Hex(0xFFB8F0), 0.12f, 5);
            var gems = new[] { Shade.Hex(0xFF3FA8), Shade.Hex(0x3AD8FF), Shade.Hex(0xFFD23A), Shade.Hex(0x5AE86A), Shade.Hex(0xB46AFF) };
            // The second row shifts by 19, half the 38 pitch, so the gems interlock. The colour
            // index runs on across rows and wraps at five: row 0 takes 0 to 3, row 1 takes 4, 0,
            // 1, 2.
            for (var row = 0; row < 2; row++)
                for (var col = 0; col < 4; col++)
                    Emblems.Gem(canvas, 30 + col * 38 + row * 19, 26 + row * 38, 32, gems[(row * 4 + col) % gems.Length]);
        });
        DrawSign(canvas, "GEM JAM", 200, 22, 46, Shade.Hex(0xFFE46A), Shade.Hex(0xFF8AD8));
        // The five stars are gathered into one path, so a single fill and a single stroke paint
        // them all.
        using var stars = Shapes.Build(b =>
        {
            for (var i = 0; i < 5; i++)
            {
                using var star = Shapes.Star(530 + i * 17, 45, 8, 3.6f, 5);
                b.AddPath(star, SKPathAddMode.Append);
            }
        });
        canvas.Fill(stars, Shade.Hex(0xFFD23A));
        canvas.Stroke(stars, Shade.Hex(0x7A3A0A), 1.5f);
        DrawPlayPill(canvas, new SKRect(620, 20, 712, 70));
        canvas.Stroke(back, Shade.Hex(0xFFB8F0), 3);
    }

    private static void DrawCard(SKCanvas canvas)
    {
        using var card = Shapes.RoundRect(new SKRect(0, 0, 600, 400), 28);
        canvas.Fill(card, Gradient.Vertical(0, 400, Shade.Hex(0x2A1A5A), Shade.Hex(0x5A2A8A), Shade.Hex(0xE8762A)));
        canvas.Inside(card, () =>
        {
            Scenery.Rays(canvas, 300, 170, 520, 22, Shade.Hex(0xFFE7A0), 0.16f, 9);
            Scenery.Stars(canvas, new SKRect(0, 0, 600, 200), 80, 13, SKColors.White);
            using var hill = Scenery.Ridge(new RidgeLine(360, 40, 5, 2f), 600, 400);
            canvas.Fill(hill, Gradient.Vertical(320, 400, Shade.Hex(0x6A2A6A), Shade.Hex(0x3A1A4A)));
            // Indices up to 4 are read below, so the list needs at least five classes.
            var balls = BallArt.Classes;
            Sphere.Draw(canvas, 110, 250, 46, balls[1].Color, new SphereFinish());
            Sphere.Draw(canvas, 500, 230, 36, balls[3].Color, new SphereFinish());
            Sphere.Draw(canvas, 540, 300, 18, balls[4].Color, new SphereFinish());
        });

        using var halo = Shapes.Circle(300, 170, 110);
        // The gradient reaches zero alpha at the circle's own radius, so the glow ends without a
        // visible edge.
        canvas.Fill(halo, Gradient.Radial(new SKPoint(300, 170), 110, Shade.Alpha(Shade.Hex(0xFFE07A), 0.6f), Shade.Alpha(Shade.Hex(0xFFE07A), 0f)));
        Sphere.Draw(canvas, 300, 178, 78, Shade.Hex(0xFFC21A), new SphereFinish(Rim: Shade.Hex(0xFFF2B0), RimStrength: 1.3f));
        using var crown = Shapes.Rounded(Shapes.Polygon(new(248, 96), new(268, 118), new(300, 78), new(332, 118), new(352, 96), new(344, 134), new(256, 134)), 3);
        canvas.Shadow(crown, 0, 4, 3, Shade.Alpha(SKColors.Black, 0.35f));
        canvas.Fill(crown, Gradient.Vertical(78, 134, Shade.Hex(0xFFF6C0), Shade.Hex(0xF2A01A)));
        canvas.Stroke(crown, Shade.Hex(0x6A3A0A), 3);
        // The beads sit on the crown's three tips, so these positions must move with the polygon
        // above.
        foreach (var x in new[] { 248f, 300f, 352f })
            Sphere.Draw(canvas, x, x == 300 ? 78 : 96, 7, Shade.Hex(0xFF3FA8), new SphereFinish(Outline: 0.2f));

        // Centres the word on x = 300 by stepping back half its width, measured per unit of height
        // and scaled by 70. The weight and the 0.08 must equal what DrawSign uses, or the word
        // drifts off centre.
        DrawSign(canvas, "GOLD", 300 - Lettering.Measure("GOLD", 0.3f, 0.08f) * 70 / 2f, 268, 70, Shade.Hex(0xFFF2A0), Shade.Hex(0xFF9A1A), 0.3f);
        DrawPlayPill(canvas, new SKRect(440, 340, 580, 388));
        canvas.Stroke(card, Shade.Hex(0xFFD27A), 4);
    }

    /// <summary>Painted sign lettering: golden fill, dark outline, a shine on the upper half.</summary>
    private static void DrawSign(SKCanvas canvas, string text, float x, float y, float height, SKColor top, SKColor bottom, float weight = 0.26f)
    {
        using var word = Lettering.Word(text, x + weight * height / 2f, y, height, weight, 0.08f);
        canvas.Shadow(word, 0, height * 0.08f, height * 0.05f, Shade.Alpha(SKColors.Black, 0.45f));
        // Stroked before the fill, which then covers the inner half: at height 70 the stroke is
        // 11.2 wide and about 5.6 shows outside the letters.
        canvas.Stroke(word, Shade.Hex(0x2A1240), height * 0.16f);
        var bounds = word.Bounds;
        canvas.Fill(word, Gradient.Vertical(bounds.Top, bounds.Bottom, top, bottom));
        canvas.Inside(word, () =>
        {
            using var shine = Shapes.Rect(new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.MidY));
            canvas.Fill(shine, Shade.Alpha(SKColors.White, 0.3f));
        });
    }

    private static void DrawPlayPill(SKCanvas canvas, SKRect rect)
    {
        using var pill = Shapes.RoundRect(rect, rect.Height / 2f);
        Bevel.Draw(canvas, pill, ButtonArt.ToneColor(ButtonTone.Primary), new BevelFinish(Depth: 4, Edge: 3, Outline: 2.5f, OutlineColor: Shade.Hex(0x1A5A1A)));
        var s = rect.Height * 0.5f;
        // Save and Restore keep the shift and scale off later drawing, such as the panel border.
        // For the banner's 50-high pill the glyph's 100-unit box shrinks to 25, centred and then
        // raised by 2.
        canvas.Save();
        canvas.Translate(rect.MidX - s / 2f, rect.MidY - s / 2f - 2);
        canvas.Scale(s / 100f);
        using var play = Glyphs.Of("play");
        canvas.Fill(play, SKColors.White);
        canvas.Restore();
    }
}
