using Popshot.Content.Art.Ui;
using Popshot.Desktop.Rendering;
using Raylib_cs;

namespace Popshot.Desktop.Window;

/// <summary>
/// The game's own icon on its window: a PNG file shipped with the pictures (or kept by an earlier
/// start), painted only when neither has it, and set once the window is open.
/// </summary>
internal static class WindowIcon
{
    /// <summary>Its name among the pictures' files.</summary>
    public const string FileName = "window/icon.png";

    private const int Size = 64;

    /// <summary>The icon's PNG file from <paramref name="cache"/>, or painted now and kept there. Any thread.</summary>
    public static byte[] File(PictureCache? cache)
    {
        if (cache?.TryLoadFile(FileName) is { } kept)
            return kept;
        var painted = AppIconArt.Png(Size);
        cache?.StoreFile(FileName, painted);
        return painted;
    }

    /// <summary>Puts the icon on the window. Main thread only, with the window open.</summary>
    public static void Set(byte[] png)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        if (image.Width == 0)
            return;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
