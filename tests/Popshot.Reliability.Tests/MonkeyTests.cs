using System.Diagnostics;
using Popshot.Game.State;
using Popshot.Reliability.Tests.Support;
using Xunit.Abstractions;

namespace Popshot.Reliability.Tests;

/// <summary>
/// A real window under Xvfb given minutes of random key presses, held keys and clicks from a fixed
/// seed, through menus, levels, panels and the adverts' cards: at the end the game still runs, its log
/// holds no error, and its save decodes.
/// </summary>
[Collection(ReliabilityCollection.Name)]
[Trait("Category", "Slow")]
public sealed class MonkeyTests(ITestOutputHelper output)
{
    // Everything the game reads but the full-screen switch, which would only change the window's size.
    private static readonly ulong[] Keys = [.. XKeys.GameKeys.Where(key => key != XKeys.F11)];

    [DisplayFact]
    public void Minutes_of_random_input_leave_the_game_running_with_a_clean_log_and_a_good_save()
    {
        var length = TimeSpan.FromSeconds(Heavy.Pick(120, 600));
        var random = new Random(1234);
        using var data = new DataFolder();
        int presses = 0, holds = 0, clicks = 0, quits = 0;
        var errors = new List<string>();
        var run = Begin(data);
        try
        {
            using var input = XInput.Open(GameDisplay.Name);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < length)
            {
                // The main menu's close button and its dialog let the player leave: a clean quit, and the
                // player starts the game again.
                if (run.HasExited)
                {
                    Assert.True(run.WaitForExit(TimeSpan.FromSeconds(10)) == 0, $"the game ended with {run.ExitCode} under random input: {run.Error}");
                    Assert.Contains("quit asked for by the game", data.LogText, StringComparison.Ordinal);
                    errors.AddRange(Errors(data.LogText));
                    quits++;
                    run.Dispose();
                    run = Begin(data);
                }

                int roll = random.Next(10);
                if (roll < 4)
                {
                    input.MoveTo(random.Next(1280), random.Next(720));
                    input.Button(true);
                    Thread.Sleep(random.Next(20, 120));
                    input.Button(false);
                    clicks++;
                }
                else
                {
                    ulong key = Keys[random.Next(Keys.Length)];
                    bool hold = roll >= 8;
                    input.Key(key, true);
                    Thread.Sleep(hold ? random.Next(300, 1500) : random.Next(20, 100));
                    input.Key(key, false);
                    if (hold)
                        holds++;
                    else
                        presses++;
                }

                Thread.Sleep(random.Next(10, 150));
            }

            output.WriteLine($"{length.TotalSeconds:F0} s: {clicks} clicks, {presses} key presses, {holds} held keys; the player quit {quits} times and started again");
            Assert.False(run.HasExited, $"the game ended at the last moment (exit {(run.HasExited ? run.ExitCode : 0)}): {run.Error}");
            run.Terminate();
            Assert.Equal(0, run.WaitForExit(TimeSpan.FromSeconds(30)));
        }
        finally
        {
            run.Dispose();
        }

        errors.AddRange(Errors(data.LogText));
        Assert.True(errors.Count == 0, "the log holds errors:\n" + string.Join("\n", errors));
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(data.Save), out var saved, out var failure), failure);
        output.WriteLine($"the save holds {saved.getCoins()} coins and {saved.getLevels()!.Count(open => open)} open levels");
    }

    private static PopshotRun Begin(DataFolder data)
    {
        var run = PopshotRun.Start(["--seed", "1234", "--data-dir", data.Path], GameDisplay.Name, environment: new Dictionary<string, string> { ["POPSHOT_STARTUP_PROBE"] = "1" });
        run.WaitToSay("first-frame", TimeSpan.FromSeconds(60));
        return run;
    }

    private static IEnumerable<string> Errors(string log) => log.Split('\n').Where(line => line.Contains(" ERROR ", StringComparison.Ordinal));
}
