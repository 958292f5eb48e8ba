namespace Popshot.Game.Content.Art;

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

    /// <summary>World size of a world picture, from its pixel size.</summary>
    public static float WorldUnits(int pixels) => pixels / (float)PixelsPerWorldUnit;

    /// <summary>Reference-pixel size of a UI picture, from its pixel size.</summary>
    public static float ReferencePixels(int pixels) => pixels / UiPixelsPerReferencePixel;
}
