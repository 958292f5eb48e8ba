/*
 * Checks both game fonts at the level of atlas pixels and of text measurement. xUnit builds one
 * BakedFonts for the class and hands it to each test, so the atlases are baked once and must only
 * be read. Most tests start from Inked, which drops glyphs without a cell, and then read alpha
 * through the cell's place in the atlas. InkRows moves those rows into the line box, where
 * different characters can be compared on height and baseline.
 */
using Popshot.Engine.Graphics;

namespace Popshot.Content.Tests.Font;

public sealed class GameFontsTests(BakedFonts baked) : IClassFixture<BakedFonts>
{
    [Fact]
    public void Every_printable_character_has_a_glyph_of_its_own_in_both_fonts()
    {
        foreach (var font in baked.Both)
        {
            // The glyph must carry the character asked for, because a lookup that answers with
            // some other glyph would otherwise go unnoticed. The set is codes 32 to 126 plus the
            // ellipsis, 96 in all.
            var missing = BakedFonts.Characters.Where(c => font[c].Character != c || font[c].Advance <= 0);
            Assert.Empty(missing);
        }
    }

    [Fact]
    public void Glyph_cells_fit_the_atlas_and_never_overlap()
    {
        foreach (var font in baked.Both)
        {
            var cells = Inked(font).ToArray();
            Assert.All(cells, g => Assert.True(g.X >= 0 && g.Y >= 0 && g.X + g.Width <= font.Atlas.Width && g.Y + g.Height <= font.Atlas.Height, $"'{g.Character}' leaves the atlas"));
            // Starting j at i + 1 tests each pair once and never a cell against itself.
            for (var i = 0; i < cells.Length; i++)
                for (var j = i + 1; j < cells.Length; j++)
                    Assert.False(Overlap(cells[i], cells[j]), $"'{cells[i].Character}' and '{cells[j].Character}' overlap in {font.Name}");
        }
    }

    [Fact]
    public void Ink_stays_inside_its_glyph_cell_with_a_clear_border()
    {
        foreach (var font in baked.Both)
        {
            var pixels = font.Atlas.Pixels;
            // Maps each atlas pixel to the glyph that may draw there. The default value 0 means no
            // owner, which works because character 0 is not in the tested set.
            var owner = new char[pixels.Width * pixels.Height];
            foreach (var g in Inked(font))
                for (var y = g.Y + 1; y < g.Y + g.Height - 1; y++)
                    for (var x = g.X + 1; x < g.X + g.Width - 1; x++)
                        owner[y * pixels.Width + x] = g.Character;

            // Five positions are enough to find the fault without flooding the message.
            var stray = Enumerable.Range(0, owner.Length).Where(i => pixels.Rgba[i * 4 + 3] != 0 && owner[i] == 0).Take(5).ToArray();
            Assert.True(stray.Length == 0, $"{font.Name}: ink outside any cell at pixel {string.Join(", ", stray)}");
            // The check above passes for a cell with no ink at all, so empty cells are looked for
            // separately.
            var blank = Inked(font).Where(g => Alpha(pixels, g).All(a => a == 0)).Select(g => g.Character);
            Assert.Empty(blank);
        }
    }

    [Fact]
    public void No_two_glyphs_look_the_same()
    {
        var pixels = baked.Fonts.Regular.Atlas.Pixels;
        // Arrays compare by reference, so the alpha bytes are hashed to text that can serve as a
        // grouping key. Width and height belong to the key because the same bytes in another shape
        // are a different picture.
        var duplicates = Inked(baked.Fonts.Regular)
            .GroupBy(g => (g.Width, g.Height, Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Alpha(pixels, g).ToArray()))))
            .Where(group => group.Count() > 1)
            .Select(group => string.Concat(group.Select(g => g.Character)));
        Assert.Empty(duplicates);
    }

    [Fact]
    public void Plain_atlas_is_white_everywhere_and_outlined_atlas_has_a_dark_edge_around_white_fill()
    {
        var plain = baked.Fonts.Regular.Atlas.Pixels.Rgba;
        // Every byte except alpha must be 255, in fully clear pixels too.
        Assert.True(plain.Where((_, i) => i % 4 != 3).All(v => v == 255));

        var outlined = baked.Fonts.Outlined.Atlas.Pixels.Rgba;
        // Only fully opaque pixels are judged, since partly covered ones at the rim say less about
        // the fill and edge colours.
        var opaque = Enumerable.Range(0, outlined.Length / 4).Where(i => outlined[i * 4 + 3] == 255).ToArray();
        Assert.Contains(opaque, i => outlined[i * 4] == 255 && outlined[i * 4 + 2] == 255);
        Assert.Contains(opaque, i => outlined[i * 4] < 64 && outlined[i * 4 + 2] < 96);
        var clear = Enumerable.Range(0, outlined.Length / 4).First(i => outlined[i * 4 + 3] == 0);
        Assert.True(outlined[clear * 4] < 64, "clear pixels should carry the edge colour so filtering does not lighten the edge");
    }

    [Fact]
    public void Figures_share_one_width_so_counters_do_not_shift()
    {
        // Single passes only when all ten advances are exactly equal.
        foreach (var font in baked.Both)
            Assert.Single("0123456789".Select(c => font[c].Advance).Distinct());
    }

    [Fact]
    public void Measuring_scales_with_size_and_handles_several_lines()
    {
        var font = baked.Fonts.Outlined;
        var full = font.MeasureWidth("Score: 0", GameFontsBase);
        Assert.True(full > 0);
        Assert.Equal(full / 2, font.MeasureWidth("Score: 0", GameFontsBase / 2f), 3);

        // The trailing line break opens a third, empty line, so the height is 3 * 48 = 144. The
        // width is that of the widest line, and empty text still takes one line of 48.
        var block = font.Measure("Level 12\nx2\n", 48);
        Assert.Equal(font.MeasureWidth("Level 12", 48), block.X, 3);
        Assert.Equal(3 * 48, block.Y, 3);
        Assert.Equal(48, font.Measure("", 48).Y, 3);
    }

    [Fact]
    public void Capitals_and_figures_sit_on_one_baseline_and_share_a_height()
    {
        var font = baked.Fonts.Regular;
        var bottoms = "HE0125".Select(c => InkRows(font, c)).Select(rows => rows.Last).Distinct().ToArray();
        var tops = "HE".Select(c => InkRows(font, c)).Select(rows => rows.First).Distinct().ToArray();
        // Bottoms may differ by one row, while the tops of H and E must match exactly.
        Assert.True(bottoms.Max() - bottoms.Min() <= 1, $"bottoms {string.Join(",", bottoms)}");
        Assert.Single(tops);
        var descender = InkRows(font, 'p');
        // The tail of p must reach more than 10 rows below the lowest capital or figure, which
        // shows that glyphs are not simply aligned by their bottom edge.
        Assert.True(descender.Last > bottoms.Max() + 10);
    }

    private const int GameFontsBase = Popshot.Content.Font.GameFonts.BaseSize;

    private static IEnumerable<Glyph> Inked(GlyphFont font) => BakedFonts.Characters.Select(c => font[c]).Where(g => g.Width > 0);

    /// <summary>
    /// Cells that only touch do not overlap: one at X 0 with width 10 and one at X 10 fail the
    /// strict comparison.
    /// </summary>
    private static bool Overlap(Glyph a, Glyph b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Reads the cell row by row, in the fixed order the hash comparison depends on. The query is
    /// lazy and reads the atlas anew each time it is enumerated.
    /// </summary>
    private static IEnumerable<byte> Alpha(PixelImage pixels, Glyph g) =>
        from y in Enumerable.Range(g.Y, g.Height)
        from x in Enumerable.Range(g.X, g.Width)
        select pixels.Rgba[(y * pixels.Width + x) * 4 + 3];

    // The first and last rows with solid ink, measured from the top of the line box.
    private static (int First, int Last) InkRows(GlyphFont font, char c)
    {
        // The character needs at least one pixel above alpha 127, or the index into rows throws.
        // That threshold leaves out the soft edge, which would otherwise shift the rows found.
        var g = font[c];
        var pixels = font.Atlas.Pixels;
        var rows = Enumerable.Range(0, g.Height)
            .Where(y => Enumerable.Range(g.X, g.Width).Any(x => pixels.Rgba[((g.Y + y) * pixels.Width + x) * 4 + 3] > 127))
            .ToArray();
        // Rows are counted from the cell's top, so the rounded offset moves them into the line
        // box. With OffsetY 7.6 and first ink in row 1, the result is 8 + 1 = 9.
        return ((int)MathF.Round(g.OffsetY) + rows[0], (int)MathF.Round(g.OffsetY) + rows[^1]);
    }
}
