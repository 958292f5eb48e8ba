using Popshot.Game.Content.Levels;
using Popshot.Game.Editor;
using Popshot.Game.Settings;

namespace Popshot.Desktop.Hosting;

/// <summary>What the command line passes on to the game.</summary>
public sealed record GameStartOptions(string? Scene, bool Autoplay, bool Headless, bool Offline = false)
{
    /// <summary>The player's settings, read by the desktop before the game starts; the game reads its own without.</summary>
    public SettingsStore? Settings { get; init; }

    /// <summary>How many play at the one screen: 1, or 2 with <c>--players 2</c>.</summary>
    public int Players { get; init; } = 1;
    /// <summary>A level file's design to open on, with <c>--level</c>: the first scene is then the player level scene.</summary>
    public LevelDesign? PlayerLevel { get; init; }

    /// <summary>The built-in player's seeds in the editor's proofs.</summary>
    public int ProofSeeds { get; init; } = LevelProving.DefaultSeeds;
}
