using Popshot.Game.Content.Art.Ui;
using Raylib_cs;

namespace Popshot.Desktop.Window;

/// <summary>The game's own icon on its window, painted when the window opens.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static void Set()
    {
        var image = Raylib.LoadImageFromMemory(".png", AppIconArt.Png(Size));
        if (image.Width == 0)
            return;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
