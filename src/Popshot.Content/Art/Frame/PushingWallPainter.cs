/*
 * Draws the pushing wall in two colours supplied by the caller, shading each lighter or darker as
 * needed. Layers go from back to front: teeth, slab, striped band, seams, rivets and finally a
 * dark lip along the slab's lower edge. Heights follow from the tile height, while horizontal
 * spacing is fixed in pixels.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Frame;

/// <summary>
/// The wall that comes down and pushes balls: a heavy slab with warning stripes and a row of teeth along
/// its lower edge. Stripes and teeth repeat every 32 pixels, so the tile joins along its width.
/// </summary>
public static class PushingWallPainter
{
    public static void Draw(SKCanvas canvas, float width, float height, SKColor metal, SKColor stripe)
    {
        var slabBottom = height * 0.62f;
        const float period = 32f;
        Tiling.WrapHorizontally(canvas, width, height, () =>
        {
            for (var x = 0f; x < width; x += period)
            {
                // The tooth starts 2 pixels above the slab's lower edge so that the slab, drawn
                // later, hides its root. The tip stops 1 pixel above the tile's bottom.
                using var tooth = Shapes.Polygon(new(x + 3, slabBottom - 2), new(x + period - 3, slabBottom - 2), new(x + period / 2f, height - 1));
                canvas.Fill(tooth, Gradient.Horizontal(x, x + period, Shade.Lighter(metal, 0.5f), metal, Shade.Darker(metal, 0.55f)));
                canvas.Stroke(tooth, Shade.Darker(metal, 0.7f), 1.5f);
                using var edge = Shapes.Polyline(new(x + period / 2f, slabBottom), new(x + period / 2f, height - 4));
                canvas.Stroke(edge, Shade.Alpha(SKColors.White, 0.45f), 1.2f);
            }
        });

        var slab = new SKRect(-4, 0, width + 4, slabBottom);
        using var body = Shapes.Rect(slab);
        canvas.Fill(body, Gradient.Vertical(0, slabBottom, Shade.Lighter(metal, 0.3f), metal, Shade.Darker(metal, 0.45f)));

        var band = new SKRect(-4, slabBottom * 0.22f, width + 4, slabBottom * 0.78f);
        using var stripes = Shapes.Rect(band);
        canvas.Fill(stripes, Shade.Hex(0x1D1F24));
        canvas.Inside(stripes, () =>
        {
            // Bars lean right by the band's height, so the last one spills over the right end.
            // Starting one period early draws the matching piece on the left: at height 64 the bar
            // from x -32 reaches about x 6 at the top, just as the bar from 224 reaches 262.
            for (var x = -period; x < width + period; x += period)
            {
                using var bar = Shapes.Polygon(new(x, band.Bottom), new(x + period / 2f, band.Bottom), new(x + period / 2f + band.Height, band.Top), new(x + band.Height, band.Top));
                canvas.Fill(bar, Gradient.Vertical(band.Top, band.Bottom, Shade.Lighter(stripe, 0.3f), stripe, Shade.Darker(stripe, 0.25f)));
            }
            using var shine = Shapes.Rect(new SKRect(band.Left, band.Top, band.Right, band.MidY));
            canvas.Fill(shine, Shade.Alpha(SKColors.White, 0.12f));
        });
        foreach (var y in new[] { band.Top, band.Bottom })
        {
            using var seam = Shapes.Polyline(new(-4, y), new(width + 4, y));
            canvas.Stroke(seam, Shade.Darker(metal, 0.7f), 2f, SKStrokeCap.Butt);
        }
        // Rivets come every 64 pixels, at x 16, 80, 144 and 208 for width 256, so the width must
        // be a multiple of 64 for them to stay even across joins. The two rows are centred in the
        // bare metal above and below the band.
        for (var x = period / 2f; x < width; x += period * 2)
        {
            foreach (var y in new[] { band.Top * 0.5f, (band.Bottom + slabBottom) / 2f })
            {
                using var rivet = Shapes.Circle(x, y, 2.2f);
                canvas.Fill(rivet, Gradient.Radial(new SKPoint(x - 0.8f, y - 0.8f), 2.6f, Shade.Lighter(metal, 0.7f), Shade.Darker(metal, 0.4f)));
            }
        }
        using var lip = Shapes.Polyline(new(-4, slabBottom - 1), new(width + 4, slabBottom - 1));
        canvas.Stroke(lip, Shade.Darker(metal, 0.75f), 2.5f, SKStrokeCap.Butt);
    }
}
