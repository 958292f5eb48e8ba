using SkiaSharp;

namespace Popshot.Desktop.Tests.Support;

/// <summary>A saved frame, read back to check what the window showed.</summary>
internal sealed class Screenshot
{
    private readonly SKBitmap _bitmap;

    private Screenshot(SKBitmap bitmap) => _bitmap = bitmap;

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    public static Screenshot Load(string path) =>
        new(SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a picture"));

    public (byte R, byte G, byte B) At(int x, int y)
    {
        // Skia reads outside the picture without a check, which ends the whole test process.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width}x{Height} frame");
        var c = _bitmap.GetPixel(x, y);
        return (c.Red, c.Green, c.Blue);
    }

    /// <summary>Whether every pixel of the rows from <paramref name="top"/> up to <paramref name="bottom"/> is black.</summary>
    public bool RowsAreBlack(int top, int bottom)
    {
        for (int y = top; y < bottom; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (At(x, y) != (0, 0, 0))
                    return false;
            }
        }

        return true;
    }

    /// <summary>How many pixels of the rectangle differ from the other frame's by more than a shade.</summary>
    public int PixelsChangedFrom(Screenshot other, int left, int top, int width, int height)
    {
        int changed = 0;
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                var (r, g, b) = At(x, y);
                var (r2, g2, b2) = other.At(x, y);
                if (Math.Abs(r - r2) + Math.Abs(g - g2) + Math.Abs(b - b2) > 24)
                    changed++;
            }
        }

        return changed;
    }

    public int DistinctColours(int top, int bottom)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (int y = top; y < bottom; y++)
        {
            for (int x = 0; x < Width; x++)
                seen.Add(At(x, y));
        }

        return seen.Count;
    }
}
