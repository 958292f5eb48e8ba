namespace Popshot.Content.Studio;

/// <summary>
/// How picture pixels map to the game's two spaces. World pictures are baked finer than the 72 pixels
/// per unit of the 720p reference so they stay crisp on 1080p and larger windows; UI pictures are baked
/// at one and a half times their reference-pixel size for the same reason.
/// </summary>
public static class ArtScale
{
    public const int PixelsPerWorldUnit = 128;

    public const float UiPixelsPerReferencePixel = 1.5f;

    public static int World(float units) => (int)MathF.Round(units * PixelsPerWorldUnit);

    public static int Ui(float referencePixels) => (int)MathF.Round(referencePixels * UiPixelsPerReferencePixel);
}
