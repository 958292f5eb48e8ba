using Popshot.Engine.Core;
using Popshot.Game.Content.Gallery;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// What the executable runs until the game is installed in its place: pictures and sounds made in code,
/// the gallery that shows them, and an empty scene. It opens on the gallery unless asked otherwise.
/// </summary>
internal sealed class StandInGameModule : IGameModule
{
    public GameInstallation Install(World world, GameStartOptions options)
    {
        StandInArt.Register(world.Pictures);
        GalleryScene.Register(world, StandInSounds.All);
        EmptyScene.Register(world);
        return new GameInstallation(options.Scene ?? GalleryScene.Name) { Sounds = StandInSounds.All };
    }
}
