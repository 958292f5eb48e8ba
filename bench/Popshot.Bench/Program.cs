using BenchmarkDotNet.Running;

// Every benchmark class in this assembly is offered; pick with --filter, e.g.
//   dotnet run -c Release --project bench/Popshot.Bench -- --filter '*Save*' --job short
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
