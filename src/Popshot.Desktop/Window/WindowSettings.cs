namespace Popshot.Desktop.Window;

/// <summary>How the window opens: its client size in screen units, and whether it fills the screen.</summary>
internal sealed record WindowSettings(int Width = 1280, int Height = 720, bool Fullscreen = false)
{
    public const string Title = "Popshot";
}
