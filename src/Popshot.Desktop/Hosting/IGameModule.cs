using Popshot.Engine.Core;
using Popshot.Engine.Input;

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
