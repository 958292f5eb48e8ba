/*
 * Sets up a gallery session with generated pictures and one short beep, and hands the same clip to
 * the scene and to the installation.
 */
using Popshot.Desktop.Hosting;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.Content.Gallery;

namespace Popshot.Desktop.Tests.Support;

/// <summary>A game of thirty balls in the gallery (two pages of them) and two sounds.</summary>
internal sealed class TestGame : IGameModule
{
    public const int Pictures = 30;

    public static readonly AudioClip Beep = StandInSounds.Beep("beep", 880, 0.25f);

    public GameInstallation Install(World world, GameStartOptions options)
    {
        uint[] colours = [0xE8413C, 0x3C7BE8, 0x3CC463, 0xF2B632, 0xB04FE0];
        // The five colours repeat in order, so ball-05 is the same red as ball-00, and ball-29 is
        // the last name.
        for (int i = 0; i < Pictures; i++)
            world.Pictures.Add(StandInArt.Ball($"test/ball-{i:00}", colours[i % colours.Length], 64));
        GalleryScene.Register(world, [Beep]);
        return new GameInstallation(SceneNames.Gallery) { Sounds = [Beep] };
    }
}
