using Popshot.Desktop.CommandLine;
using Popshot.Desktop.Platform;
using Popshot.Desktop.Replay;
using Popshot.Desktop.Window;
using Popshot.Game.Settings;
using Popshot.Game.State;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// Starts the game as the command line asked, and turns what can go wrong into a message and an exit
/// code: 0 done, 1 a bad value (an unknown scene, an unusable data folder, replay, record or screenshot
/// file), 2 no display, 3 the game failed (any other exception, a file the game itself could not read or
/// write included; the session has written it to the log when there is one), 4 another copy of the game
/// is running with the data folder (this one touches nothing there).
/// </summary>
internal static class Launcher
{
    public const int Done = 0;
    public const int BadValue = 1;
    public const int NoDisplay = DisplayUnavailableException.ExitCode;
    public const int GameFailed = 3;
    public const int AlreadyRunning = AlreadyRunningException.ExitCode;

    public static int Run(StartOptions options, IGameModule module, TextWriter error, TextWriter? output = null)
    {
        InputRecorder? recorder = null;
        try
        {
            if (options.BakeInto is { } folder)
                return ShippedArt.Make(folder, module, output ?? Console.Out, error) ? Done : GameFailed;

            // Checked before the data folder is made or read: a start that cannot open its window touches nothing.
            if (!options.Headless)
                GameWindow.CheckDisplay();
            var recording = options.Replay is { } replayFile ? ReplayFile.Read(replayFile) : null;

            // A replay never plays in someone's own data folder unless given one, so it cannot touch their progress.
            string dataDirectory = DataDirectory.Resolve(options.DataDirectory
                ?? (recording is null ? null : Directory.CreateTempSubdirectory("popshot-replay-").FullName));

            // Held before anything in the folder is read or written, until the session has ended.
            using var folderLock = DataFolderLock.Take(dataDirectory);
            string savePath = Path.Combine(dataDirectory, SaveFile.FileName);
            string settingsPath = Path.Combine(dataDirectory, SettingsStore.FileName);
            int seed = recording?.Header.Seed ?? options.Seed ?? Random.Shared.Next();
            var game = recording?.Header is { } started
                ? new GameStartOptions(started.Scene, Autoplay: false, options.Headless, started.Offline)
                : new GameStartOptions(options.Scene, options.Autoplay, options.Headless, options.Offline);
            var replay = recording is null ? null : new ReplayInput(recording);
            if (recording?.Header.Save is { } recordedSave)
                DataFileSnapshot.Write(savePath, recordedSave);
            if (recording?.Header.Settings is { } recordedSettings)
                DataFileSnapshot.Write(settingsPath, recordedSettings);
            var header = options.Record is null ? null
                : new ReplayHeader(seed, options.Scene, options.Offline, DataFileSnapshot.Read(savePath), DataFileSnapshot.Read(settingsPath));
            var settings = new SessionSettings(dataDirectory, seed, game)
            {
                FolderNotHeld = folderLock.NotHeld,
                Fullscreen = options.Fullscreen,
                Input = replay is not null ? _ => replay
                    : options.Record is { } recordFile ? source => recorder = InputRecorder.Start(recordFile, header!, source, savePath)
                    : null,
                WorldReady = replay is null ? null : world => replay.Finished = world.RequestQuit,
            };
            using var stop = StopSignal.FromConsole();
            if (options.Headless)
            {
                HeadlessSession.Run(settings, module, options.Frames, stop);
            }
            else
            {
                using var session = DesktopSession.Open(settings, module);
                session.Run(options.Frames, options.Screenshot, stop);
            }

            // The end line of a recording carries the save the session left, so the recorder closes only now
            // that the session has ended its run and saved what it held.
            recorder?.Dispose();
            if (replay is not null)
                (output ?? Console.Out).WriteLine($"popshot: {ReplayReport.Of(recording!, replay, savePath, dataDirectory)}");
            return Done;
        }
        catch (BadValueException e)
        {
            error.WriteLine($"popshot: {e.Message}");
            return BadValue;
        }
        catch (AlreadyRunningException e)
        {
            error.WriteLine($"popshot: {e.Message}");
            if (!options.Headless)
                ShowAlreadyRunning(e.Folder, options, error);
            return AlreadyRunning;
        }
        catch (DisplayUnavailableException e)
        {
            error.WriteLine($"popshot: {e.Message}");
            return NoDisplay;
        }
        catch (Exception e)
        {
            error.WriteLine($"popshot: the game failed: {e}");
            return GameFailed;
        }
        finally
        {
            recorder?.Dispose();
        }
    }

    /// <summary>A copy started from the desktop has no terminal to say it in, so it says it in a small window too.</summary>
    private static void ShowAlreadyRunning(string folder, StartOptions options, TextWriter error)
    {
        try
        {
            using var stop = StopSignal.FromConsole();
            AlreadyRunningWindow.Show(folder, options.Frames, options.Screenshot, stop);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error.WriteLine($"popshot: the window saying so could not be shown: {e.Message}");
        }
    }
}
