using Popshot.Engine.Graphics;

namespace Popshot.Desktop.Rendering;

/// <summary>How large a command draws its picture on the window: screen pixels to a picture pixel.</summary>
internal static class PictureScale
{
    /// <summary>
    /// The smaller of the two ways: a repeat's height for a tiled picture, the bands' own scale for a
    /// nine-slice, a glyph's for text in one of our fonts.
    /// </summary>
    public static float Of(in DrawCommand c, Letterbox box, GlyphFont? font = null)
    {
        if (c.Kind == DrawKind.Text)
            return font is null ? 1 : box.Scale * c.FontSize / font.BaseSize;
        var picture = c.Picture!;
        if (c.Kind == DrawKind.NineSlice)
        {
            var from = c.Slices;
            var to = c.Edges;
            float across = from.Left + from.Right > 0 ? (to.Left + to.Right) / (from.Left + from.Right) : 1;
            float down = from.Top + from.Bottom > 0 ? (to.Top + to.Bottom) / (from.Top + from.Bottom) : 1;
            return box.Scale * MathF.Min(across, down);
        }

        float height = c.IsTiled ? c.Height / c.RepeatY : c.Height;
        return box.Scale * MathF.Min(MathF.Abs(c.Width) / picture.Width, MathF.Abs(height) / picture.Height);
    }
}
