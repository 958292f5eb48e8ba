namespace Popshot.Game.Settings;

/// <summary>
/// Where the window was and how large, to open it there again: its client size in screen units, and
/// its top-left corner on the desktop (null until a window has been closed once).
/// </summary>
public sealed record WindowPlacement(int Width = 1280, int Height = 720, int? X = null, int? Y = null)
{
    // Three quarters of the 1280x720 screen: the game's smallest text still stands on 12 pixels or more.
    public const int MinWidth = 960;
    public const int MinHeight = 540;
    public const int MaxSide = 16384;

    /// <summary>The same placement with a size a window can have.</summary>
    public WindowPlacement Checked() => this with
    {
        Width = Math.Clamp(Width, MinWidth, MaxSide),
        Height = Math.Clamp(Height, MinHeight, MaxSide),
    };
}
