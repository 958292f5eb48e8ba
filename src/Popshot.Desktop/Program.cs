/*
 * Zeroes the start-up clock, then launches from the command's callback.
 */
using Popshot.Desktop.CommandLine;
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Platform;

StartupTimeline.Begin();
// Run's result becomes the exit code.
return new StartCommand(options =>
{
    StartupTimeline.Mark("command line read");
    return Launcher.Run(options, GameInstall.Module, Console.Error);
}).Run(args, Console.Out, Console.Error);
