/*
 * Bakes the logo by laying a word out letter by letter and then painting it from back to front.
 * Draw first collects a path for each ordinary letter and a centre and radius for each O, because
 * the shared outline and extrusion have to go down before the faces. A second pass colours the
 * faces, disposes the letter paths and calls DrawHarpoon at the second ball. Coordinates are in
 * the 900 x 260 reference space given to the baker.
 */
using Popshot.Content.Art.Field;
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// The game's name in bouncing candy capitals, 900 x 260 reference pixels: sunny letters with a deep
/// violet outline and extrusion, their two O's drawn as balls about to be popped by a harpoon.
/// </summary>
public static class LogoArt
{
    public static void Register(PictureLibrary library)
    {
        int w = ArtScale.Ui(900), h = ArtScale.Ui(260);
        library.Add(Baker.Picture(GameArt.Logo, w, h, 900, 260, c => Draw(c, "POPSHOT")));
    }

    /// <summary>
    /// Weight and Spacing are fractions of LetterHeight: 0.3 gives strokes 32.4 units thick and
    /// 0.07 a gap of 7.56.
    /// </summary>
    private const float LetterHeight = 108f;
    private const float Weight = 0.3f;
    private const float Spacing = 0.07f;

    public static void Draw(SKCanvas canvas, string word)
    {
        var total = Lettering.Measure(word, Weight, Spacing) * LetterHeight;
        // Centres the word. The pen starts half a stroke, 16.2 units, inside the left edge, and
        // the ball's centre below takes that off again.
        var x = (900 - total) / 2f + Weight * LetterHeight / 2f;
        var baseY = 76f;
        var letters = new List<(SKPath Path, bool Ball, SKPoint Centre, float Radius)>();
        var ballIndex = 0;
        for (var i = 0; i < word.Length; i++)
        {
            var c = word[i].ToString();
            var bounce = i % 2 == 0 ? 0f : -12f;
            var width = Lettering.Measure(c, Weight, Spacing) * LetterHeight;
            if (word[i] == 'O')
            {
                var r = width / 2f + 4;
                letters.Add((new SKPath(), true, new SKPoint(x - Weight * LetterHeight / 2f + width / 2f, baseY + bounce + LetterHeight / 2f), r));
                ballIndex++;
            }
            else
            {
                using var letter = Lettering.Word(c, x, baseY + bounce, LetterHeight, Weight, Spacing);
                // The tilt cycles through -4, 0 and 4 degrees about the letter's foot, so the S at
                // index 3 turns by -4.
                var tilt = (i % 3 - 1) * 4f;
                letters.Add((Shapes.Transformed(letter, SKMatrix.CreateRotationDegrees(tilt, x + width / 2f, baseY + LetterHeight)), false, default, 0));
            }
            x += width + Spacing * LetterHeight;
        }

        var violet = Shade.Hex(0x2E1A5E);
        using var all = Shapes.Build(b =>
        {
            foreach (var l in letters)
            {
                if (l.Ball)
                    b.AddCircle(l.Centre.X, l.Centre.Y, l.Radius);
                else
                    b.AddPath(l.Path, SKPathAddMode.Append);
            }
        });
        using var extruded = Shapes.Transformed(all, SKMatrix.CreateTranslation(0, 12));
        canvas.Shadow(extruded, 0, 10, 10, Shade.Alpha(SKColors.Black, 0.45f));
        canvas.Stroke(extruded, violet, 30);
        canvas.Fill(extruded, violet);
        // A 30-wide stroke reaches 15 units beyond the shapes and the 14-wide one 7, which leaves
        // an 8-unit dark rim around a lighter violet band.
        canvas.Stroke(all, violet, 30);
        canvas.Stroke(all, Shade.Hex(0x6A4AC8), 14);

        var colors = BallArt.Classes;
        ballIndex = 0;
        foreach (var l in letters)
        {
            if (l.Ball)
            {
                // Classes 0 and 3 colour the balls in turn, so a word with two O's needs at least
                // four classes. The outline is 0 because the violet one already lies behind.
                Sphere.Draw(canvas, l.Centre.X, l.Centre.Y, l.Radius, colors[ballIndex % 2 == 0 ? 0 : 3].Color, new SphereFinish(Outline: 0));
                // Drawn inside the loop, so letters after this ball are painted over the harpoon.
                if (ballIndex == 1)
                    DrawHarpoon(canvas, l.Centre, l.Radius);
                ballIndex++;
                continue;
            }
            var bounds = l.Path.Bounds;
            canvas.Fill(l.Path, Gradient.Vertical(bounds.Top, bounds.Bottom, [Shade.Hex(0xFFF6A8), Shade.Hex(0xFFD23A), Shade.Hex(0xFF9A1A)], [0f, 0.5f, 1f]));
            canvas.Inside(l.Path, () =>
            {
                using var shine = Shapes.Rect(new SKRect(bounds.Left - 10, bounds.Top - 10, bounds.Right + 10, bounds.Top + bounds.Height * 0.42f));
                canvas.Fill(shine, Gradient.Vertical(bounds.Top, bounds.Top + bounds.Height * 0.42f, Shade.Alpha(SKColors.White, 0.7f), Shade.Alpha(SKColors.White, 0.15f)));
                canvas.Stroke(l.Path, Shade.Alpha(Shade.Hex(0xC85A0A), 0.35f), 6);
            });
            canvas.Stroke(l.Path, Shade.Alpha(SKColors.White, 0.35f), 2);
            l.Path.Dispose();
        }

        foreach (var (sx, sy, s) in new[] { (120f, 40f, 16f), (800f, 60f, 12f), (760f, 220f, 9f), (70f, 200f, 8f) })
        {
            using var sparkle = Shapes.Star(sx, sy, s, s * 0.2f, 4);
            canvas.Glow(sparkle, Shade.Alpha(Shade.Hex(0xFFF2B0), 0.9f), 3);
            canvas.Fill(sparkle, SKColors.White);
        }
    }

    /// <summary>A harpoon rising from below towards the last ball, its rope trailing down out of the logo.</summary>
    private static void DrawHarpoon(SKCanvas canvas, SKPoint target, float radius)
    {
        // The head's point ends 10 units inside the ball's lower edge, 6 from here and 4 from the
        // polygon. The rope starts at 262, just past the 260 edge, and its top is hidden under the
        // head.
        var tipY = target.Y + radius - 6;
        using var rope = Shapes.Polyline(new(target.X, 262), new(target.X, tipY + 20));
        canvas.Stroke(rope, Shade.Hex(0x2E1A5E), 14);
        canvas.Stroke(rope, Shade.Hex(0xE8C48A), 7);
        using var head = Shapes.Polygon(new(target.X, tipY - 4), new(target.X + 18, tipY + 26), new(target.X - 18, tipY + 26));
        canvas.Stroke(head, Shade.Hex(0x2E1A5E), 8);
        canvas.Fill(head, Gradient.Horizontal(target.X - 18, target.X + 18, [Shade.Hex(0xF2F5FA), Shade.Hex(0xF2F5FA), Shade.Hex(0x8A94A4), Shade.Hex(0x8A94A4)], [0f, 0.5f, 0.5f, 1f]));
    }
}
