using Popshot.Desktop.Hosting;
using Popshot.Desktop.Tests.Support;
using Popshot.Desktop.Window;

namespace Popshot.Desktop.Tests;

/// <summary>
/// A real window on the display, 1000x700 (less on a screen too small for it): taller in shape than the
/// reference screen's 16:9. It opens no audio device, so the audio tests have the device to themselves.
/// </summary>
public sealed class GalleryWindow() : SharedWindow("popshot-window-")
{
    private static readonly WindowSettings Settings = new(1000, 700);

    /// <summary>The window's size on this display, once it is open.</summary>
    public (int Width, int Height) Size { get; private set; }

    internal override DesktopSession Open(TestDisplay display)
    {
        Size = GameWindow.FittedSize(Settings, display.Width, display.Height);
        return DesktopSession.Open(
            new SessionSettings(DataDirectory, 7, new GameStartOptions(null, false, false)) { Window = Settings, OpenAudio = false },
            new TestGame());
    }
}
