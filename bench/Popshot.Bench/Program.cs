using BenchmarkDotNet.Running;

namespace Popshot.Bench;

/// <summary>
/// Every benchmark class in this assembly is offered; pick with --filter, e.g.
/// <c>dotnet run -c Release --project bench/Popshot.Bench -- --filter '*Save*' --job short</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == LevelReportCommand.Name)
            return LevelReportCommand.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
