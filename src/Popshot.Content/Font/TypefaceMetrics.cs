namespace Popshot.Content.Font;

/// <summary>
/// The vertical grid the glyphs are drawn on, in font units with y up from the baseline. One line is
/// 1000 units tall; the baseline sits low enough that capitals and figures, which most of the game's
/// text is made of, look centred in the line box.
/// </summary>
internal static class TypefaceMetrics
{
    public const float UnitsPerLine = 1000;

    /// <summary>Distance from the top of the line box down to the baseline.</summary>
    public const float Ascent = 800;

    /// <summary>Width of the round pen; heavy, so text stays readable over busy backgrounds.</summary>
    public const float PenWidth = 120;

    public const float SpaceAdvance = 250;
}
