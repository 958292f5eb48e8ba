/*
 * Paints two pictures from simple shapes, back to front. Both are drawn in reference units, 1280 x
 * 720 for the loading screen and 100 x 100 for the coins, and the baker maps them to the pixel
 * size. Later shapes cover earlier ones, so the order of the loops is part of the picture.
 */
using Popshot.Content.Art.Backdrop;
using Popshot.Content.Art.Field;
using Popshot.Content.Art.Items;
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>Whole-screen and shop pictures: the loading screen's backdrop and the coin stack on coin packs.</summary>
public static class ScreenArt
{
    public static void Register(PictureLibrary library)
    {
        library.Add(Baker.Picture(GameArt.LoadingBackground, BackdropArt.Width, BackdropArt.Height, 1280, 720, DrawLoading));
        var stack = ArtScale.Ui(160);
        library.Add(Baker.Picture(GameArt.CoinStack, stack, stack, 100, 100, DrawCoinStack));
    }

    /// <summary>Violet rays behind floating balls at several depths; the logo and progress are drawn over it.</summary>
    private static void DrawLoading(SKCanvas canvas)
    {
        using var back = Shapes.Rect(new SKRect(0, 0, 1280, 720));
        canvas.Fill(back, Gradient.Radial(new SKPoint(640, 330), 820, Shade.Hex(0x6A4AD8), Shade.Hex(0x3A2490), Shade.Hex(0x1A1050)));
        canvas.Save();
        canvas.Translate(640, 330);
        // 24 rays at 15-degree steps fill the circle, each 7 degrees wide with 8 between. Their
        // 1100 units pass the farthest corner, about 750 away.
        for (var i = 0; i < 24; i++)
        {
            using var ray = Shapes.Polygon(new(0, 0), Shapes.Polar(0, 0, 1100, Shapes.Radians(i * 15 - 3.5f)), Shapes.Polar(0, 0, 1100, Shapes.Radians(i * 15 + 3.5f)));
            canvas.Fill(ray, Shade.Alpha(SKColors.White, 0.05f));
        }
        canvas.Restore();
        // The fixed seed gives the same scene on each bake; an extra or missing draw from it would
        // change the balls that follow.
        var random = new Random(77);
        var classes = BallArt.Classes;
        for (var i = 0; i < 26; i++)
        {
            var depth = random.Range(0.3f, 1f);
            var x = random.Range(0, 1280);
            var y = random.Range(0, 720);
            // Skips balls centred within x 310 to 970 and y 150 to 450 to keep the middle clear,
            // so 26 is an upper limit.
            if (MathF.Abs(x - 640) < 330 && MathF.Abs(y - 300) < 150)
                continue;
            var ball = classes[random.Next(classes.Count)];
            var r = ball.Diameter * 40 * depth;
            canvas.Save();
            canvas.Translate(x, y);
            // Far balls fade as one layer, so the parts of a sphere do not show through each
            // other.
            if (depth < 0.6f)
                canvas.Layer(0.55f, SKBlendMode.SrcOver, () => Sphere.Draw(canvas, 0, 0, r, ball.Color, new SphereFinish()));
            else
                Sphere.Draw(canvas, 0, 0, r, ball.Color, new SphereFinish());
            canvas.Restore();
        }
        using var floor = Shapes.Rect(new SKRect(0, 600, 1280, 720));
        canvas.Fill(floor, Gradient.Vertical(600, 720, Shade.Alpha(Shade.Hex(0x0E0830), 0f), Shade.Alpha(Shade.Hex(0x0E0830), 0.6f)));
        Scenery.Vignette(canvas, 1280, 720, 0.35f);
    }

    private static void DrawCoinStack(SKCanvas canvas)
    {
        // The stack at 52 comes last and so stands in front of the other two, which it overlaps.
        foreach (var (x, count) in new[] { (30f, 4), (72f, 6), (52f, 8) })
        {
            for (var i = 0; i < count; i++)
            {
                // Coins rise 7 units at a time from y 86, so the eighth is at 37. The next coin
                // ends 2 units above the front of this one's face, leaving a sliver in view.
                var y = 86 - i * 7f;
                using var rim = Shapes.Oval(new SKRect(x - 20, y - 6, x + 20, y + 6));
                using var side = Shapes.Rect(new SKRect(x - 20, y, x + 20, y + 5));
                using var piece = Shapes.Union(rim, side, Shapes.Oval(new SKRect(x - 20, y - 1, x + 20, y + 11)));
                canvas.Fill(piece, Gradient.Horizontal(x - 20, x + 20, Shade.Hex(0xB86E0C), Shade.Hex(0xFFD23A), Shade.Hex(0xE8961A), Shade.Hex(0x9A5A08)));
                canvas.Stroke(piece, Shade.Hex(0x6A3A06), 1.4f);
                using var face = Shapes.Oval(new SKRect(x - 20, y - 6, x + 20, y + 6));
                canvas.Fill(face, Gradient.Horizontal(x - 20, x + 20, Shade.Hex(0xFFE27A), Shade.Hex(0xFFF6C0), Shade.Hex(0xF2B02A)));
                canvas.Stroke(face, Shade.Hex(0x8A4A06), 1.2f);
            }
        }
        Emblems.Coin(canvas, 30, 80, 30);
    }
}
