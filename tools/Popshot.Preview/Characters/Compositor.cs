/*
 * Replays captured draw commands in the order given, later ones on top, and converts each picture
 * to a Skia image once. Draw and outside callers both get images through Image, which keeps them
 * until Dispose.
 */
using System.Runtime.InteropServices;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Preview.Characters;

/// <summary>Paints draw commands onto a Skia canvas the way the desktop's renderer places textured quads.</summary>
internal sealed class Compositor : IDisposable
{
    private readonly Dictionary<Picture, SKImage> _images = [];

    /// <summary>Draws the commands with the reference screen's centre moved to (x, y).</summary>
    public void Draw(SKCanvas canvas, IEnumerable<DrawCommand> commands, float x, float y)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var c in commands)
        {
            if (c.Picture is null)
                continue;
            canvas.Save();
            // Skia applies these steps to the quad in reverse: it is mirrored, shifted so its
            // origin is at zero, rotated about that point, then placed. Reordering them would move
            // the pivot.
            canvas.Translate(x - Camera.ReferenceWidth / 2 + c.X, y - Camera.ReferenceHeight / 2 + c.Y);
            canvas.RotateDegrees(c.Rotation);
            canvas.Translate(-c.OriginX, -c.OriginY);
            if (c.FlipX)
            {
                // Mirroring alone would send the quad to negative x; the shift by its width puts
                // it back over the same area.
                canvas.Translate(c.Width, 0);
                canvas.Scale(-1, 1);
            }

            canvas.DrawImage(Image(c.Picture), new SKRect(0, 0, c.Width, c.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.Restore();
        }
    }

    /// <summary>
    /// The returned image stays owned by the cache, so callers must not dispose it or use it after
    /// the compositor is disposed.
    /// </summary>
    public SKImage Image(Picture picture)
    {
        if (_images.TryGetValue(picture, out var image))
            return image;
        var pixels = picture.Pixels;
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(pixels.Rgba, GCHandleType.Pinned);
        try
        {
            using var view = new SKPixmap(info, handle.AddrOfPinnedObject(), pixels.Width * 4);
            image = SKImage.FromPixelCopy(view);
        }
        finally
        {
            handle.Free();
        }

        _images.Add(picture, image);
        return image;
    }

    public void Dispose()
    {
        foreach (var image in _images.Values)
            image.Dispose();
    }
}
