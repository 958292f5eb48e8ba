using Popshot.Engine.Platform;

namespace Popshot.Desktop.Window;

/// <summary>
/// The game's way to the window's full screen switch. The game is made ready before the window is
/// open, so this stands in from the start and reaches the window once it is there.
/// </summary>
internal sealed class RaylibWindowMode : IGameWindow
{
    private GameWindow? _window;

    public bool IsFullscreen => _window?.IsFullscreen ?? false;

    public void Attach(GameWindow window) => _window = window;

    public void SetFullscreen(bool fullscreen)
    {
        if (_window is { } window && window.IsFullscreen != fullscreen)
            window.ToggleFullscreen();
    }
}
