/*
 * Turns text commands into textured quads placed in reference-screen units. Both ways of drawing
 * measure the line first, find its left edge from the alignment, centre it vertically on the
 * command's Y, then move a pen along glyph by glyph. The constructor uploads a texture, so
 * raylib's window must be open before it runs and still open at Dispose.
 */
using System.Numerics;
using Popshot.Engine.Graphics;
using Raylib_cs;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// Draws lines of text: with one of our glyph fonts, each glyph a scaled quad from its atlas; or, when
/// the game sets no font, with raylib's built-in pixel font at a whole number of window pixels per font
/// pixel, placed on whole pixels, which is the only way that font stays crisp.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private const int BuiltInSize = 10;
    private readonly TextureStore _textures;
    private Font _builtIn;

    public TextPainter(TextureStore textures)
    {
        _textures = textures;
        _builtIn = PremultipliedBuiltInFont();
    }

    /// <summary>The font for text that names none.</summary>
    public GlyphFont? DefaultFont { get; set; }

    public void Draw(in DrawCommand c, Letterbox box)
    {
        if (c.Text.IsEmpty || c.FontSize <= 0)
            return;
        var tint = Colours.Premultiplied(c.Tint);
        // An atlas that has no texture also ends in the built-in font, so the text still shows.
        if ((c.Font ?? DefaultFont) is { } font && _textures.TryGet(font.Atlas, PictureScale.Of(c, box, font), out var atlas))
            DrawGlyphs(c, font, atlas, tint);
        else
            DrawBuiltIn(c, box, tint);
    }

    public void Dispose()
    {
        // Only the texture belongs to this class; the glyph tables are shared with raylib's
        // default font, so the whole font must not be unloaded. Clearing the field makes a second
        // call do nothing.
        if (_builtIn.Texture.Id != 0)
            Raylib.UnloadTexture(_builtIn.Texture);
        _builtIn = default;
    }

    private static Font PremultipliedBuiltInFont()
    {
        var font = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageAlphaPremultiply(ref image);
        // The font is a struct copy, so raylib's own default font keeps its straight-alpha
        // texture.
        font.Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return font;
    }

    private static float Left(in DrawCommand c, float width) => c.Align switch
    {
        TextAlign.Left => c.X,
        TextAlign.Right => c.X - width,
        _ => c.X - width / 2,
    };

    private static void DrawGlyphs(in DrawCommand c, GlyphFont font, Texture2D atlas, Color tint)
    {
        float scale = c.FontSize / font.BaseSize;
        float pen = Left(c, font.MeasureWidth(c.Text.Span, c.FontSize));
        float top = c.Y - c.FontSize / 2;
        foreach (char ch in c.Text.Span)
        {
            var g = font[ch];
            if (g.Width > 0 && g.Height > 0)
            {
                Raylib.DrawTexturePro(
                    atlas,
                    new Rectangle(g.X, g.Y, g.Width, g.Height),
                    new Rectangle(pen + g.OffsetX * scale, top + g.OffsetY * scale, g.Width * scale, g.Height * scale),
                    Vector2.Zero,
                    0,
                    tint);
            }

            // Glyphs without pixels, such as a space, still move the pen.
            pen += g.Advance * scale;
        }
    }

    private void DrawBuiltIn(in DrawCommand c, Letterbox box, Color tint)
    {
        // At font size 16 and box scale 1.5, 24 window pixels over 10 round to 2 per font pixel,
        // so the line is 20 window pixels high.
        int pixel = Math.Max(1, (int)MathF.Round(c.FontSize * box.Scale / BuiltInSize));
        float unit = pixel / box.Scale;
        float size = BuiltInSize * unit;
        float width = MeasureBuiltIn(c.Text.Span, unit);
        // Rounding has to happen in window pixels; whole reference units could land between them
        // once scaled.
        var corner = box.ToWindow(new Vector2(Left(c, width), c.Y - size / 2));
        var at = box.ToReference(new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)));
        foreach (char ch in c.Text.Span)
        {
            if (ch != ' ')
                Raylib.DrawTextCodepoint(_builtIn, ch, at, size, tint);
            // One font pixel of gap follows each glyph. MeasureBuiltIn adds the same step and
            // takes off the last gap, so the two must change together or aligned text shifts.
            at.X += (Advance(ch) + 1) * unit;
        }
    }

    private float MeasureBuiltIn(ReadOnlySpan<char> text, float unit)
    {
        float width = 0;
        foreach (char ch in text)
            width += (Advance(ch) + 1) * unit;
        return text.Length == 0 ? 0 : width - unit;
    }

    private float Advance(char ch)
    {
        var glyph = Raylib.GetGlyphInfo(_builtIn, ch);
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(_builtIn, ch).Width;
    }
}
