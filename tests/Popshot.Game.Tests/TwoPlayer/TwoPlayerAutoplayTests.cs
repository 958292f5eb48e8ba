/*
 * Lets the built-in player play both seats in a headless game and judges the outcome. The first
 * test steps a host frame by frame and watches both characters; the others compare or search whole
 * runs made by LevelRun.Play. Fixed seeds make the results repeatable, which the second test
 * checks.
 */
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;
using Popshot.Game.Autoplay;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Content.Levels;
using Popshot.Game.Field;
using Popshot.Game.Level;
using Popshot.Game.TwoPlayer;
using Popshot.Playtest.Report;

namespace Popshot.Game.Tests.TwoPlayer;

/// <summary>The built-in player at either seat: player two's plays by player two's keys, beside player one's.</summary>
public class TwoPlayerAutoplayTests
{
    private static readonly IReadOnlyList<LevelDesign> Levels = LevelReport.LoadDesigns();

    [Fact]
    public void Two_built_in_players_each_walk_and_shoot_and_both_score_and_mostly_keep_apart()
    {
        // Filled in by the input callback while the host is being built. The second player wraps
        // the first, which wraps the scripted input, so the host reads one input that passes
        // through both. Their World can only be set once the host exists.
        AutoPlayer? first = null, second = null;
        using var host = new HeadlessHost(
            w =>
            {
                Party.Start(w, null);
                GameSetup.Install(w, Levels, SceneNames.Level(5));
            },
            seed: 4,
            input: scripted => second = new AutoPlayer(5, first = new AutoPlayer(4, scripted), seat: 1),
            logLevel: LogLevel.Warning);
        first!.World = host.World;
        second!.World = host.World;
        float? secondStart = null;
        bool secondWalked = false;
        int played = 0, together = 0;
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            host.Step();
            // Counts only frames in which the level is running and player two is alive.
            if (Party.Of(host.World)!.SecondPlayer is { Owner.IsAlive: true } two && GameplayController.instance is { levelInProgress: true })
            {
                // Taken at the first counted frame and kept, so walking is measured from there.
                secondStart ??= two.Owner.Position.X;
                secondWalked |= MathF.Abs(two.Owner.Position.X - secondStart.Value) > 0.5f;
                played++;
                if (MathF.Abs(two.Owner.Position.X - PlayerScript.instance!.Owner.Position.X) < 0.8f)
                    together++;
            }
        }

        Assert.True(secondWalked, "player two's built-in player never walked");
        Assert.True(Party.Of(host.World)!.SecondScore > 0, "player two's built-in player never scored");
        Assert.True(GameplayController.instance!.playerScore > 0, "player one's built-in player never scored");
        // With 600 counted frames they may be close in at most 149. If no frame counted, 0 < 0
        // fails the test too.
        Assert.True(together < played / 4, $"the two stood together {together} of {played} frames");
    }

    [Fact]
    public void A_two_player_run_with_the_same_seed_plays_the_same_game()
    {
        // Two separate runs from the same inputs, compared by their results.
        Assert.Equal(LevelRun.Play(Levels, 12, seed: 7, players: 2), LevelRun.Play(Levels, 12, seed: 7, players: 2));
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Two_built_in_players_win_every_level_with_one_of_five_seeds()
    {
        var lost = new List<int>();
        for (int level = 0; level < Levels.Count; level++)
        {
            // Any stops at the first seed that wins. Lost levels are collected rather than
            // asserted one by one, so the message names them all.
            if (!LevelReport.Seeds.Any(seed => LevelRun.Play(Levels, level, seed, players: 2).Won))
                lost.Add(level);
        }

        Assert.True(lost.Count == 0, $"two built-in players won none of five seeds on levels {string.Join(", ", lost)}");
    }
}
