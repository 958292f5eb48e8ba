using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Game.Settings;

namespace Popshot.Desktop.Hosting;

/// <summary>The game, as the desktop starts it: one call that puts everything into a fresh world.</summary>
public interface IGameModule
{
    /// <summary>
    /// Registers the game's pictures, scenes and services in <paramref name="world"/>, and says which
    /// scene to open. The scene asked for on the command line is in <paramref name="options"/>; what to do
    /// with it (and without it) is the game's decision. The desktop loads the scene once the window is up.
    /// </summary>
    GameInstallation Install(World world, GameStartOptions options);

    /// <summary>
    /// The input the world reads: the person's devices, or something that plays in the person's place
    /// (the built-in player of <c>--autoplay</c>). Called before <see cref="Install"/>.
    /// </summary>
    IInputSource Input(IInputSource person, GameStartOptions options, int seed) => person;
}

/// <summary>What the command line passes on to the game.</summary>
public sealed record GameStartOptions(string? Scene, bool Autoplay, bool Headless, bool Offline = false)
{
    /// <summary>The player's settings, read by the desktop before the game starts; the game reads its own without.</summary>
    public SettingsStore? Settings { get; init; }
}

/// <summary>What the desktop needs to know of the installed game.</summary>
public sealed record GameInstallation(string StartScene)
{
    /// <summary>Drawn for text that names no font; without one, raylib's built-in font is used.</summary>
    public GlyphFont? DefaultFont { get; init; }

    /// <summary>Clips to render on worker threads from the start, so none is rendered when it is first played.</summary>
    public IReadOnlyList<AudioClip> Sounds { get; init; } = [];

    /// <summary>
    /// The version of the code that makes the game's pictures and sounds. With one, what start-up makes
    /// is kept in the data folder for the next start of the same build; without, it is made at every start.
    /// </summary>
    public Guid? ContentVersion { get; init; }
}
