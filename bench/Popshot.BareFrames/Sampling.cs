namespace Popshot.BareFrames;

/// <summary>How the game samples a picture's texture.</summary>
public enum Sampling
{
    /// <summary>Bilinear from its full-size pixels: drawn at about its size or larger.</summary>
    FullSize,

    /// <summary>Trilinear from its mipmaps: drawn well below its size.</summary>
    Mipmapped,

    /// <summary>Nearest, pixel for pixel: drawn exactly at its size on the pixel grid.</summary>
    PixelForPixel,
}
