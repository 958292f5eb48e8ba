using Popshot.Desktop.Hosting;
using Popshot.Desktop.Window;

namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// The whole game in a real 1280x720 window, as a player starts it, over a fresh data folder: offline
/// (no advert covers a control) and silent. Opened when a test first asks for it.
/// </summary>
public sealed class PlayWindow() : SharedWindow("popshot-play-")
{
    internal override WindowSettings Window { get; } = new(1280, 720);

    internal override DesktopSession Open(GameWindow window) =>
        DesktopSession.OpenIn(
            window,
            new SessionSettings(DataDirectory, 11, new GameStartOptions(null, false, false, Offline: true)) { OpenAudio = false },
            new PopshotGameModule());
}
