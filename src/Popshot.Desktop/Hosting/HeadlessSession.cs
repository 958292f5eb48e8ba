using Popshot.Desktop.Platform;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;
using Popshot.Game.Settings;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// The game with no window and no sound device: the engine's headless host, its clock stepped 1/60 s a
/// frame as fast as the machine goes. Faults in game code stop the run, so a broken build cannot pass;
/// what stopped it is in the log as well as on standard error.
/// </summary>
internal static class HeadlessSession
{
    public static void Run(SessionSettings settings, IGameModule module, int? frames, StopSignal stop)
    {
        using var file = FileLogSink.Held(settings.DataDirectory);
        try
        {
            Play(settings, module, frames, stop, file);
        }
        catch (Exception e)
        {
            GameFailure.Log(file, e);
            throw;
        }
    }

    private static void Play(SessionSettings settings, IGameModule module, int? frames, StopSignal stop, FileLogSink file)
    {
        GameInstallation? installed = null;
        using var host = new HeadlessHost(
            world =>
            {
                world.Log.AddSink(file);
                world.Log.MinimumLevel = LogLevel.Info;
                world.Log.Info($"headless, data folder {settings.DataDirectory}, seed {settings.Seed}");
                if (settings.FolderNotHeld is { } notHeld)
                    world.Log.Warning($"data folder: {notHeld}");
                settings.WorldReady?.Invoke(world);
                var options = settings.Game with { Settings = SettingsStore.Open(settings.DataDirectory, world.Log) };
                installed = GameInstaller.Install(module, world, options);
            },
            settings.Seed,
            settings.DataDirectory,
            input: scripted =>
            {
                var input = module.Input(scripted, settings.Game, settings.Seed);
                return settings.Input?.Invoke(input) ?? input;
            },
            logLevel: LogLevel.Info);
        file.Commit();
        if (host.World.Scenes.Current != installed!.StartScene)
            host.Load(installed.StartScene);
        int frame = 0;
        while (!stop.Requested && !host.World.QuitRequested && (frames is not { } n || frame < n))
        {
            host.Step();
            frame++;
        }

        // Only a run that stopped cleanly ends as a run: a fault stops a broken build where it stands.
        host.World.EndRun();
        host.World.Log.Info($"stopped after {frame} frames");
    }
}
