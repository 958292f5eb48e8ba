/*
 * Level commands get the arguments first; only if they decline does the game start through
 * StartCommand's callback.
 */
using Popshot.Desktop.CommandLine;
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Platform;

if (Popshot.Desktop.Levels.LevelCommands.TryWork(args, out int workerExit))
    return workerExit;

// Set before StartCommand runs, so the first mark includes reading the command line.
StartupTimeline.Begin();
return new StartCommand(options =>
{
    StartupTimeline.Mark("command line read");
    return Launcher.Run(options, GameInstall.Module, Console.Error);
}).Run(args, Console.Out, Console.Error);
