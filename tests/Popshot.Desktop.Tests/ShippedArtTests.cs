/*
 * Makes the pictures and sounds of a small game as a build would, then opens the caches as a start
 * of that build would and checks that everything is found there. The kept folder stands for what
 * ships and the data folder for what a player's machine adds. A second test covers a game without
 * a content version, for which nothing may be made.
 */
using Popshot.Desktop.Audio;
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Rendering;
using Popshot.Desktop.Tests.Support;
using Popshot.Desktop.Window;
using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Tests;

/// <summary>The pictures and sounds made when the game is built, and what a start of the same build finds of them.</summary>
public sealed class ShippedArtTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("popshot-shipped-").FullName;

    [Fact]
    public void The_set_made_for_a_build_gives_a_start_of_it_every_picture_and_sound_without_making_any()
    {
        var error = new StringWriter();
        Assert.True(ShippedArt.Make(Path.Combine(_root, "kept"), new VersionedGame(), TextWriter.Null, error), error.ToString());

        // Installs a second VersionedGame in a world of its own. Its content version is that of
        // the same compiled module, so KeptBuild names the same build that Make wrote.
        GameInstallation? installed = null;
        using var host = new HeadlessHost(w => installed = GameInstaller.Install(new VersionedGame(), w, new GameStartOptions(null, false, false)));
        string build = KeptBuild.Of(installed!)!;
        var log = new Log();
        var pictures = PictureCache.Open(Path.Combine(_root, "kept", "pictures"), Path.Combine(_root, "data", "pictures"), build, log)!;
        var sounds = SoundCache.Open(Path.Combine(_root, "kept", "sounds"), Path.Combine(_root, "data", "sounds"), build, log)!;

        // Loading must find each picture in the kept folder, and a bake count of 0 shows that none
        // was drawn to get it.
        foreach (var picture in host.World.Pictures.All)
        {
            using var read = pictures.TryLoad(picture);
            Assert.NotNull(read);
            Assert.Equal(0, picture.TimesBaked);
        }

        Assert.All(installed!.Sounds, clip => Assert.True(sounds.TryProvide(clip)));
        // The icon taken from the kept pictures must be the same as the one given without them.
        Assert.Equal(WindowIcon.File(null), WindowIcon.File(pictures));
        // An empty data folder shows that nothing had to be made and stored during the start.
        Assert.Empty(Directory.GetFiles(Path.Combine(_root, "data"), "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_game_that_gives_no_content_version_ships_nothing_and_says_why()
    {
        var error = new StringWriter();

        // The refusal must come before the folder is created, so that no half-made set is left
        // behind.
        Assert.False(ShippedArt.Make(Path.Combine(_root, "kept"), new TestGame(), TextWriter.Null, error));
        Assert.Contains("no content version", error.ToString());
        Assert.False(Directory.Exists(Path.Combine(_root, "kept")));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>Three balls and a beep, made anew for each world, from code of one version.</summary>
    private sealed class VersionedGame : IGameModule
    {
        public GameInstallation Install(World world, GameStartOptions options)
        {
            for (int i = 0; i < 3; i++)
                world.Pictures.Add(StandInArt.Ball($"test/ball-{i}", 0xE8413C, 32 + 16 * i));
            world.Scenes.Register("Only", _ => { });
            // The module version id is fixed when the assembly is compiled, so it is equal for
            // every instance in this run, which is what lets the two installations agree on a
            // build.
            return new GameInstallation("Only")
            {
                Sounds = [StandInSounds.Beep("beep", 880, 0.25f)],
                ContentVersions = [typeof(VersionedGame).Assembly.ManifestModule.ModuleVersionId],
            };
        }
    }
}
