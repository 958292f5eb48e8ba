using Popshot.Desktop.CommandLine;
using Popshot.Desktop.Levels;
using Popshot.Desktop.Platform;
using Popshot.Desktop.Replay;
using Popshot.Desktop.Window;
using Popshot.Game.Common;
using Popshot.Game.Editor;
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
        ReplayFolder? replayFolder = null;
        try
        {
            if (options.BakeInto is { } folder)
                return ShippedArt.Make(folder, module, output ?? Console.Out, error) ? Done : GameFailed;
            if (options.CheckLevel is { } checkedFile)
                return LevelCommands.Check(checkedFile, options.Seeds ?? LevelProving.DefaultSeeds, output ?? Console.Out, error);

            // A level file that is not a level is refused before anything of the player's is read or written.
            var playerLevel = options.Level is { } levelFile ? LevelCommands.ReadToPlay(levelFile, error) : null;
            if (options.Level is not null && playerLevel is null)
                return BadValue;

            // Checked before the data folder is made or read: a start that cannot open its window touches nothing.
            if (!options.Headless)
                GameWindow.CheckDisplay();
            var recording = options.Replay is { } replayFile ? ReplayFile.Read(replayFile) : null;

            // A replay never plays in someone's own data folder unless given one, so it cannot touch their progress.
            replayFolder = recording is not null && options.DataDirectory is null ? ReplayFolder.Create() : null;
            string dataDirectory = DataDirectory.Resolve(options.DataDirectory ?? replayFolder?.Path);

            // Held before anything in the folder is read or written, until the session has ended.
            using var folderLock = DataFolderLock.Take(dataDirectory);
            string savePath = Path.Combine(dataDirectory, SaveFile.FileName);
            string settingsPath = Path.Combine(dataDirectory, SettingsStore.FileName);
            int seed = recording?.Header.Seed ?? options.Seed ?? Random.Shared.Next();
            var game = recording?.Header is { } started
                ? new GameStartOptions(started.Scene, Autoplay: false, options.Headless, started.Offline) { Players = started.Players }
                : new GameStartOptions(playerLevel is null ? options.Scene : SceneNames.PlayerLevel, options.Autoplay, options.Headless, options.Offline)
                {
                    Players = options.Players,
                    PlayerLevel = playerLevel,
                    ProofSeeds = options.Seeds ?? LevelProving.DefaultSeeds,
                };
            var replay = recording is null ? null : new ReplayInput(recording);
            if (recording?.Header.Save is { } recordedSave)
                DataFileSnapshot.Write(savePath, recordedSave);
            if (recording?.Header.Settings is { } recordedSettings)
                DataFileSnapshot.Write(settingsPath, recordedSettings);
            var header = options.Record is null ? null
                : new ReplayHeader(seed, options.Scene, options.Offline, DataFileSnapshot.Read(savePath), DataFileSnapshot.Read(settingsPath), options.Players);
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

            // The session is over: the folder is let go of first, so that a replay's own folder can be removed, lock file and all.
            folderLock.Dispose();
            if (replay is not null)
                Tell(ReplayReport.Of(recording!, replay, savePath), replayFolder, dataDirectory, output ?? Console.Out, error);
            return Done;
        }
        catch (BadValueException e)
        {
            replayFolder?.Remove();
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
            AlreadyRunningWindow.Show(folder, options.Frames, options.Screenshot, () => stop.Requested);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error.WriteLine($"popshot: the window saying so could not be shown: {e.Message}");
        }
    }

    /// <summary>
    /// The replay's outcome, and where its data folder is unless it was removed. A replay that played
    /// has done its work: with standard output closed the line goes to standard error, and with both closed it is not said.
    /// </summary>
    private static void Tell(ReplayReport report, ReplayFolder? folder, string dataDirectory, TextWriter output, TextWriter error)
    {
        string line = report.LeftTheRecordedSave && folder?.Remove() == true
            ? $"popshot: {report.Outcome}"
            : $"popshot: {report.Outcome}; its data folder is {dataDirectory}";
        foreach (var writer in new[] { output, error })
        {
            try
            {
                writer.WriteLine(line);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // This one is closed: the next, if any.
            }
        }
    }
}
