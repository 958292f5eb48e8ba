using Popshot.Desktop.Hosting;
using Popshot.Desktop.Tests.Support;
using Popshot.Desktop.Window;

namespace Popshot.Desktop.Tests;

/// <summary>
/// A real window on the display, 1000x700 (less on a screen too small for it): taller in shape than the
/// reference screen's 16:9. It opens no audio device, so the audio tests have the device to themselves.
/// It gives the window up to another fixture that needs it and opens again when next asked for.
/// </summary>
public sealed class GalleryWindow : IDisposable, IWindowHolder
{
    private static readonly WindowSettings Settings = new(1000, 700);

    private readonly string _dataDir = Directory.CreateTempSubdirectory("popshot-window-").FullName;
    private DesktopSession? _session;

    internal DesktopSession Session
    {
        get
        {
            if (_session is null)
            {
                var display = TestDisplay.Require();
                Size = GameWindow.FittedSize(Settings, display.Width, display.Height);
                OneWindow.Take(this);
                _session = DesktopSession.Open(
                    new SessionSettings(_dataDir, 7, new GameStartOptions(null, false, false)) { Window = Settings, OpenAudio = false },
                    new TestGame());
            }

            return _session;
        }
    }

    /// <summary>The window's size on this display, once it is open.</summary>
    public (int Width, int Height) Size { get; private set; }

    public string DataDirectory => _dataDir;

    void IWindowHolder.CloseWindow()
    {
        _session?.Dispose();
        _session = null;
    }

    public void Dispose()
    {
        ((IWindowHolder)this).CloseWindow();
        OneWindow.Release(this);
        Directory.Delete(_dataDir, recursive: true);
    }
}
