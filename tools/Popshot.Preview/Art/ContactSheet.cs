/*
 * Draws the pictures into one PNG, filling a grid row by row in list order. Write sizes the grid,
 * then for each cell paints a checkerboard with DrawChecker, so transparent areas show, and
 * centres on it the pixels that ToImage copied. Proportions are kept, and a picture smaller than
 * its cell is enlarged to fit.
 */
using System.Runtime.InteropServices;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Preview.Art;

/// <summary>Lays pictures out in a grid on a checkerboard, each scaled down to fit its cell.</summary>
internal static class ContactSheet
{
    /// <param name="repeat">Copies of each picture laid end to end along its longer side, to check that tiles join.</param>
    public static void Write(IReadOnlyList<Picture> pictures, int cell, int columns, bool light, int repeat, string path)
    {
        // At least one column, so the divisions below also work for an empty list.
        columns = Math.Max(1, Math.Min(columns, pictures.Count));
        // Rounds up to count a part-filled last row: 10 pictures in 8 columns give (10 + 7) / 8 =
        // 2.
        var rows = (pictures.Count + columns - 1) / columns;
        const int gap = 6;
        var info = new SKImageInfo(columns * (cell + gap) + gap, rows * (cell + gap) + gap, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(30, 30, 36));
        using var sampling = new SKPaint();
        for (var i = 0; i < pictures.Count; i++)
        {
            var x = gap + i % columns * (cell + gap);
            var y = gap + i / columns * (cell + gap);
            DrawChecker(canvas, new SKRect(x, y, x + cell, y + cell), light);
            var picture = pictures[i];
            var across = picture.Width >= picture.Height;
            var totalWidth = picture.Width * (across ? repeat : 1f);
            var totalHeight = picture.Height * (across ? 1f : repeat);
            // The whole strip of copies must fit, so the tighter side decides: a 100x50 picture
            // with repeat 3 is a 300x50 strip, and a 200 cell gives min(0.67, 4) = 0.67.
            var scale = Math.Min(cell / totalWidth, cell / totalHeight);
            var w = picture.Width * scale;
            var h = picture.Height * scale;
            var left = x + (cell - totalWidth * scale) / 2;
            var top = y + (cell - totalHeight * scale) / 2;
            using var image = ToImage(picture.Pixels);
            for (var k = 0; k < repeat; k++)
            {
                var dx = across ? k * w : 0;
                var dy = across ? 0 : k * h;
                canvas.DrawImage(image, new SKRect(left + dx, top + dy, left + dx + w, top + dy + h), new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
        }
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    private static SKImage ToImage(PixelImage pixels)
    {
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Pinned so the garbage collector cannot move the array while Skia reads it by address;
        // the image gets its own copy, so the pin ends here.
        var handle = GCHandle.Alloc(pixels.Rgba, GCHandleType.Pinned);
        try
        {
            using var view = new SKPixmap(info, handle.AddrOfPinnedObject(), pixels.Width * 4);
            return SKImage.FromPixelCopy(view);
        }
        finally
        {
            handle.Free();
        }
    }

    private static void DrawChecker(SKCanvas canvas, SKRect area, bool light)
    {
        using var a = new SKPaint { Color = light ? new SKColor(200, 200, 205) : new SKColor(60, 62, 70) };
        using var b = new SKPaint { Color = light ? new SKColor(230, 230, 235) : new SKColor(75, 78, 88) };
        const int square = 16;
        canvas.Save();
        // Cuts the last squares at the cell's edge: in a 200 cell the 13th square would reach 208.
        canvas.ClipRect(area);
        for (var y = area.Top; y < area.Bottom; y += square)
            for (var x = area.Left; x < area.Right; x += square)
                canvas.DrawRect(x, y, square, square, ((int)((x - area.Left) / square) + (int)((y - area.Top) / square)) % 2 == 0 ? a : b);
        canvas.Restore();
    }
}
