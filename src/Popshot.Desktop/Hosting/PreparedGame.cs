using Popshot.Desktop.Audio;
using Popshot.Desktop.Input;
using Popshot.Desktop.Platform;
using Popshot.Desktop.Rendering;
using Popshot.Engine.Core;
using Popshot.Engine.Platform;
using Popshot.Engine.Timing;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// The game made ready to show: its world on the real devices, installed, its pictures baking. None of
/// it needs the window, so it is made on a worker thread while the main thread opens the window.
/// </summary>
internal sealed record PreparedGame(World World, RaylibAudioOutput Audio, GameInstallation Installed, PictureBaker Baker)
{
    public static PreparedGame Prepare(SessionSettings settings, IGameModule module, IClock clock, Log deviceLog, ILogSink file)
    {
        var audio = settings.OpenAudio ? RaylibAudioOutput.Open(clock, deviceLog) : RaylibAudioOutput.Silent(clock, deviceLog);
        World? world = null;
        try
        {
            var system = new DesktopSystemServices(settings.DataDirectory, LinkOpener.ForThisSystem(), deviceLog);
            var input = module.Input(new RaylibInputSource(new GamepadSlot(deviceLog)), settings.Game, settings.Seed);
            world = new World(new Devices(clock, input, audio, system, new SeededRandom(settings.Seed)));
            world.Log.AddSink(file);
            world.Log.Info($"data folder {settings.DataDirectory}, seed {settings.Seed}");
            var installed = GameInstaller.Install(module, world, settings.Game);
            var baker = PictureBaker.Start(world.Pictures.All, world.Log, Cache(settings, installed, world.Log));
            GameInstaller.PrerenderSounds(installed);
            return new PreparedGame(world, audio, installed, baker);
        }
        catch
        {
            world?.Dispose();
            audio.Dispose();
            throw;
        }
    }

    /// <summary>Where this build keeps its baked pictures between runs, when the game names its art's version.</summary>
    private static PictureCache? Cache(SessionSettings settings, GameInstallation installed, Log log)
    {
        if (installed.ArtVersion is not { } art)
            return null;
        Guid[] build = [art, typeof(BakedPicture).Assembly.ManifestModule.ModuleVersionId, typeof(Engine.Graphics.Picture).Assembly.ManifestModule.ModuleVersionId];
        return PictureCache.Open(Path.Combine(settings.DataDirectory, "cache", "pictures"), PictureCache.BuildName(build), log);
    }

    public void Dispose()
    {
        Baker.Dispose();
        World.Dispose();
        Audio.Dispose();
    }
}
