using Popshot.Engine.Graphics;

namespace Popshot.Content.Font;

/// <summary>
/// The game's text fonts, both cut from one typeface of our own: <see cref="Regular"/>, plain white
/// glyphs to tint, and <see cref="Outlined"/>, white glyphs with a dark edge and drop for HUD text over
/// the playfield. Atlases are baked large so text drawn smaller with filtering stays crisp.
/// </summary>
public sealed class GameFonts
{
    public const int BaseSize = 96;

    private GameFonts(GlyphFont regular, GlyphFont outlined)
    {
        Regular = regular;
        Outlined = outlined;
    }

    public GlyphFont Regular { get; }

    public GlyphFont Outlined { get; }

    /// <summary>Creates both fonts and adds their atlases, "font/regular" and "font/outlined", to the library.</summary>
    public static GameFonts Register(PictureLibrary pictures) =>
        new(Create(pictures, "font/regular", GlyphStyle.Plain), Create(pictures, "font/outlined", GlyphStyle.Outlined));

    private static GlyphFont Create(PictureLibrary pictures, string name, GlyphStyle style)
    {
        var layout = new FontAtlasLayout(Typeface.Outlines, style, BaseSize);
        var atlas = pictures.Add(new Picture(name, FontAtlasLayout.Width, layout.Height, () => GlyphAtlasPainter.Paint(layout, style)));
        return new GlyphFont(name, BaseSize, layout.Cells.Select(cell => cell.Glyph), atlas);
    }
}
