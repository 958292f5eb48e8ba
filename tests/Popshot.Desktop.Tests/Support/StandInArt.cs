/*
 * Computes small pictures as RGBA bytes, four per pixel and row by row from the top. Register adds
 * the fixed set to a library, while Ball also serves callers that want their own name, colour and
 * size. Each Picture receives its drawing code as a callback, so registering does no pixel work.
 * The painters share Put, which stores one pixel, and leave untouched pixels at zero, which is
 * fully transparent.
 */
using Popshot.Engine.Graphics;

namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// A few pictures drawn pixel by pixel, so the desktop has something of its own to show and test with
/// before the game's art is installed: shaded balls, a framed panel, a rope tile and a sky.
/// </summary>
internal static class StandInArt
{
    public static void Register(PictureLibrary pictures)
    {
        pictures.Add(Ball("stand-in/ball-red", 0xE8413C));
        pictures.Add(Ball("stand-in/ball-blue", 0x3C7BE8));
        pictures.Add(Ball("stand-in/ball-green", 0x3CC463));
        pictures.Add(Ball("stand-in/ball-gold", 0xF2B632));
        pictures.Add(new Picture("stand-in/panel", 96, 96, () => Panel(96)));
        pictures.Add(new Picture("stand-in/rope", 16, 32, Rope));
        pictures.Add(new Picture("stand-in/sky", 64, 64, Sky));
    }

    /// <summary>
    /// The size given to Picture and the size drawn by Sphere must agree, so both come from the
    /// same argument.
    /// </summary>
    public static Picture Ball(string name, uint rgb, int size = 128) => new(name, size, size, () => Sphere(size, Color32.FromHex(rgb)));

    private static PixelImage Sphere(int size, Color32 colour)
    {
        var rgba = new byte[size * size * 4];
        // One pixel less than half the size, which leaves a clear margin around the ball: 63 for a
        // size of 128.
        float r = size / 2f - 1;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Measured from the pixel's centre and divided by the radius, so the rim lies at
                // distance 1 whatever the size.
                float dx = (x + 0.5f - size / 2f) / r;
                float dy = (y + 0.5f - size / 2f) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // The distance to the rim in pixels, capped at 1, which softens the outermost
                // pixel: half a pixel inside gives 0.5.
                float coverage = Math.Clamp((1 - d) * r, 0, 1);
                if (coverage <= 0)
                    continue;

                // Light from the upper left: a diffuse term, a rim darkening and a small sharp highlight.
                float z = MathF.Sqrt(MathF.Max(0, 1 - d * d));
                // Here z is the height of the sphere towards the viewer. At the centre it is 1, so
                // the light is 0.35 + 0.65 × 0.7 = 0.805; negative dx and dy, up and to the left,
                // brighten it.
                float light = Math.Clamp(0.35f + 0.65f * (-0.45f * dx - 0.55f * dy + 0.7f * z), 0, 1);
                float hx = dx + 0.35f;
                float hy = dy + 0.4f;
                // The highlight is centred at (-0.35, -0.4) and reaches zero 0.32 away. The clamp
                // also keeps Pow from getting a negative base, which would give NaN.
                float highlight = MathF.Pow(Math.Clamp(1 - MathF.Sqrt(hx * hx + hy * hy) / 0.32f, 0, 1), 1.6f);
                Put(rgba, (y * size + x) * 4, Shade(colour, light, highlight), coverage);
            }
        }

        return new PixelImage(size, size, rgba);
    }

    private static Color32 Shade(Color32 c, float light, float highlight)
    {
        // Darkens the channel by the light, then moves it towards 255 by the highlight: 200 at
        // light 0.5 gives 100 with no highlight and 255 with a full one.
        static byte Mix(byte channel, float light, float highlight) =>
            (byte)Math.Clamp(channel * light + (255 - channel * light) * highlight, 0, 255);
        return new Color32(Mix(c.R, light, highlight), Mix(c.G, light, highlight), Mix(c.B, light, highlight));
    }

    private static PixelImage Panel(int size)
    {
        var rgba = new byte[size * size * 4];
        const float radius = 22;
        const float border = 5;
        var fill = Color32.FromHex(0x2B3358);
        var edge = Color32.FromHex(0xF2C14E);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float inside = RoundedInside(x + 0.5f, y + 0.5f, size, radius);
                if (inside <= -1)
                    continue;
                float coverage = Math.Clamp(inside + 0.5f, 0, 1);
                // Blends from the edge colour to the fill: 0 while inside is at most 4.5, 1 from
                // 5.5 upwards.
                float t = Math.Clamp(inside - border + 0.5f, 0, 1);
                // The fill darkens from top to bottom, using the row's share of the height.
                var shade = Color32.Lerp(fill, Color32.FromHex(0x1C2240), y / (float)size);
                Put(rgba, (y * size + x) * 4, Color32.Lerp(edge, shade, t), coverage);
            }
        }

        return new PixelImage(size, size, rgba);
    }

    /// <summary>How far a point lies inside a rounded square (negative outside), in pixels.</summary>
    private static float RoundedInside(float x, float y, int size, float radius)
    {
        float qx = MathF.Max(MathF.Abs(x - size / 2f) - (size / 2f - radius), 0);
        float qy = MathF.Max(MathF.Abs(y - size / 2f) - (size / 2f - radius), 0);
        float outside = MathF.Sqrt(qx * qx + qy * qy) - radius;
        float inner = MathF.Min(MathF.Max(MathF.Abs(x - size / 2f) - size / 2f, MathF.Abs(y - size / 2f) - size / 2f), 0);
        return -(outside + inner);
    }

    private static PixelImage Rope()
    {
        var rgba = new byte[16 * 32 * 4];
        for (int y = 0; y < 32; y++)
        {
            // Columns 3 to 12 are painted, leaving three transparent columns on each side.
            for (int x = 3; x < 13; x++)
            {
                // Diagonal bands four pixels wide that repeat every eight rows. The height of 32
                // is a multiple of eight, so stacked tiles join without a break.
                bool twist = ((x + y) / 4 % 2) == 0;
                var c = twist ? Color32.FromHex(0xD9B27C) : Color32.FromHex(0xA9824F);
                float edge = x is 3 or 12 ? 0.6f : 1f;
                Put(rgba, (y * 16 + x) * 4, c, edge);
            }
        }

        return new PixelImage(16, 32, rgba);
    }

    private static PixelImage Sky()
    {
        var rgba = new byte[64 * 64 * 4];
        for (int y = 0; y < 64; y++)
        {
            // Dividing by 63, the last row, makes the bottom row exactly the second colour.
            var c = Color32.Lerp(Color32.FromHex(0x5FB4F0), Color32.FromHex(0xFDE3B0), y / 63f);
            for (int x = 0; x < 64; x++)
                Put(rgba, (y * 64 + x) * 4, c, 1);
        }

        return new PixelImage(64, 64, rgba);
    }

    /// <summary>
    /// The index counts bytes, not pixels, so callers multiply by four. Alpha must lie between 0
    /// and 1, and the colour is stored without being multiplied by it: 0.6 is stored as 153.
    /// </summary>
    private static void Put(byte[] rgba, int at, Color32 c, float alpha)
    {
        rgba[at] = c.R;
        rgba[at + 1] = c.G;
        rgba[at + 2] = c.B;
        rgba[at + 3] = (byte)MathF.Round(alpha * 255);
    }
}
