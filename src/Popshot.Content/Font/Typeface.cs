namespace Popshot.Content.Font;

/// <summary>The game's own typeface: every glyph outline, read once from the sketches.</summary>
internal static class Typeface
{
    private static readonly Lazy<IReadOnlyList<GlyphOutline>> Read = new(() =>
        CapitalLetters.All.Concat(SmallLetters.All).Concat(Figures.All).Concat(Symbols.All)
            .Select(sketch => new GlyphOutline(sketch))
            .ToArray());

    public static IReadOnlyList<GlyphOutline> Outlines => Read.Value;
}
