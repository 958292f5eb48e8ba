using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Font;

/// <summary>
/// Rasterises a laid-out atlas with an anti-aliased round pen. Each call owns its canvas, so atlases
/// can bake on worker threads side by side.
/// </summary>
internal static class GlyphAtlasPainter
{
    public static PixelImage Paint(FontAtlasLayout layout, GlyphStyle style)
    {
        var info = new SKImageInfo(FontAtlasLayout.Width, layout.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
            var edge = new SKColor(style.EdgeRed, style.EdgeGreen, style.EdgeBlue);
            foreach (var cell in layout.Cells.Where(c => c.Outline.HasInk))
            {
                canvas.Save();
                canvas.Translate(cell.OriginX, cell.OriginY);
                canvas.Scale(layout.Scale, -layout.Scale);
                if (style.HasEdge)
                {
                    Draw(canvas, cell.Outline, pen, ink, edge, 2 * style.EdgeWidth, -style.Drop);
                    Draw(canvas, cell.Outline, pen, ink, edge, 2 * style.EdgeWidth, 0);
                }
                Draw(canvas, cell.Outline, pen, ink, SKColors.White, 0, 0);
                canvas.Restore();
            }
        }
        return new PixelImage(info.Width, info.Height, Unpremultiply(bitmap.GetPixelSpan(), style));
    }

    private static void Draw(SKCanvas canvas, GlyphOutline outline, SKPaint pen, SKPaint ink, SKColor colour, float widen, float dy)
    {
        pen.Color = colour;
        ink.Color = colour;
        // One path per pen width, so crossing strokes merge into a single shape instead of doubling their soft edges.
        foreach (var group in outline.Strokes.GroupBy(s => s.Width))
        {
            using var lines = new SKPathBuilder();
            using var dots = new SKPathBuilder();
            foreach (var stroke in group)
            {
                if (stroke.Points.Length == 1)
                    dots.AddCircle(stroke.Points[0].X, stroke.Points[0].Y + dy, (stroke.Width + widen) / 2, SKPathDirection.Clockwise);
                else
                    lines.AddPoly(stroke.Points.Select(p => new SKPoint(p.X, p.Y + dy)).ToArray(), stroke.Closed);
            }
            pen.StrokeWidth = group.Key + widen;
            using var linePath = lines.Detach();
            using var dotPath = dots.Detach();
            canvas.DrawPath(linePath, pen);
            canvas.DrawPath(dotPath, ink);
        }
    }

    // The atlas is straight alpha. Fully clear pixels take the colour of the ink around them, so filtering
    // at a glyph's border fades its edge out instead of darkening it towards black.
    private static byte[] Unpremultiply(ReadOnlySpan<byte> premultiplied, GlyphStyle style)
    {
        var rgba = new byte[premultiplied.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var alpha = premultiplied[i + 3];
            rgba[i + 3] = alpha;
            if (alpha == 0 || !style.HasEdge)
            {
                rgba[i] = alpha == 0 ? style.EdgeRed : (byte)255;
                rgba[i + 1] = alpha == 0 ? style.EdgeGreen : (byte)255;
                rgba[i + 2] = alpha == 0 ? style.EdgeBlue : (byte)255;
                continue;
            }
            for (var c = 0; c < 3; c++)
                rgba[i + c] = (byte)Math.Min(255, (premultiplied[i + c] * 255 + alpha / 2) / alpha);
        }
        return rgba;
    }
}
