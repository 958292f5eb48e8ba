/*
 * Checks the messages a level shows the player: time running out, a hit, the coins and best score
 * after a win, and the lack of a video to watch. A test sets up the level state, steps the game to
 * the event and reads the labels or looks for the effect by name. It also checks that the messages
 * leave the rest alone, such as the stored high score or the prompt behind the notice.
 */
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Level;
using Popshot.Game.Services;
using Popshot.Game.Tests.Services;

namespace Popshot.Game.Tests.Level;

public class LevelFeedbackTests
{
    /// <summary>
    /// The ball comes down on a character that is not made untouchable, which gives a death without
    /// any input.
    /// </summary>
    private static readonly LevelDesign Deadly = Designs.Level([new BallDesign(Tags.SmallestBall, -1, -1, MoveLeft: false)]);

    [Fact]
    public void Running_out_of_time_says_times_up_and_a_death_shows_a_burst_instead()
    {
        using (var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable())
        {
            Assert.False(game.Host.Find("TimeUpText").IsShown);
            // Cutting the clock to 0.05 seconds ends the level within a few steps. The player is
            // untouchable here, so a ball cannot be the cause.
            game.Level.levelTime = 0.05f;
            game.StepUntil(() => !game.Level.levelInProgress, 30, "the time running out");
            Assert.True(game.Host.Find("TimeUpText").IsShown);
            Assert.Equal(LevelFeedback.TimeUp, game.Host.LabelText("TimeUpText"));
            Assert.Null(game.World.FindByName("HitBurst"));
        }

        using (var game = new LevelScenario(Deadly).Play())
        {
            game.StepUntil(() => !game.Player.Owner.IsAlive, 120, "the death");
            Assert.NotNull(game.World.FindByName("HitBurst"));
            Assert.False(game.Host.Find("TimeUpText").IsShown);

            // The burst is over well before the level comes back, and the restart keeps its timing.
            game.Host.StepSeconds(0.75);
            Assert.Null(game.World.FindByName("HitBurst"));
            Assert.Equal(1, game.Level.playerLives);
        }
    }

    /// <summary>
    /// The coins shown include doubling, so 120 becomes +240. A new best needs a higher score than
    /// the old one: 300 against 300 still reads "Best 300".
    /// </summary>
    [Theory]
    [InlineData(500, 300, false, "+120", "Best 500")]
    [InlineData(100, 300, true, "+240", LevelFeedback.NewBest)]
    [InlineData(300, 300, false, "+120", "Best 300")]
    public void The_level_finished_panel_shows_the_coins_the_win_banked_and_the_best_score(int best, int score, bool doubleCoins, string coins, string bestText)
    {
        using var game = new LevelScenario(Designs.OneBallAside(), g =>
        {
            g.highScore = best;
            g.doubleCoins = doubleCoins;
        }).Play().Untouchable();
        game.Hover(game.Ball(Tags.SmallestBall), game.OverTheGun(1));
        game.Level.coins = 120;
        game.Level.playerScore = score;
        game.Fire();
        game.StepUntil(() => game.Host.Find("LevelFinishedPanel").IsShown, 400, "the level-finished panel");

        Assert.Equal((coins, bestText), (game.Host.LabelText("EarnedCoinsText"), game.Host.LabelText("BestScoreText")));
        // The panel compares without storing: with a best of 100 and a score of 300 it announces a
        // new best while the high score is still 100.
        Assert.Equal(best, game.Game.highScore);
    }

    [Fact]
    public void Watch_with_no_video_ready_says_so_for_a_moment_and_leaves_the_prompt_as_it_was()
    {
        var ads = new FakeAdvertising(() => 0);
        // The fake advertising goes in through the scenario's callback, so it is in place before
        // play starts and the prompt asks it for a video.
        using var game = new LevelScenario(Deadly, g => ServiceProviders.Of(g.World).Advertising = ads).Play();
        game.Level.playerLives = 0;
        game.StepUntil(() => game.Host.Find("PlayerDiedPanel").IsShown, 200, "the prompt");
        string prompt = game.Host.LabelText("WatchVideoText");

        Assert.True(game.Host.Press("WatchVideoButton"));
        Assert.True(game.Host.Find("NoVideoText").IsShown);
        Assert.Equal(LevelFeedback.NoVideo, game.Host.LabelText("NoVideoText"));
        Assert.Equal(prompt, game.Host.LabelText("WatchVideoText"));
        // The two waits bracket the notice: still up 0.1 seconds before NoticeSeconds, gone 0.1
        // after, with the prompt still open.
        game.Host.StepSeconds(LevelFeedback.NoticeSeconds - 0.1);
        Assert.True(game.Host.Find("NoVideoText").IsShown);
        game.Host.StepSeconds(0.2);
        Assert.False(game.Host.Find("NoVideoText").IsShown);
        Assert.True(game.Host.Find("PlayerDiedPanel").IsShown);

        // Once a video is loaded, the same button shows it exactly once and the notice stays away.
        var video = ads.Latest(ReklamController.RewardAdUnitId);
        video.IsLoaded = true;
        Assert.True(game.Host.Press("WatchVideoButton"));
        Assert.Equal(1, video.Shows);
        Assert.False(game.Host.Find("NoVideoText").IsShown);
    }
}
