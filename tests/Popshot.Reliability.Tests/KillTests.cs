using Popshot.Game.State;
using Popshot.Reliability.Tests.Support;
using Xunit.Abstractions;

namespace Popshot.Reliability.Tests;

/// <summary>
/// The game killed outright (SIGKILL) at random moments while the built-in player plays through the
/// levels, saving at every death and win. After every kill the save decodes, and holds at least the
/// progress of the save before that run: a kill loses at most the save being written, never one before.
/// </summary>
[Collection(ReliabilityCollection.Name)]
[Trait("Category", "Slow")]
public sealed class KillTests(ITestOutputHelper output)
{
    [Fact]
    public void Killing_the_game_while_it_plays_never_leaves_a_save_that_is_broken_or_older_than_the_last()
    {
        int kills = Heavy.Pick(100, 1000);
        var random = new Random(20251225);
        using var data = new DataFolder();
        int unlockedBefore = 0, coinsBefore = 0, grew = 0;
        var broken = new List<string>();

        for (int kill = 0; kill < kills; kill++)
        {
            using (var run = PopshotRun.Start(["--headless", "--autoplay", "--scene", "Level0", "--seed", kill.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data.Path]))
            {
                Thread.Sleep(150 + random.Next(600));
                if (run.HasExited)
                {
                    broken.Add($"kill {kill}: the game had already ended ({run.ExitCode}): {run.Error}");
                    continue;
                }

                run.Kill();
            }

            if (!File.Exists(data.Save))
            {
                if (unlockedBefore > 0)
                    broken.Add($"kill {kill}: the save is gone");
                continue;
            }

            if (!GameDataCodec.TryDecode(File.ReadAllBytes(data.Save), out var saved, out var failure))
            {
                broken.Add($"kill {kill}: the save does not decode: {failure}");
                continue;
            }

            int unlocked = saved.getLevels()!.Count(open => open);
            if (unlocked < unlockedBefore || saved.getCoins() < coinsBefore)
                broken.Add($"kill {kill}: the save went back from {unlockedBefore} levels and {coinsBefore} coins to {unlocked} and {saved.getCoins()}");
            if (unlocked > unlockedBefore || saved.getCoins() > coinsBefore)
                grew++;
            (unlockedBefore, coinsBefore) = (Math.Max(unlocked, unlockedBefore), Math.Max(saved.getCoins(), coinsBefore));
        }

        output.WriteLine($"{kills} kills; the save grew in {grew} of the runs, to {unlockedBefore} levels open and {coinsBefore} coins; {broken.Count} broken");
        Assert.True(broken.Count == 0, string.Join("\n", broken));
        Assert.True(grew >= kills / 10, $"the game hardly saved between kills ({grew} of {kills}), so the kills meant little");

        // What the kills left half-written, the next start removes.
        using var after = PopshotRun.Complete(["--headless", "--frames", "10", "--data-dir", data.Path]);
        Assert.True(after.ExitCode == 0, after.Error);
        Assert.Empty(Directory.GetFiles(data.Path, "*.tmp"));
    }
}
