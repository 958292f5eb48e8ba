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
    internal override WindowSettings Window { get; } = new(1000, 700);

    /// <summary>The window's size on this display.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            var display = TestDisplay.Require();
            return GameWindow.FittedSize(Window, display.Width, display.Height);
        }
    }

    internal override DesktopSession Open(GameWindow window) =>
        DesktopSession.OpenIn(window, new SessionSettings(DataDirectory, 7, new GameStartOptions(null, false, false)) { OpenAudio = false }, new TestGame());
}
