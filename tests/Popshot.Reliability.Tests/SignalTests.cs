using Popshot.Reliability.Tests.Support;

namespace Popshot.Reliability.Tests;

/// <summary>
/// The system asking the game to stop (log-out, a process manager, Ctrl+C, the terminal closing): it
/// quits cleanly, as when the window is closed. A signal the game has no use for is ignored.
/// </summary>
[Collection(ReliabilityCollection.Name)]
public sealed class SignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_stop_signal_ends_a_headless_game_cleanly(string signal)
    {
        using var data = new DataFolder();
        using var run = StartHeadless(data);

        Send(run, signal);

        Assert.Equal(0, run.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Contains("stopped after", data.LogText, StringComparison.Ordinal);
    }

    /// <summary>The stray signal comes first, so had it ended the game, the stop that follows would find it gone.</summary>
    [Theory]
    [InlineData("USR1")]
    [InlineData("USR2")]
    [InlineData("ALRM")]
    public void A_stray_signal_leaves_a_headless_game_playing(string signal)
    {
        using var data = new DataFolder();
        using var run = StartHeadless(data);

        Send(run, signal);
        run.Terminate();

        Assert.Equal(0, run.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Contains("stopped after", data.LogText, StringComparison.Ordinal);
    }

    /// <summary>The window's place is kept at a clean quit: the settings file holds it afterwards.</summary>
    [DisplayFact]
    public void A_stop_signal_ends_a_game_in_a_window_cleanly() => StopsWindowCleanly("TERM");

    [DisplayFact]
    public void The_terminal_closing_ends_a_game_in_a_window_cleanly() => StopsWindowCleanly("HUP");

    private static void StopsWindowCleanly(string signal)
    {
        using var data = new DataFolder();
        using var run = PopshotRun.Start(["--scene", "Gallery", "--data-dir", data.Path], GameDisplay.Name, environment: Probe);
        run.WaitToSay("first-frame", TimeSpan.FromSeconds(60));

        Send(run, signal);

        Assert.Equal(0, run.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Contains("stopped after", data.LogText, StringComparison.Ordinal);
        Assert.Contains("\"window\"", File.ReadAllText(data.File("settings.json")), StringComparison.Ordinal);
    }

    private static Dictionary<string, string> Probe => new() { ["POPSHOT_STARTUP_PROBE"] = "1" };

    private static PopshotRun StartHeadless(DataFolder data)
    {
        var run = PopshotRun.Start(["--headless", "--autoplay", "--scene", "Level0", "--data-dir", data.Path], environment: Probe);
        Assert.True(SpinWait.SpinUntil(() => data.LogText.Contains("opening", StringComparison.Ordinal), TimeSpan.FromSeconds(60)), "the game never started: " + run.Error);
        return run;
    }

    private static void Send(PopshotRun run, string signal)
    {
        if (signal == "TERM")
            run.Terminate();
        else
            Assert.True(DataFolder.Run("kill", "-" + signal, run.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }
}
