using Popshot.Desktop.Hosting;
using Popshot.Desktop.Window;

namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// The whole game in a real 1280x720 window, as a player starts it, over a fresh data folder: offline
/// (no advert covers a control) and silent. Opened when a test first asks for it.
/// </summary>
public sealed class PlayWindow : IDisposable, IWindowHolder
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("popshot-play-").FullName;
    private DesktopSession? _session;

    internal DesktopSession Session
    {
        get
        {
            if (_session is null)
            {
                TestDisplay.Require();
                OneWindow.Take(this);
                _session = DesktopSession.Open(
                    new SessionSettings(_dataDir, 11, new GameStartOptions(null, false, false, Offline: true)) { Window = new WindowSettings(1280, 720), OpenAudio = false },
                    new PopshotGameModule());
            }

            return _session;
        }
    }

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
