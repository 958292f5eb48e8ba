using SkiaSharp;

namespace Popshot.Content.Studio;

/// <summary>
/// Seamless tiles: the drawing is repeated one period to each side and clipped, so whatever crosses an
/// edge comes back in on the opposite edge and copies of the tile join without a seam.
/// </summary>
public static class Tiling
{
    public static void WrapHorizontally(SKCanvas canvas, float width, float height, Action draw) =>
        Wrap(canvas, new SKRect(0, 0, width, height), width, 0, draw);

    public static void WrapVertically(SKCanvas canvas, float width, float height, Action draw) =>
        Wrap(canvas, new SKRect(0, 0, width, height), 0, height, draw);

    private static void Wrap(SKCanvas canvas, SKRect tile, float dx, float dy, Action draw)
    {
        canvas.Save();
        canvas.ClipRect(tile);
        for (var i = -1; i <= 1; i++)
        {
            canvas.Save();
            canvas.Translate(i * dx, i * dy);
            draw();
            canvas.Restore();
        }
        canvas.Restore();
    }
}
