using Popshot.Desktop.Window;

namespace Popshot.Desktop.Hosting;

/// <summary>Everything a desktop session is opened with.</summary>
internal sealed record SessionSettings(string DataDirectory, int Seed, GameStartOptions Game)
{
    /// <summary>How the window opens; null opens it as the player last left it.</summary>
    public WindowSettings? Window { get; init; }

    /// <summary>The command line's full screen or window, over the one remembered; null for the remembered one.</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>False keeps the session silent without asking for a device.</summary>
    public bool OpenAudio { get; init; } = true;
}
