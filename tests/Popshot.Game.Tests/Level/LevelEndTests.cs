/*
 * Plays levels to their end by a win, a death, a restart or a way out, and checks what happens to
 * coins, score, lives, time and scene. Values are set on the running level, the ending is
 * triggered by play or by a button, and the results are read from the level, the game state and
 * the saved file. Coins move from the level to the game when banked, which leaves the level at
 * zero and keeps a later step from banking them again. A restart replaces the level controller, so
 * tests hold on to the old one to notice the change. Scene changes show after a further host step.
 */
using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Menus;

namespace Popshot.Game.Tests.Level;

public class LevelEndTests
{
    /// <summary>One smallest ball just beside the character, low enough to fall onto it.</summary>
    private static readonly LevelDesign Deadly = Designs.Level([new BallDesign(Tags.SmallestBall, -1, -1, MoveLeft: false)]);

    [Fact]
    public void Popping_the_last_smallest_ball_wins_the_level_and_banks_the_coins_once()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable();
        // The level's one ball is held above the gun, so a single shot pops it and brings the win.
        game.Hover(game.Ball(Tags.SmallestBall), game.OverTheGun(1));
        game.Level.coins = 120;
        game.Level.playerScore = 300;
        game.Fire();
        game.StepUntil(() => game.Level.countdownLevel == false, 120, "the win");

        Assert.True(game.Game.levels[1]);
        // The coins are banked at the moment of the win: the game has 120 and the level 0, and the
        // save already agrees.
        Assert.Equal((120, 0), (game.Game.coins, game.Level.coins));
        Assert.Equal(120, game.Saved().getCoins());
        Assert.True(game.Saved().getLevels()![1]);
        Assert.False(game.Level.pauseBtn.Interactable);
        Assert.NotNull(game.World.FindByName("Reward0(Clone)"));
        Assert.NotNull(game.World.FindByName("Confetti(Clone)"));
        Assert.Contains(game.Host.Played, clip => clip.StartsWith("win", StringComparison.Ordinal));

        // Winning does not end the attempt at once. Time keeps running at scale 1 for about four
        // seconds of celebration, and then the panel appears, time freezes and the attempt counts
        // as over and won.
        double won = game.World.Time.RealTimeSinceStart;
        Assert.True(game.Level.levelInProgress);
        Assert.Equal(1, game.World.Time.Scale);
        Assert.True(game.Attempt is { IsPlaying: true, IsOver: false }, "the attempt ended before the celebration did");
        game.StepUntil(() => game.Host.Find("LevelFinishedPanel").IsShown, 300, "the level-finished panel");
        Assert.InRange(game.World.Time.RealTimeSinceStart - won, 3.95, 4.05);
        Assert.Equal(0, game.World.Time.Scale);
        Assert.True(game.Attempt is { IsPlaying: false, IsOver: true, IsWon: true });
        Assert.Equal("300", game.Host.LabelText("EndScoreText"));
        Assert.Null(game.World.FindByName("Confetti(Clone)"));

        // Leaving through the map button adds no coins, since the level has none left. The high
        // score of 300 is checked here, in the game and in the save, after the button has been
        // pressed.
        game.Host.Press("FinishedMapButton");
        Assert.Equal((120, 300), (game.Game.coins, game.Game.highScore));
        Assert.Equal((120, 300), (game.Saved().getCoins(), game.Saved().getHighScore()));
    }

    [Fact]
    public void A_second_win_celebrates_with_the_trees_of_the_first_wins_reward_and_confetti_made_over()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable();
        (GameObject Reward, GameObject Confetti) Win()
        {
            game.Hover(game.Ball(Tags.SmallestBall), game.OverTheGun(1));
            game.Fire();
            // Confetti is gone by the time the finished panel shows, so on the second win this
            // waits for the new celebration and does not find the old one.
            game.StepUntil(() => game.World.FindByName("Confetti(Clone)") is not null, 120, "the win");
            return (game.World.FindByName("Reward0(Clone)")!, game.World.FindByName("Confetti(Clone)")!);
        }

        var first = Win();
        game.StepUntil(() => game.Host.Find("LevelFinishedPanel").IsShown, 300, "the level-finished panel");
        game.Host.Press("FinishedRestartButton");
        game.Play().Untouchable();
        var second = Win();

        // Reference equality shows that the same objects are used again. The count then checks
        // that the confetti was fully reset, with 80 children showing once more.
        Assert.Same(first.Reward, second.Reward);
        Assert.Same(first.Confetti, second.Confetti);
        Assert.Equal(80, second.Confetti.Children.Count(c => c.IsShown));
    }

    [Fact]
    public void The_next_level_control_carries_the_run_on()
    {
        using var game = new LevelScenario([Designs.OneBallAside(), Designs.OneBallAside()], 0).Play();
        game.Level.playerScore = 250;
        game.Level.playerLives = 1;
        // The first step loads the next level and the one after it lets the labels be read. One
        // life and a score of 250 carry over, and the score also becomes the high score.
        game.Level.NextLevel();
        game.Host.Step();

        Assert.Equal(SceneNames.Level(1), game.World.Scenes.Current);
        Assert.Equal(1, game.Game.currentLevel);
        Assert.Equal(250, game.Game.highScore);
        game.Host.Step();
        Assert.Equal(("x1", "Score x250"), (game.Host.LabelText("LiveText"), game.Host.LabelText("ScoreText")));
        game.Play();

        // The scenario has two levels and this is the second, so asking for the next one must
        // leave the scene where it is.
        game.Level.NextLevel();
        game.Host.Step();
        Assert.Equal(SceneNames.Level(1), game.World.Scenes.Current);
    }

    [Fact]
    public void A_death_restarts_the_level_with_one_life_less_behind_the_fade()
    {
        using var game = new LevelScenario(Deadly).Play();
        game.Level.coins = 30;
        // Kept because game.Level gives the new controller after the restart, while the checks on
        // the death need the old one.
        var first = game.Level;
        game.StepUntil(() => !game.Player.Owner.IsAlive, 120, "the death");

        // A run starts with two lives, so the first death leaves one. The coins are banked at the
        // death, before the restart.
        Assert.Equal((1, 30, 0), (first.playerLives, game.Game.coins, first.coins));
        Assert.Equal(30, game.Saved().getCoins());
        Assert.Equal(0, game.World.Time.Scale);
        Assert.True(LoadingScreen.instance!.fadePanel.IsShown);
        Assert.Contains(game.Host.Played, clip => clip.StartsWith("lose", StringComparison.Ordinal));

        game.StepUntil(() => game.Level != first, 120, "the restart");
        Assert.True(LoadingScreen.instance!.fadePanel.IsShown);
        // The fade-in is timed on the real clock from the moment the new controller appears, and
        // must take about 1.3 seconds. The cover is up both before and after the reload, so the
        // swap happens behind it.
        double reloaded = game.World.Time.RealTimeSinceStart;
        game.StepUntil(() => !LoadingScreen.instance!.fadePanel.IsShown, 120, "the fade-in");
        Assert.InRange(game.World.Time.RealTimeSinceStart - reloaded, 1.28, 1.34);
        Assert.Equal("x1", game.Host.LabelText("LiveText"));
        Assert.Equal(30, game.Game.coins);
        game.Play();
    }

    [Fact]
    public void The_third_death_of_a_run_brings_the_prompt_and_the_video_reward_restarts_with_two_lives()
    {
        using var game = new LevelScenario(Deadly).Play();
        game.Level.playerScore = 90;
        // Two deaths use up both lives, 2 to 1 to 0, and each restarts the level by itself. The
        // third takes the count to -1 and brings the prompt instead.
        DieAndRestart(game);
        DieAndRestart(game);
        Assert.Equal(0, game.Level.playerLives);

        game.StepUntil(() => !game.Player.Owner.IsAlive, 120, "the third death");
        Assert.Equal(-1, game.Game.currentLives);
        // These two waits pin the delay: nothing at 0.65 seconds after the death, and the prompt
        // by 0.75.
        game.Host.StepSeconds(0.65);
        Assert.False(game.Host.Find("PlayerDiedPanel").IsShown);
        game.Host.StepSeconds(0.1);
        Assert.True(game.Host.Find("PlayerDiedPanel").IsShown);
        Assert.True(game.Attempt is { IsPlaying: false, IsOver: true, IsWon: false });

        var prompted = game.Level;
        prompted.coins = 40;
        // Granting the reward directly skips showing a video. The restart that follows gives two
        // lives, keeps the score of 90 and banks the 40 coins.
        prompted.WatchVideoReward();
        Assert.Equal("Thank you", game.Host.LabelText("WatchVideoText"));
        game.StepUntil(() => game.Level != prompted, 300, "the restart after the video");
        game.Host.Step();
        Assert.Equal(("x2", "Score x90"), (game.Host.LabelText("LiveText"), game.Host.LabelText("ScoreText")));
        Assert.Equal(40, game.Game.coins);
        game.Play();
    }

    [Fact]
    public void Quitting_from_the_prompt_keeps_the_best_score_and_leaves_the_level()
    {
        using var game = new LevelScenario(Deadly).Play();
        // With no lives left, the first death goes straight to the prompt.
        game.Level.playerLives = 0;
        game.Level.playerScore = 75;
        game.StepUntil(() => game.Host.Find("PlayerDiedPanel").IsShown, 200, "the prompt");
        var prompted = game.Level;
        Assert.True(game.Host.Press("QuitButton"));
        // The high score and the time scale are right as soon as the button is pressed; the scene
        // follows on the next step, and the old controller must then no longer be live.
        Assert.Equal((75, 1f), (game.Game.highScore, game.World.Time.Scale));
        game.Host.Step();

        Assert.Equal(SceneNames.LevelMenu, game.World.Scenes.Current);
        Assert.False(Singleton.IsLive(prompted));
    }

    [Fact]
    public void The_restart_control_keeps_lives_and_score_and_banks_the_coins_once()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play();
        game.Level.playerLives = 1;
        game.Level.playerScore = 60;
        game.Level.coins = 25;
        game.Host.Press("PauseButton");
        Assert.True(game.Host.Press("PauseRestartButton"));
        // The button banks the coins at once. They are checked again after the restarted level is
        // in play, where a second banking would give 50.
        Assert.Equal((25, 0), (game.Game.coins, game.Level.coins));
        game.Host.Step();
        game.Host.Step();

        Assert.Equal(("x1", "Score x60"), (game.Host.LabelText("LiveText"), game.Host.LabelText("ScoreText")));
        game.Play();
        Assert.Equal(25, game.Game.coins);
    }

    [Fact]
    public void The_map_control_while_frozen_restores_time_banks_and_goes_to_the_level_select()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play();
        game.Level.playerScore = 40;
        game.Level.coins = 15;
        game.Host.Press("PauseButton");
        // A pause is a state of its own: the attempt is not playing, yet it is not over either.
        Assert.True(game.Attempt is { IsPlaying: false, IsOver: false }, "a paused attempt counts as over or playing");
        Assert.True(game.Host.Press("PauseMapButton"));
        // Time must run again before the scene changes, or the level select would open frozen.
        Assert.Equal(1, game.World.Time.Scale);
        Assert.Equal((15, 40), (game.Game.coins, game.Game.highScore));

        game.Host.Step();
        Assert.Equal(SceneNames.LevelMenu, game.World.Scenes.Current);
    }

    /// <summary>The map control banks the attempt's coins without a save: the file has them only once the game ends.</summary>
    [Theory]
    [InlineData(40, 0, 40)]
    [InlineData(40, 500, 500)]
    public void Coins_the_map_control_banks_reach_the_file_when_the_game_ends(int score, int highScore, int highScoreAfter)
    {
        using var game = new LevelScenario(Designs.OneBallAside(), g => g.highScore = highScore).Play();
        game.Level.playerScore = score;
        game.Level.coins = 15;
        game.Host.Press("PauseButton");
        Assert.True(game.Host.Press("PauseMapButton"));
        game.Host.Step();
        Assert.Equal(0, game.Saved().getCoins());

        // Ending the run writes the save. The high score written is the larger of the two: a score
        // of 40 against a best of 500 leaves 500.
        game.World.EndRun();

        Assert.Equal((15, highScoreAfter), (game.Saved().getCoins(), game.Saved().getHighScore()));
    }

    [Fact]
    public void A_smallest_ball_popping_after_a_death_cleared_the_count_never_wins()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play();
        // The death clears the ball count to 0, so the late pop takes it to -1. A win would have
        // marked level 1 as done, and that must not happen.
        game.Level.PlayerDied();
        game.Level.CountSmallBalls();
        Assert.Equal(-1, game.SmallBalls);
        Assert.False(game.Game.levels[1]);
    }

    /// <summary>
    /// Lets the deadly ball kill the player and waits for the new controller. It needs a life to
    /// spare, since a death at zero lives brings the prompt and no restart.
    /// </summary>
    private static void DieAndRestart(LevelScenario game)
    {
        var before = game.Level;
        game.StepUntil(() => game.Level != before, 300, "a restart after a death");
        game.Play();
    }
}
