/*
 * Holds an image's size and bytes, checked at construction to agree with each other.
 */
namespace Popshot.Engine.Graphics;

/// <summary>Straight (not premultiplied) RGBA8 pixels, row-major, top row first.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // Four bytes a pixel: a 2 by 3 image needs exactly 24.
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        Width = width;
        Height = height;
        // The array is kept, not copied, so later writes to it change the image.
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
}
