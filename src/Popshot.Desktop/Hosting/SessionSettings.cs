using Popshot.Desktop.Window;
using Popshot.Engine.Core;
using Popshot.Engine.Input;

namespace Popshot.Desktop.Hosting;

/// <summary>Everything a desktop session is opened with.</summary>
internal sealed record SessionSettings(string DataDirectory, int Seed, GameStartOptions Game)
{
    /// <summary>How the window opens; null opens it as the player last left it.</summary>
    public WindowSettings? Window { get; init; }

    /// <summary>The command line's full screen or window, over the one remembered; null for the remembered one.</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>Where the pictures and sounds made with this build are looked for first; null looks for none.</summary>
    public string? ShippedDirectory { get; init; } = KeptBuild.ShippedFolder;

    /// <summary>False keeps the session silent without asking for a device.</summary>
    public bool OpenAudio { get; init; } = true;

    /// <summary>Stands between the game's input and the world (a recorder), or replaces it (a replay).</summary>
    public Func<IInputSource, IInputSource>? Input { get; init; }

    /// <summary>Why the data folder is not held for this copy alone, said once in the log; null while it is.</summary>
    public string? FolderNotHeld { get; init; }

    /// <summary>Told of the world once it exists, before its first frame.</summary>
    public Action<World>? WorldReady { get; init; }
}
