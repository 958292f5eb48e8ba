using Popshot.Engine.Graphics;

namespace Popshot.Content.Font;

/// <summary>
/// Places every glyph of the typeface in one atlas, tallest first on shelves, and works out the metrics
/// the game measures text with. Everything here comes from the outlines alone, so a host without a
/// rasteriser still gets the atlas size and the metrics.
/// </summary>
internal sealed class FontAtlasLayout
{
    public const int Width = 1024;

    // Cells stay apart by a few pixels so filtering and the first mipmap levels never pull in a neighbour.
    private const int Gap = 6;

    // The rasteriser's soft edge can spill a hair past the exact ink box; this margin keeps it in the cell.
    private const int Feather = 2;

    public FontAtlasLayout(IReadOnlyList<GlyphOutline> outlines, GlyphStyle style, int baseSize)
    {
        Scale = baseSize / TypefaceMetrics.UnitsPerLine;
        var cells = new List<GlyphCell>(outlines.Count);
        var x = Gap;
        var y = Gap;
        var shelf = 0;
        foreach (var outline in outlines.OrderByDescending(o => o.HasInk ? o.InkMax.Y - o.InkMin.Y : 0))
        {
            var advance = (outline.Advance + style.Tracking) * Scale;
            if (!outline.HasInk)
            {
                cells.Add(new GlyphCell(outline, new Glyph(outline.Character, 0, 0, 0, 0, 0, 0, advance), 0, 0));
                continue;
            }

            var left = (int)MathF.Floor((outline.InkMin.X - style.EdgeWidth) * Scale) - Feather;
            var right = (int)MathF.Ceiling((outline.InkMax.X + style.EdgeWidth) * Scale) + Feather;
            var top = (int)MathF.Floor(-(outline.InkMax.Y + style.EdgeWidth) * Scale) - Feather;
            var bottom = (int)MathF.Ceiling(-(outline.InkMin.Y - style.EdgeWidth - style.Drop) * Scale) + Feather;
            var width = right - left;
            var height = bottom - top;
            if (x + width + Gap > Width)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }

            var glyph = new Glyph(
                outline.Character, x, y, width, height,
                left - (outline.PenX - style.Tracking / 2) * Scale,
                TypefaceMetrics.Ascent * Scale + top,
                advance);
            cells.Add(new GlyphCell(outline, glyph, x - left, y - top));
            x += width + Gap;
            shelf = Math.Max(shelf, height);
        }
        Cells = cells;
        Height = (y + shelf + Gap + 3) / 4 * 4;
    }

    /// <summary>Atlas pixels per font unit.</summary>
    public float Scale { get; }

    public IReadOnlyList<GlyphCell> Cells { get; }

    public int Height { get; }
}
