using Popshot.Desktop.Audio;
using Popshot.Desktop.Input;
using Popshot.Desktop.Platform;
using Popshot.Desktop.Rendering;
using Popshot.Desktop.Window;
using Popshot.Engine.Core;
using Popshot.Engine.Platform;
using Popshot.Engine.Timing;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// The game made ready to show: its world on the real devices, installed, its pictures baking. None of
/// it needs the window, so it is made on a worker thread while the main thread opens the window. The
/// sound plays on the real clock; the world's clock moves one game frame at a time (see <see cref="FrameLoop"/>).
/// </summary>
internal sealed record PreparedGame(World World, SteppedClock GameClock, LatchedInput Input, RaylibAudioOutput Audio, GameInstallation Installed, PictureBaker Baker, byte[] Icon)
{
    public static PreparedGame Prepare(SessionSettings settings, IGameModule module, IClock realClock, Log deviceLog, FileLogSink file, IGameWindow window)
    {
        var audio = settings.OpenAudio ? RaylibAudioOutput.Open(realClock, deviceLog) : RaylibAudioOutput.Silent(realClock, deviceLog);
        World? world = null;
        try
        {
            var system = new DesktopSystemServices(settings.DataDirectory, LinkOpener.ForThisSystem(), deviceLog);
            var person = new LatchedInput(new RaylibInputSource(new GamepadSlot(deviceLog)));
            var input = module.Input(person, settings.Game, settings.Seed);
            input = settings.Input?.Invoke(input) ?? input;
            var gameClock = new SteppedClock();
            world = new World(new Devices(gameClock, input, audio, system, new SeededRandom(settings.Seed), window));
            settings.WorldReady?.Invoke(world);
            world.Log.AddSink(file);
            world.Log.Info($"data folder {settings.DataDirectory}, seed {settings.Seed}");
            if (settings.FolderNotHeld is { } notHeld)
                world.Log.Warning($"data folder: {notHeld}");
            var installed = GameInstaller.Install(module, world, settings.Game);
            StartupTimeline.Mark("game installed");
            file.Commit();
            if (world.Scenes.Current != installed.StartScene)
                world.Scenes.LoadNow(installed.StartScene);
            StartupTimeline.Mark("start scene loaded");
            string? build = KeptBuild.Of(installed);
            var pictures = build is null ? null : PictureCache.Open(ShippedFolder(settings, "pictures"), KeptFolder(settings, "pictures"), build, world.Log);
            var baker = PictureBaker.Start(world.Pictures.All, world.Log, pictures);

            // A silent output never plays a clip, so it never needs one rendered.
            if (audio.IsAvailable)
                GameInstaller.PrerenderSounds(installed, build is null ? null : SoundCache.Open(ShippedFolder(settings, "sounds"), KeptFolder(settings, "sounds"), build, world.Log));
            var icon = WindowIcon.File(pictures);
            StartupTimeline.Mark("game prepared");
            return new PreparedGame(world, gameClock, person, audio, installed, baker, icon);
        }
        catch
        {
            world?.Dispose();
            audio.Dispose();
            throw;
        }
    }

    private static string? ShippedFolder(SessionSettings settings, string what) =>
        settings.ShippedDirectory is { } shipped ? Path.Combine(shipped, what) : null;

    private static string KeptFolder(SessionSettings settings, string what) => Path.Combine(settings.DataDirectory, "cache", what);

    public void Dispose()
    {
        Baker.Dispose();
        World.Dispose();
        Audio.Dispose();
    }
}
