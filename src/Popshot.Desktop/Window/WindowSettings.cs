namespace Popshot.Desktop.Window;

/// <summary>
/// How the window opens: its client size in screen units, whether it fills the screen, and where its
/// top-left corner goes (the system's choice when null).
/// </summary>
internal sealed record WindowSettings(int Width = 1280, int Height = 720, bool Fullscreen = false, int? X = null, int? Y = null)
{
    public const string Title = "Popshot";
}
