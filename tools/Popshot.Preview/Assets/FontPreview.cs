/*
 * Renders the regular and outlined fonts to three PNG files for checking by eye. Write registers
 * the fonts once, dumps each atlas unscaled over a flat colour, then lays out the sample lines at
 * each size. Both paths turn atlas pixels into a Skia image through ToImage and finish in Save,
 * which overwrites any file already there. The target folder must exist beforehand, since nothing
 * here creates it.
 */
using Popshot.Content.Font;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Preview.Assets;

/// <summary>
/// Draws the fonts the way the game will: glyph quads scaled from the atlas with mipmapped filtering,
/// at the sizes the HUD and menus use, over a playfield-like background.
/// </summary>
internal static class FontPreview
{
    private static readonly string[] Samples =
    [
        "Score x125   x2   57   Level 12   Score: 0",
        "The quick brown fox jumps over the lazy dog.",
        "THE QUICK BROWN FOX JUMPS OVER THE LAZY DOG!",
        "0123456789  +-=<>  ()[]{}  @#$%&*  \"Hi\" 'it's' ~^_`|\\/ ... \u2026",
        "Sphinx of black quartz, judge my vow? Yes; 100% sure.",
    ];

    private static readonly float[] Sizes = [14, 20, 28, 40, 64, 96];

    public static void Write(string folder)
    {
        var fonts = GameFonts.Register(new PictureLibrary());
        WriteAtlas(fonts.Regular, Path.Combine(folder, "font-atlas-regular.png"), new SKColor(40, 40, 60));
        WriteAtlas(fonts.Outlined, Path.Combine(folder, "font-atlas-outlined.png"), new SKColor(120, 190, 240));
        WriteSamples(fonts, Path.Combine(folder, "font-samples.png"));
    }

    private static void WriteAtlas(GlyphFont font, string file, SKColor background)
    {
        using var image = ToImage(font.Atlas.Pixels);
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height));
        surface.Canvas.Clear(background);
        // Drawn one to one, so the atlas pixels stay unfiltered and the background shows wherever
        // the glyphs are transparent.
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        Save(surface, file);
    }

    private static void WriteSamples(GameFonts fonts, string file)
    {
        const int width = 2200;
        // Must match the 1.05 line step used in the loop below: the sizes add up to 262, times
        // 1.05 and 5 samples is 1375.5, plus 40 for a 20 pixel margin above and below, cut to
        // 1415.
        var height = (int)(Sizes.Sum() * 1.05f * Samples.Length + 40);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        using (var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [new SKColor(90, 170, 250), new SKColor(250, 200, 120)], SKShaderTileMode.Clamp) })
            canvas.DrawRect(0, 0, width, height, sky);

        using var regular = ToImage(fonts.Regular.Atlas.Pixels);
        using var outlined = ToImage(fonts.Outlined.Atlas.Pixels);
        float y = 20;
        for (var i = 0; i < Samples.Length; i++)
        {
            foreach (var size in Sizes)
            {
                // Alternates by sample, not by size: samples 0, 2 and 4 are outlined, 1 and 3
                // regular.
                var useOutline = i % 2 == 0;
                var font = useOutline ? fonts.Outlined : fonts.Regular;
                var tint = useOutline ? SKColors.White : new SKColor(60, 30, 90);
                DrawLine(canvas, font, useOutline ? outlined : regular, Samples[i], 20, y, size, tint);
                y += size * 1.05f;
            }
        }
        Save(surface, file);
    }

    private static void DrawLine(SKCanvas canvas, GlyphFont font, SKImage atlas, string text, float x, float y, float size, SKColor tint)
    {
        var scale = size / font.BaseSize;
        // Modulate multiplies each atlas pixel by the tint, so white keeps the outlined glyphs'
        // own colours, while the dark tint would turn a white glyph pixel purple.
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        foreach (var c in text)
        {
            var g = font[c];
            // A glyph without width, as a space may be, draws nothing but still moves x by its
            // advance.
            if (g.Width > 0)
            {
                var dst = SKRect.Create(x + g.OffsetX * scale, y + g.OffsetY * scale, g.Width * scale, g.Height * scale);
                canvas.DrawImage(atlas, SKRect.Create(g.X, g.Y, g.Width, g.Height), dst, sampling, paint);
            }
            x += g.Advance * scale;
        }
    }

    private static SKImage ToImage(PixelImage pixels)
    {
        // The layout has to describe the Rgba bytes exactly: four per pixel, rows without padding,
        // colour not premultiplied by alpha.
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var data = SKData.CreateCopy(pixels.Rgba);
        return SKImage.FromPixels(info, data, pixels.Width * 4).ToRasterImage(true);
    }

    private static void Save(SKSurface surface, string file)
    {
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        png.SaveTo(stream);
        Console.WriteLine($"wrote {file}");
    }
}
