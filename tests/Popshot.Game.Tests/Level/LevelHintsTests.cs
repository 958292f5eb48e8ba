/*
 * Checks when the in-level hints appear, where their line stands, and how they are learnt and
 * kept, along with the controls bar that returns on a retry. Bring creates the situation a hint is
 * meant for and Do carries out what it asks, so one test can take different hints through the same
 * course. Balls are held still and the player is untouchable, which leaves the situation to the
 * test. The hint and its line are read from components in the scene, and what was learnt from
 * LearntHints or its file.
 */
using System.Numerics;
using Popshot.Engine.Input;
using Popshot.Engine.Platform;
using Popshot.Game.Autoplay;
using Popshot.Game.Common;
using Popshot.Game.Level;

namespace Popshot.Game.Tests.Level;

public sealed class LevelHintsTests
{
    [Theory]
    [InlineData(LevelHints.Split)]
    [InlineData(LevelHints.StepAway)]
    [InlineData(LevelHints.TimeRunningOut)]
    [InlineData(LevelHints.ItemPrefix + Tags.Watch)]
    public void A_hint_comes_at_its_moment_and_once_done_is_kept_and_never_shown_again(string hint)
    {
        // With the balls still and nothing done yet no hint may be due, so the one seen later
        // comes from Bring.
        using var game = new LevelScenario(Designs.Level([Designs.Aside(Tags.LargeBall)], time: 13)).Play().Untouchable().BallsStill();
        var hints = Hints(game);
        Assert.Null(hints.Hint);

        Bring(game, hint);
        game.Host.StepSeconds(0.5);
        Assert.True(hint == hints.Hint, $"{hints.Hint} is due at {game.Level.levelTime}");
        Assert.True(hints.IsShowing, "the line is not up");
        Assert.Equal(LevelHints.TextOf(hint), game.Host.LabelText("LevelHint/text"));

        Do(game, hint);
        // The wait outlasts TimeLineSeconds by half a second, so a line that stays up for that
        // long has finished before the file is read.
        game.Host.StepSeconds(LevelHints.TimeLineSeconds + 0.5);
        // A fresh LearntHints is opened from the data folder, so this passes only if the hint
        // reached the disk and not just the running game's memory.
        Assert.True(LearntHints.Open(game.Host.DataDirectory, new Log()).IsLearnt(hint), "the file does not keep it");
        Bring(game, hint);
        game.Host.StepSeconds(0.5);
        Assert.NotEqual(hint, hints.Hint);
    }

    [Fact]
    public void Nothing_done_leaves_the_hint_up_and_unlearnt()
    {
        using var game = new LevelScenario(Designs.Level([Designs.Aside(Tags.LargeBall)])).Play().Untouchable().BallsStill();
        // The shot brings up the split hint but splits nothing. Time passing must not count as
        // having done what the hint asks.
        game.Fire();
        game.Host.StepSeconds(3);
        Assert.Equal(LevelHints.Split, Hints(game).Hint);
        Assert.False(LearntHints.Of(game.World).IsLearnt(LevelHints.Split));
    }

    [Fact]
    public void The_line_keeps_away_from_the_character_and_hides_while_a_falling_item_is_under_it_too()
    {
        using var game = new LevelScenario(Designs.Level([Designs.Aside(Tags.LargeBall)])).Play().Untouchable().BallsStill();
        var hints = Hints(game);
        game.Host.Hold(InputKey.A);
        game.StepUntil(() => game.Player.Owner.Position.X < -2.5f, 300, "walking left");
        game.Host.Release(InputKey.A);
        game.Fire();
        game.Host.StepSeconds(0.5);
        var strip = game.Host.Find("LevelHint");
        // The two comparisons must agree, which puts the line and the character on opposite sides
        // of screen x 640: with the character at 300, the line has to be beyond 640.
        Assert.True(strip.Position.X > 640 == game.World.Camera.WorldToScreen(game.Player.Owner.Position).X < 640, "the line is over the character's half");

        // The line's place is in screen units and the item's in world units, so x is converted to
        // drop the coin in the line's own column.
        float fieldX = game.World.Camera.ScreenToWorld(new Vector2(strip.Position.X, 0)).X;
        var item = game.World.Instantiate(game.DropTemplate(Tags.Coin), new Vector3(fieldX, 3, 0));
        game.Host.StepSeconds(0.5);
        Assert.False(hints.IsShowing, "the line covers a falling item");
        // Hiding the item clears the space under the line without collecting it, and the line must
        // come back by itself.
        item.Hide();
        game.Host.StepSeconds(0.5);
        Assert.True(hints.IsShowing);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Reduced_motion_brings_the_line_up_at_once_without_a_slide(bool reduced, bool atOnce)
    {
        using var game = new LevelScenario(Designs.Level([Designs.Aside(Tags.LargeBall)])).Play().Untouchable().BallsStill();
        // The setting is changed before the shot that brings the line up, so it applies from the
        // line's first step.
        Popshot.Game.Settings.SettingsController.Instance!.SetReducedMotion(reduced);
        game.Fire();
        game.Host.Step(2);
        var strip = game.Host.Find("LevelHint");
        float first = strip.Position.Y;
        // Two steps in, a line with reduced motion is already opaque, and one without is still
        // fading in. The position check does the same for the slide: a second later it has moved
        // only in the normal case.
        Assert.Equal(atOnce, strip.Require<Popshot.Engine.Ui.UiImage>().Alpha == 1);
        game.Host.StepSeconds(1);
        Assert.Equal(atOnce, strip.Position.Y == first);
    }

    [Fact]
    public void The_attract_mode_shows_no_hints_and_writes_no_file()
    {
        // Creating the AutoPlayer and giving it the world is what puts the game in attract mode;
        // nothing else needs the object, hence the discard.
        using var game = new LevelScenario(Designs.Level([Designs.Aside(Tags.LargeBall)]), g => _ = new AutoPlayer(1) { World = g.World }).Play().Untouchable().BallsStill();
        game.Fire();
        game.Host.StepSeconds(1);
        Assert.Null(Hints(game).Hint);
        Assert.False(Hints(game).IsShowing);
        Assert.False(File.Exists(Path.Combine(game.Host.DataDirectory, LearntHints.FileName)));
    }

    [Fact]
    public void The_controls_bar_comes_back_on_a_retry_until_the_player_has_walked_and_shot()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable().BallsStill();
        Assert.True(Prompts(game).IsShowing);

        Retry(game);
        // The first retry comes before any walking or shooting, so the bar must return. The second
        // follows both a shot and a walk, after which it must stay away.
        Assert.True(Prompts(game).IsShowing, "the bar is gone on a retry before the player walked and shot");

        game.Fire();
        game.Host.Hold(InputKey.D);
        game.Host.StepSeconds(0.3);
        game.Host.Release(InputKey.D);
        Retry(game);
        Assert.False(Prompts(game).IsShowing, "the bar is back though the player walked and shot");
    }

    private static LevelHints Hints(LevelScenario game) => game.Host.Find("LevelHints").Require<LevelHints>();

    /// <summary>
    /// Looked up again at each call, so a check after Retry reads the bar of the restarted level.
    /// </summary>
    private static ControlPrompts Prompts(LevelScenario game) => game.Host.Find("ControlPrompts").Require<ControlPrompts>();

    private static void Retry(LevelScenario game)
    {
        game.Level.RestartCurrentLevelButton();
        game.Host.Step(2);
        // The restarted level has its own countdown, player and balls, so the scenario's settings
        // are applied again.
        game.Play().Untouchable().BallsStill();
    }

    /// <summary>Sets up the moment a hint is for.</summary>
    private static void Bring(LevelScenario game, string hint)
    {
        switch (hint)
        {
            case LevelHints.Split:
                game.Fire();
                break;
            case LevelHints.StepAway:
                // The ball is held one unit to the right and 1.5 above the character, close enough
                // to call for stepping away.
                game.Hover(game.Ball(Tags.LargeBall), game.Player.Owner.Position + new Vector3(1, 1.5f, 0));
                break;
            case LevelHints.TimeRunningOut:
                // The clock is set just above the threshold and then runs across it, so the hint
                // is met as it would be in play.
                game.Level.levelTime = GameplayController.TickingSeconds + 0.2f;
                game.StepUntil(() => game.Level.levelTime < GameplayController.TickingSeconds, 60, "the last ten seconds");
                break;
            default:
                game.World.Instantiate(game.DropTemplate(Tags.Watch), new Vector3(-3, 3, 0));
                break;
        }
    }

    /// <summary>Does what a hint asks, once.</summary>
    private static void Do(LevelScenario game, string hint)
    {
        switch (hint)
        {
            case LevelHints.Split:
                // The ball is moved over the gun so that the shot hits it. The medium balls it
                // splits into are new, so they are stilled as well.
                game.Hover(game.Ball(Tags.LargeBall), game.OverTheGun(4));
                game.Host.StepSeconds(0.5);
                game.Fire();
                game.StepUntil(() => game.CountShown(Tags.MediumBall) > 0, 120, "the split");
                game.BallsStill();
                break;
            case LevelHints.StepAway:
                // The ball is on the right, so walking left is stepping away. It is then moved far
                // off, or it might keep the danger going.
                game.Host.Hold(InputKey.A);
                game.Host.StepSeconds(0.2);
                game.Host.Release(InputKey.A);
                game.Hover(game.Ball(Tags.LargeBall), new Vector3(-7, 4, 0));
                break;
            case LevelHints.TimeRunningOut:
                // Raising the clock to 60 ends the shortage of time, as picking up more time
                // would.
                game.Level.levelTime = 60;
                break;
            default:
                game.GiveItem(Tags.Watch);
                break;
        }
    }
}
