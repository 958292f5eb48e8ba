namespace Popshot.Content.Font;

/// <summary>
/// How a font's glyphs are inked. The fill is always white so text can be tinted when drawn; a styled
/// font also gets a dark edge around the fill and a drop of the same colour below it, which keeps HUD
/// text readable over any background. Sizes are font units.
/// </summary>
internal sealed record GlyphStyle(float EdgeWidth, float Drop, byte EdgeRed, byte EdgeGreen, byte EdgeBlue)
{
    public static readonly GlyphStyle Plain = new(0, 0, 255, 255, 255);

    public static readonly GlyphStyle Outlined = new(44, 36, 0x22, 0x18, 0x3C);

    public bool HasEdge => EdgeWidth > 0;

    /// <summary>Extra room between letters, so one letter's edge never covers its neighbour's fill.</summary>
    public float Tracking => EdgeWidth;
}
