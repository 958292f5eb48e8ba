using System.Runtime.InteropServices;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Studio;

/// <summary>
/// Runs a drawing on a fresh raster surface and hands back straight-alpha pixels. Every bake owns its
/// surface and paints, so pictures can be baked on any number of threads at once.
/// </summary>
public static class Baker
{
    public static PixelImage Bake(int width, int height, Action<SKCanvas> draw)
    {
        // Skia only draws into premultiplied surfaces; the read-back converts to the straight alpha
        // the engine's images use, so half-transparent edges keep their true colour.
        var drawn = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(drawn)
            ?? throw new InvalidOperationException($"cannot make a {width}x{height} drawing surface");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();

        var rgba = new byte[width * height * 4];
        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            var straight = drawn.WithAlphaType(SKAlphaType.Unpremul);
            if (!surface.ReadPixels(straight, pin.AddrOfPinnedObject(), width * 4, 0, 0))
                throw new InvalidOperationException("reading the baked pixels failed");
        }
        finally
        {
            pin.Free();
        }
        return new PixelImage(width, height, rgba);
    }

    /// <summary>A lazily baked picture whose drawing runs in a <paramref name="width"/> x <paramref name="height"/> pixel space.</summary>
    public static Picture Picture(string name, int width, int height, Action<SKCanvas> draw) =>
        new(name, width, height, () => Bake(width, height, draw));

    /// <summary>
    /// A picture drawn in a design space of <paramref name="designWidth"/> x <paramref name="designHeight"/>
    /// units that is scaled to fill the pixel size, so one drawing serves any resolution.
    /// </summary>
    public static Picture Picture(string name, int width, int height, float designWidth, float designHeight, Action<SKCanvas> draw) =>
        Picture(name, width, height, canvas =>
        {
            canvas.Scale(width / designWidth, height / designHeight);
            draw(canvas);
        });
}
