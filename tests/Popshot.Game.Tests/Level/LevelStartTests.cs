/*
 * Steps a headless level through the loading overlay, the countdown, play, pausing and the time
 * running out, checking the time scale, labels, sounds and game state on the way. Each test builds
 * its own LevelScenario, whose constructor already runs one frame, and disposes it at the end
 * because the game keeps state class-wide. Play() runs past the overlay and countdown; tests that
 * leave it out begin with the world still frozen at time scale 0. Changes to input or state take
 * effect only as later frames are stepped, so assertions follow a step, a tap or a wait.
 */
using Popshot.Engine.Input;
using Popshot.Game.Common;

namespace Popshot.Game.Tests.Level;

public class LevelStartTests
{
    [Fact]
    public void The_level_stays_frozen_until_the_overlay_clears_then_counts_down_71_frames()
    {
        using var game = new LevelScenario(Designs.OneBallAside());
        game.Host.Step();
        Assert.Equal(0, game.World.Time.Scale);
        Assert.Equal("2", game.Host.LabelText("CountdownText"));
        Assert.Equal("100", game.Host.LabelText("LevelTimerText"));

        // The overlay's wait is measured in real time because the time scale is 0 here, so scaled
        // time would not advance.
        double start = game.World.Time.RealTimeSinceStart;
        game.StepUntil(() => game.Level.hasLevelBegan, what: "the overlay's signal");
        Assert.InRange(game.World.Time.RealTimeSinceStart - start, 0.9, 1.05);

        // One slot more than the 71 frames, so that an index equals the number of the frame that
        // produced the text; slot 0 stays unused.
        var shown = new string[72];
        for (int step = 1; step <= 71; step++)
        {
            // Checked before each step, so the scale must still be 0 going into frame 71 and may
            // become 1 only in that frame.
            Assert.Equal(0, game.World.Time.Scale);
            game.Host.Step();
            shown[step] = game.Host.LabelText("CountdownText");
        }

        Assert.Equal(1, game.World.Time.Scale);
        Assert.True(game.Level.levelInProgress && game.Level.countdownLevel && !game.Level.hasLevelBegan);
        Assert.False(game.Host.Find("CountdownText").IsShown);
        // These frames bracket each change of the number: 2 up to frame 17, 1 from 18 to 52, and 0
        // from 53 until the text is hidden at the end.
        Assert.Equal(("2", "1", "1", "0", "0"), (shown[17], shown[18], shown[52], shown[53], shown[70]));
        Assert.Equal(3, game.Host.Played.Count(clip => clip == "countdown"));
    }

    [Fact]
    public void The_timer_ticks_each_of_its_last_ten_seconds_and_again_after_a_watch_adds_time()
    {
        using var game = new LevelScenario(Designs.Level([Designs.Aside()], time: 15)).Play().Untouchable();
        // The level countdown plays the same clip, so ticks are compared with the count taken once
        // play has begun.
        int Ticks() => game.Host.Played.Count(clip => clip == "countdown");
        int before = Ticks();
        game.StepUntil(() => game.Level.levelTime < 5.4f, 60 * 15, "five seconds left");
        // Six ticks match the seconds 10, 9, 8, 7, 6 and 5.
        Assert.Equal(before + 6, Ticks());

        // About 5.4 seconds become about 15.4, so the timer passes 10 and 9 a second time and adds
        // two ticks, which makes eight.
        game.Level.levelTime += 10;
        game.StepUntil(() => game.Level.levelTime < 9.4f, 60 * 10, "nine seconds left again");
        Assert.Equal(before + 8, Ticks());
    }

    [Fact]
    public void Pause_freezes_balls_and_the_timer_while_a_real_time_wait_still_ends()
    {
        using var game = new LevelScenario(Designs.OneBallAside(Tags.LargeBall)).Play();
        game.Host.StepSeconds(0.5);
        var ball = game.Ball(Tags.LargeBall);
        // Losing the shield makes the player invincible for a while. That wait must run out during
        // the 3.1 second pause below, although the ball and the timer stand still.
        game.Player.DestroyShield();
        Assert.True(game.Player.isInvincible);

        Assert.True(game.Host.Press("PauseButton"));
        // Read after the pause has been pressed, so that the exact comparisons below cover only
        // paused time.
        var at = ball.Position;
        float time = game.Level.levelTime;
        string shown = game.Host.LabelText("LevelTimerText");
        game.Host.StepSeconds(3.1);

        Assert.Equal(at, ball.Position);
        Assert.Equal(time, game.Level.levelTime);
        Assert.Equal(shown, game.Host.LabelText("LevelTimerText"));
        Assert.True(game.Host.Find("PausePanel").IsShown && game.Host.Find("PanelBackground").IsShown);
        Assert.False(game.Player.isInvincible);

        Assert.True(game.Host.Press("ResumeButton"));
        game.Host.StepSeconds(0.5);
        Assert.NotEqual(at, ball.Position);
        Assert.True(game.Level.levelTime < time);
    }

    [Fact]
    public void Pause_is_ignored_during_the_countdown_and_after_the_attempt_has_ended()
    {
        using var game = new LevelScenario(Designs.OneBallAside());
        // The signal marks the end of the overlay and the start of the countdown, so the pause is
        // requested before play runs.
        game.StepUntil(() => game.Level.hasLevelBegan);
        game.Level.PauseGame();
        Assert.False(game.Level.isGamePaused);

        game.Play();
        // Ends the attempt directly, without waiting for a ball to hit the character.
        game.Level.PlayerDied();
        game.Level.PauseGame();
        Assert.False(game.Level.isGamePaused);
        Assert.False(game.Host.Find("PausePanel").IsShown);
    }

    [Theory]
    [InlineData(InputKey.Escape)]
    [InlineData(InputKey.P)]
    [InlineData(InputKey.GamepadStart)]
    public void A_pause_key_pauses_and_the_same_key_resumes(InputKey key)
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play();
        game.Host.Tap(key);
        Assert.True(game.Level.isGamePaused);
        Assert.Equal(0, game.World.Time.Scale);

        game.Host.Tap(key);
        Assert.False(game.Level.isGamePaused);
        Assert.Equal(1, game.World.Time.Scale);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_as_the_pause_button_would()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play();
        game.Host.Input.Focused = false;
        // The loss of focus is noticed when a frame runs, not when the property is set.
        game.Host.Step();
        Assert.True(game.Level.isGamePaused);
        Assert.True(game.Host.Find("PausePanel").IsShown);
    }

    [Theory]
    [InlineData("the loading overlay")]
    [InlineData("the countdown")]
    public void A_window_away_from_the_focus_before_play_pauses_the_level_as_soon_as_play_begins(string during)
    {
        using var game = new LevelScenario(Designs.OneBallAside());
        // The other case needs no stepping, since a new scenario is still under the overlay.
        if (during == "the countdown")
            game.StepUntil(() => game.Level.hasLevelBegan, what: "the countdown");
        float time = game.Level.levelTime;
        game.Host.Input.Focused = false;
        game.Host.Step();
        Assert.False(game.Level.isGamePaused);

        // The limit has to cover the rest of the overlay, about one second, and the 71 countdown
        // frames.
        game.StepUntil(() => game.Level.isGamePaused, 200, "the pause");
        Assert.Equal(0, game.World.Time.Scale);
        // Exact equality means that the pause takes hold before the timer has lost anything to
        // play.
        Assert.Equal(time, game.Level.levelTime);
        Assert.True(game.Host.Find("PausePanel").IsShown);

        // Coming back leaves the pause to the player.
        game.Host.Input.Focused = true;
        game.Host.StepSeconds(1);
        Assert.True(game.Level.isGamePaused);
    }

    [Fact]
    public void The_pause_panel_takes_keyboard_focus_only_while_shown()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play();
        game.Host.Tap(InputKey.Tab);
        // With the panel hidden, Tab finds nothing to focus, so a later Enter cannot press a pause
        // button by accident.
        Assert.Null(game.World.Ui.Focused);

        game.Host.Tap(InputKey.Escape);
        game.Host.Tap(InputKey.Tab);
        Assert.Equal("ResumeButton", game.World.Ui.Focused?.Owner.Name);
        game.Host.Tap(InputKey.Enter);
        Assert.False(game.Level.isGamePaused);
    }

    [Fact]
    public void The_time_running_out_costs_a_life_and_restarts_without_banking_or_unlocking()
    {
        using var game = new LevelScenario(Designs.Level([Designs.Aside()], time: 1)).Play();
        // Coins held by the attempt alone; the check of the game's coins after the restart shows
        // that these 80 were dropped.
        game.Level.coins = 80;
        game.StepUntil(() => game.Level.playerLives == 1, 120, "the time running out");
        Assert.Equal(0, game.World.Time.Scale);
        Assert.Equal(0, game.SmallBalls);
        Assert.Equal((1, 0), (game.Game.currentLives, game.Game.currentScore));
        game.Host.StepSeconds(1);
        Assert.Equal("0", game.Host.LabelText("LevelTimerText"));

        // A restart brings a new GameplayController, so a changed reference shows that the level
        // was really loaded again.
        var first = game.Level;
        game.StepUntil(() => game.Level != first, 120, "the restart");
        game.Host.Step();
        Assert.Equal("x1", game.Host.LabelText("LiveText"));
        Assert.Equal(0, game.Game.coins);
        // Index 1 is the level after the one played, which only a win should open.
        Assert.False(game.Game.levels[1]);
    }

    [Fact]
    public void The_time_running_out_on_the_last_life_brings_the_prompt()
    {
        using var game = new LevelScenario(Designs.Level([Designs.Aside()], time: 1)).Play();
        // Zero means that no life is left in reserve: the next loss takes the count to -1 and
        // brings the prompt instead of a restart.
        game.Level.playerLives = 0;
        game.StepUntil(() => game.Host.Find("PlayerDiedPanel").IsShown, 200, "the prompt");
        Assert.Equal(-1, game.Game.currentLives);
        Assert.Equal("0", game.Host.LabelText("LevelTimerText"));
    }

    [Fact]
    public void A_pickup_that_adds_time_keeps_the_timer_running_past_the_levels_time()
    {
        using var game = new LevelScenario(Designs.Level([Designs.Aside()], time: 2)).Play().Untouchable();
        game.Level.levelTime += 10;
        game.Host.StepSeconds(3);
        Assert.True(game.Level.levelInProgress);
        // About 2 + 10 - 3 = 9 seconds remain. Three seconds is longer than the level's own time
        // of 2, so an attempt that ignored the addition would have ended.
        Assert.InRange(game.Level.levelTime, 8.5f, 9.5f);
    }

}
