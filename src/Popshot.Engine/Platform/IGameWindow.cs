namespace Popshot.Engine.Platform;

/// <summary>The window the game is shown in, as far as the game's settings change it.</summary>
public interface IGameWindow
{
    bool IsFullscreen { get; }

    /// <summary>Fills the screen or goes back to the window; nothing happens where there is no window.</summary>
    void SetFullscreen(bool fullscreen);
}
