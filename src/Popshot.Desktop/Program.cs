using Popshot.Desktop.CommandLine;
using Popshot.Desktop.Hosting;

return new StartCommand(options => Launcher.Run(options, GameInstall.Module, Console.Error)).Run(args, Console.Out, Console.Error);
