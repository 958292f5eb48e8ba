/*
 * Derives colours by mixing: Lighter, Darker and Muted pick white, black or a grey as the target
 * and hand it to Mix with the input's own alpha, so transparency survives.
 */
using SkiaSharp;

namespace Popshot.Content.Studio;

/// <summary>Colour arithmetic for deriving a whole palette from one base colour.</summary>
public static class Shade
{
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            Lerp(a.Red, b.Red, t),
            Lerp(a.Green, b.Green, t),
            Lerp(a.Blue, b.Blue, t),
            Lerp(a.Alpha, b.Alpha, t));
    }

    public static SKColor Lighter(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);

    /// <summary>
    /// Replaces the colour's alpha rather than scaling it; 0.5 gives 128.
    /// </summary>
    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f));

    /// <summary>Moves the colour towards its own grey, keeping its brightness.</summary>
    public static SKColor Muted(SKColor c, float t)
    {
        var grey = (byte)(0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue);
        return Mix(c, new SKColor(grey, grey, grey, c.Alpha), t);
    }

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 100 to 255 at 0.5 gives 178.
    /// </summary>
    private static byte Lerp(byte a, byte b, float t) => (byte)(a + (b - a) * t + 0.5f);
}
