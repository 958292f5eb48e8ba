using SkiaSharp;

namespace Popshot.Content.Font;

/// <summary>
/// Writes a line of text in the game's own typeface straight onto a canvas, with the round pen the
/// glyph atlas is painted with: for pictures made outside the game, such as the level report's plot.
/// </summary>
internal static class FontInk
{
    private static readonly Lazy<Dictionary<char, GlyphOutline>> ByChar = new(() =>
    {
        var glyphs = new Dictionary<char, GlyphOutline>();
        foreach (var outline in Typeface.Outlines)
            glyphs.TryAdd(outline.Character, outline);
        return glyphs;
    });

    /// <summary>The width of the text at <paramref name="size"/> pixels a line.</summary>
    public static float Measure(string text, float size)
    {
        float advance = 0;
        foreach (char c in text)
            advance += ByChar.Value.TryGetValue(c, out var glyph) ? glyph.Advance : TypefaceMetrics.SpaceAdvance;
        return advance * size / TypefaceMetrics.UnitsPerLine;
    }

    /// <summary>Writes the text with its baseline at <paramref name="baseline"/>, starting at <paramref name="x"/>, less <paramref name="anchor"/> of its width.</summary>
    public static void Write(SKCanvas canvas, string text, float x, float baseline, float size, SKColor colour, float anchor = 0)
    {
        float scale = size / TypefaceMetrics.UnitsPerLine;
        float pen = x - anchor * Measure(text, size);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = colour };
        using var dot = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = colour };
        foreach (char c in text)
        {
            if (!ByChar.Value.TryGetValue(c, out var glyph))
            {
                pen += TypefaceMetrics.SpaceAdvance * scale;
                continue;
            }

            canvas.Save();
            canvas.Translate(pen - glyph.PenX * scale, baseline);
            canvas.Scale(scale, -scale);
            foreach (var line in glyph.Strokes)
            {
                if (line.Points.Length == 1)
                {
                    canvas.DrawCircle(line.Points[0].X, line.Points[0].Y, line.Width / 2, dot);
                    continue;
                }

                using var path = new SKPathBuilder();
                path.AddPoly([.. line.Points.Select(p => new SKPoint(p.X, p.Y))], line.Closed);
                using var drawn = path.Detach();
                stroke.StrokeWidth = line.Width;
                canvas.DrawPath(drawn, stroke);
            }

            canvas.Restore();
            pen += glyph.Advance * scale;
        }
    }
}
