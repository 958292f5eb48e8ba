/*
 * Starts a game, waits until it is really running, sends it a stop signal and expects exit code 0
 * and a closing line in the log. Both tests go through StopsCleanly, which differs by window only
 * in the arguments and in how it knows the game is up.
 */
using Popshot.Reliability.Tests.Support;

namespace Popshot.Reliability.Tests;

/// <summary>The system asking the game to stop (log-out, a process manager, Ctrl+C): it quits cleanly, as when the window is closed.</summary>
[Collection(ReliabilityCollection.Name)]
public sealed class SignalTests
{
    [Theory]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    public void A_stop_signal_ends_a_headless_game_cleanly(string signal) => StopsCleanly(signal, window: false);

    [DisplayFact]
    public void A_stop_signal_ends_a_game_in_a_window_cleanly() => StopsCleanly("SIGTERM", window: true);

    private static void StopsCleanly(string signal, bool window)
    {
        using var data = new DataFolder();
        string[] args = window ? ["--scene", "Gallery", "--data-dir", data.Path] : ["--headless", "--autoplay", "--scene", "Level0", "--data-dir", data.Path];
        using var run = PopshotRun.Start(args, window ? GameDisplay.Name : null, environment: new Dictionary<string, string> { ["POPSHOT_STARTUP_PROBE"] = "1" });
        // A signal sent too early would test the start and not the running game. A window reports
        // its first frame; a headless game is watched through its log.
        if (window)
            run.WaitToSay("first-frame", TimeSpan.FromSeconds(60));
        else
            Assert.True(SpinWait.SpinUntil(() => data.LogText.Contains("opening", StringComparison.Ordinal), TimeSpan.FromSeconds(60)), "the game never started: " + run.Error);

        if (signal == "SIGTERM")
            run.Terminate();
        else
            Assert.True(DataFolder.Run("kill", "-INT", run.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        // The wait comes before the log is read, because the closing line is written only as the
        // game stops.
        Assert.Equal(0, run.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Contains("stopped after", data.LogText, StringComparison.Ordinal);
    }
}
