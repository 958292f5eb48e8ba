using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Popshot.Testing.Programs;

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
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private StartupPrograms _programs = null!;
    private StartupDisplay _display = null!;
    private PopshotRun? _running;

    [GlobalSetup]
    public void Build()
    {
        _programs = StartupPrograms.Build();
        _display = StartupDisplay.Open();
    }

    [Benchmark(Baseline = true, Description = "bare Raylib-cs window")]
    public void BareRaylib() => _running = ToFirstFrame(_programs.BareRaylib, []);

    [Benchmark(Description = "popshot")]
    public void Popshot() => _running = ToFirstFrame(_programs.Popshot, ["--frames", "1", "--data-dir", _programs.DataDirectory]);

    [IterationCleanup]
    public void WaitForExit()
    {
        _running?.WaitForExit(Patience);
        _running?.Dispose();
        _running = null;
    }

    [GlobalCleanup]
    public void Close() => _display.Dispose();

    /// <summary>Starts the program and returns once it says its first frame is on the screen; it then exits by itself.</summary>
    private PopshotRun ToFirstFrame(string program, string[] args)
    {
        var run = PopshotRun.StartPublished(program, args, _display.Environment);
        run.WaitToSay("first-frame", Patience);
        return run;
    }
}
