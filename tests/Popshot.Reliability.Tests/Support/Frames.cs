/*
 * Decodes two picture files and reports whether they match in size and in every pixel.
 */
using SkiaSharp;

namespace Popshot.Reliability.Tests.Support;

/// <summary>Screenshots the game saved, compared pixel for pixel.</summary>
internal static class Frames
{
    public static bool Same(string first, string second)
    {
        using var a = SKBitmap.Decode(first) ?? throw new InvalidDataException($"{first} is not a picture");
        using var b = SKBitmap.Decode(second) ?? throw new InvalidDataException($"{second} is not a picture");
        // Sizes come first, since the spans carry no shape: 2 by 6 and 3 by 4 hold equally many
        // pixels.
        return a.Width == b.Width && a.Height == b.Height && a.GetPixelSpan().SequenceEqual(b.GetPixelSpan());
    }
}
