using Popshot.Engine.Platform;

namespace Popshot.Engine.Headless;

/// <summary>The headless stand-in for the window: it only remembers what it was asked to be.</summary>
public sealed class HeadlessWindow : IGameWindow
{
    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
}
