/*
 * Paints one still landscape back to front, so each call covers what came before and the order of
 * calls is the order of depth. Draw lays down sky, sun, clouds and mountains, then calls DrawHills
 * three times for ever nearer and darker layers. Some sizes are fractions of w and h, but ridge
 * heights and cloud positions are fixed numbers and do not follow the canvas size. The seeds are
 * constants, which keeps the random details the same on every draw.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Backdrop;

/// <summary>Rolling meadows at dawn: a peach sky, a low sun, blue mountains and layered green hills with trees.</summary>
public static class MeadowBackdrop
{
    public static void Draw(SKCanvas canvas, float w, float h)
    {
        using var sky = Shapes.Rect(new SKRect(0, 0, w, h));
        canvas.Fill(sky, Gradient.Vertical(0, h * 0.72f,
            [Shade.Hex(0x86B4DE), Shade.Hex(0xB9D3EA), Shade.Hex(0xF4D6BD), Shade.Hex(0xFBE3C4)], [0f, 0.4f, 0.8f, 1f]));
        Scenery.Sun(canvas, w * 0.7f, h * 0.55f, 34, Shade.Hex(0xFFF2CF), Shade.Hex(0xFFD49A));
        Scenery.Rays(canvas, w * 0.7f, h * 0.55f, w * 0.6f, 14, Shade.Hex(0xFFF0D0), 0.07f, 3);
        Scenery.Birds(canvas, w * 0.42f, h * 0.3f, 5, 7, Shade.Alpha(Shade.Hex(0x5A6A8A), 0.6f), 8);

        var clouds = new (float X, float Y, float Size)[] { (170, 120, 70), (520, 80, 50), (760, 190, 60), (1080, 110, 80), (380, 250, 40) };
        for (var i = 0; i < clouds.Length; i++)
            Scenery.Cloud(canvas, clouds[i].X, clouds[i].Y, clouds[i].Size, Shade.Hex(0xFFF7EF), Shade.Hex(0xE2B2A6), 40 + i);

        using (var mountains = Scenery.Peaks(w, h, 470, 190, 5, 3.2f))
        {
            canvas.Fill(mountains, Gradient.Vertical(290, 470, Shade.Hex(0xA3B3D6), Shade.Hex(0xC2C7DA)));
            canvas.Inside(mountains, () =>
            {
                // Summits reach at most 470 - 190 = 280, so the white starts there at 0.7 alpha
                // and is gone by 400, leaving the lower slopes bare.
                using var cap = Shapes.Rect(new SKRect(0, 0, w, 400));
                canvas.Fill(cap, Gradient.Vertical(280, 400, Shade.Alpha(SKColors.White, 0.7f), Shade.Alpha(SKColors.White, 0f)));
                using var shadowSide = Scenery.Peaks(w + 30, h, 470, 190, 5, 3.2f * (w + 30) / w);
                canvas.Fill(shadowSide, Shade.Alpha(Shade.Hex(0x7F8DB8), 0.25f));
            });
        }
        Scenery.Haze(canvas, w, 330, 500, Shade.Hex(0xFBE3C4), 0.85f);

        using (var distant = Scenery.Ridge(new RidgeLine(505, 45, 10, 3f), w, h))
            canvas.Fill(distant, Gradient.Vertical(460, 560, Shade.Hex(0xB8CFA8), Shade.Hex(0xC9D6B4)));
        DrawHills(canvas, w, h, new RidgeLine(530, 80, 11, 2.2f), Shade.Hex(0xA9CC8F), Shade.Hex(0x93BC7C), 0.55f, 21);
        Scenery.Haze(canvas, w, 450, 560, Shade.Hex(0xF6E2C4), 0.35f);
        DrawHills(canvas, w, h, new RidgeLine(600, 90, 12, 1.8f), Shade.Hex(0x86BD67), Shade.Hex(0x6DA556), 0.8f, 22);
        DrawHills(canvas, w, h, new RidgeLine(680, 80, 13, 1.5f), Shade.Hex(0x6AA850), Shade.Hex(0x56933F), 1f, 23);

        Scenery.Haze(canvas, w, 380, 620, Shade.Hex(0xFFF1DC), 0.18f);
        Scenery.Vignette(canvas, w, h, 0.22f);
    }

    private static void DrawHills(SKCanvas canvas, float w, float h, RidgeLine line, SKColor top, SKColor bottom, float scale, int seed)
    {
        using var hill = Scenery.Ridge(line, w, h);
        canvas.Fill(hill, Gradient.Vertical(line.BaseY - line.Amplitude, h, top, bottom));
        canvas.Inside(hill, () =>
        {
            Speckle.Scatter(canvas, new SKRect(0, line.BaseY - line.Amplitude, w, h), 70, seed, 1, 2.5f, r => Shade.Alpha(r.Next(3) == 0 ? Shade.Hex(0xFFF3B0) : Shade.Hex(0xFFFFFF), 0.35f));
            // Inside keeps only the part of the stroke that lies on the hill, about half its width
            // of 3, as a lit rim.
            canvas.Stroke(hill, Shade.Alpha(Shade.Hex(0xE9FFB8), 0.4f), 3f);
        });
        var random = new Random(seed);
        var treeColor = Shade.Darker(bottom, 0.18f);
        // Tree seeds are seed * 10 + i, so the nine trees under seed 21 use 210 to 218 and stay
        // clear of 220, where the next layer begins. More than ten trees would make layers share
        // shapes.
        for (var i = 0; i < 9; i++)
        {
            var x = random.Range(0, w);
            // HeightAt gets the same line and width as the hill outline, so the tree lands on the
            // drawn ridge. The extra 4 sinks its foot, as the outline is only sampled every 6
            // units.
            var ground = line.HeightAt(x, w) + 4;
            var size = random.Range(40, 70) * scale;
            if (random.Next(3) == 0)
                Scenery.Fir(canvas, x, ground, size, Shade.Darker(treeColor, 0.08f));
            else
                Scenery.Tree(canvas, x, ground, size, treeColor, seed * 10 + i);
        }
    }
}
