/*
 * Holds the palette GalleryScene draws with and makes its backdrop. Backdrop gives Picture a
 * function that computes the pixels, and GalleryScene calls it once at registration to reuse the
 * result on later visits. Each pixel blends a vertical gradient with a glow.
 */
using Popshot.Engine.Graphics;

namespace Popshot.Game.Content.Gallery;

/// <summary>The gallery's colours and its backdrop: deep blue-violet, so every picture reads against it.</summary>
internal static class GalleryLook
{
    public static readonly Color32 Title = Color32.FromHex(0xF4F1FF);
    public static readonly Color32 Muted = Color32.FromHex(0x9AA3C7);
    public static readonly Color32 Cell = new(255, 255, 255, 16);
    public static readonly Color32 CellName = Color32.FromHex(0xD5DAF0);
    public static readonly Color32 Button = Color32.FromHex(0x39407A);
    public static readonly Color32 ButtonText = Color32.FromHex(0xF4F1FF);
    public static readonly Color32 Playing = Color32.FromHex(0xF2B632);
    public static readonly Color32 PlayingText = Color32.FromHex(0x1B1630);

    /// <summary>A vertical wash with a soft glow near the top, baked small and stretched: it has no edges to blur.</summary>
    public static Picture Backdrop() => new("gallery/backdrop", 160, 90, () =>
    {
        const int w = 160;
        const int h = 90;
        var top = Color32.FromHex(0x232A4F);
        var bottom = Color32.FromHex(0x0C0E1C);
        var glow = Color32.FromHex(0x3A3F7A);
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // The float divisor keeps the fraction and brings the last row to exactly 1, the
                // pure bottom colour.
                var c = Color32.Lerp(top, bottom, y / (h - 1f));
                float dx = (x - w / 2f) / w;
                float dy = (y - h * 0.15f) / h;
                // Nearly 1 around column 80, row 13.5, and 0 from about 28 rows below; squaring it
                // next softens the rim.
                float g = MathF.Max(0, 1 - MathF.Sqrt(dx * dx * 1.6f + dy * dy * 4f) * 1.6f);
                c = Color32.Lerp(c, glow, g * g * 0.55f);
                // Row by row, four bytes a pixel: x 1, y 1 starts at (160 + 1) * 4 = 644.
                int at = (y * w + x) * 4;
                rgba[at] = c.R;
                rgba[at + 1] = c.G;
                rgba[at + 2] = c.B;
                rgba[at + 3] = 255;
            }
        }

        return new PixelImage(w, h, rgba);
    });
}
