using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Popshot.Bench;

/// <summary>
/// Start-up: from starting the process to the first frame on the screen, for the game and for a bare
/// Raylib-cs program that opens the same window. Both are published as a player gets them and started
/// as a player would start them, on an X display (Xvfb when none is set) with a sound device that plays to nowhere. Each
/// reports "first-frame" on standard output once its first frame is presented (the game when
/// POPSHOT_STARTUP_PROBE is set).
/// Run: dotnet run -c Release --project bench/Popshot.Bench -- --filter '*Startup*'
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 1, warmupCount: 2, iterationCount: 15)]
[MedianColumn]
[MinColumn]
[MaxColumn]
public class StartupBenchmark
{
    private StartupPrograms _programs = null!;
    private StartupDisplay _display = null!;
    private Process? _running;

    [GlobalSetup]
    public void Build()
    {
        _programs = StartupPrograms.Build();
        _display = StartupDisplay.Open();
    }

    [Benchmark(Baseline = true, Description = "bare Raylib-cs window")]
    public void BareRaylib() => _running = StartupPrograms.RunToFirstFrame(_programs.BareRaylib, [], _display.Environment);

    [Benchmark(Description = "popshot")]
    public void Popshot() => _running = StartupPrograms.RunToFirstFrame(_programs.Popshot, ["--frames", "1", "--data-dir", _programs.DataDirectory], _display.Environment);

    [IterationCleanup]
    public void WaitForExit()
    {
        _running?.WaitForExit();
        _running?.Dispose();
        _running = null;
    }

    [GlobalCleanup]
    public void Close() => _display.Dispose();
}
