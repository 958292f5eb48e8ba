/*
 * Paints a shape in layers from back to front: shadow, lip, face, clipped edge and gloss, then
 * outline. Later layers cover parts of earlier ones, so their order matters. The caller keeps
 * ownership of the shape; paths made here are disposed here.
 */
using SkiaSharp;

namespace Popshot.Content.Studio;

/// <summary>
/// A raised, glossy shape: a darker lip underneath for thickness, a lit face, a bevelled edge and a
/// gloss on the upper half. Buttons, badges, tiles and bricks share this look.
/// </summary>
public static class Bevel
{
    public static void Draw(SKCanvas canvas, SKPath shape, SKColor face, BevelFinish finish)
    {
        var bounds = shape.Bounds;
        var depth = finish.Depth;

        if (finish.Shadow)
            canvas.Shadow(shape, 0, depth + bounds.Height * 0.04f, depth * 0.9f + 1f, Shade.Alpha(SKColors.Black, 0.35f));

        using var lip = Shapes.Transformed(shape, SKMatrix.CreateTranslation(0, depth));
        if (depth > 0)
            canvas.Fill(lip, Gradient.Vertical(bounds.Top + depth, bounds.Bottom + depth, Shade.Darker(face, 0.35f), Shade.Darker(face, 0.6f)));

        canvas.Fill(shape, Gradient.Vertical(bounds.Top, bounds.Bottom,
            [Shade.Lighter(face, 0.28f), face, Shade.Darker(face, 0.18f)], [0f, 0.55f, 1f]));

        // Even an Edge of 0 gives a 2 pixel bevel.
        var edge = Math.Max(2f, finish.Edge);
        canvas.Inside(shape, () =>
        {
            // A stroke is centred on its path and the clip hides the outer half, so an edge of 3
            // is drawn 6 wide to show 3.
            canvas.Stroke(shape, Gradient.Vertical(bounds.Top, bounds.Bottom,
                Shade.Alpha(SKColors.White, 0.6f), Shade.Alpha(SKColors.White, 0.1f), Shade.Alpha(SKColors.Black, 0.3f)), edge * 2f);

            if (finish.Gloss > 0)
            {
                // With bounds 0 to 100 high and edge 2, the gloss runs from 1.4 to 46.
                var top = new SKRect(bounds.Left + edge, bounds.Top + edge * 0.7f, bounds.Right - edge, bounds.MidY - bounds.Height * 0.04f);
                using var band = Shapes.RoundRect(top, Math.Min(top.Height, top.Width) * 0.5f);
                using var gloss = Shapes.Intersect(band, shape);
                canvas.Fill(gloss, Gradient.Vertical(top.Top, top.Bottom,
                    Shade.Alpha(SKColors.White, 0.5f * finish.Gloss), Shade.Alpha(SKColors.White, 0.06f * finish.Gloss)));
            }
        });

        if (finish.Outline > 0)
        {
            // The union avoids an outline between face and lip; the copy lets using dispose it
            // without touching the caller's shape.
            using var whole = depth > 0 ? Shapes.Union(shape, lip) : new SKPath(shape);
            canvas.Stroke(whole, Shade.Alpha(finish.OutlineColor ?? Shade.Darker(face, 0.65f), 0.95f), finish.Outline);
        }
    }
}
