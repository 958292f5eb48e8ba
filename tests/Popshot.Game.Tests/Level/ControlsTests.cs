/*
 * Checks that control settings take effect in a running level: key rebinding, refused bindings,
 * and the fading of the on-screen controls. The tests reach the settings through
 * SettingsController.Instance, which is there once a scenario has been built. After a change they
 * step the host, so that captions and alpha values catch up, and then compare what is shown with
 * what the keys do. A spent arrow slot (shootOnce false) is the sign that a shot was fired.
 */
using System.Numerics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Level;
using Popshot.Game.Settings;

namespace Popshot.Game.Tests.Level;

public sealed class ControlsTests
{
    [Fact]
    public void A_rebinding_applies_to_play_to_the_prompts_and_to_the_pause_list_at_once()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable().BallsStill();
        var settings = SettingsController.Instance!;
        // Pins the starting caption, so that the change to J below is known to come from the
        // rebinding.
        Assert.Equal("Space", game.Host.LabelText("ControlPrompt/Shoot/key0/caption"));

        Assert.True(settings.Rebind(BindingSlot.Key(GameAction.Shoot, 0), InputKey.J).IsBound);
        Assert.True(settings.Rebind(BindingSlot.Key(GameAction.WalkLeft, 0), InputKey.K).IsBound);
        Assert.True(settings.Rebind(BindingSlot.Key(GameAction.Pause, 0), InputKey.Q).IsBound);
        // The captions are read after one frame, in which the prompts pick up the new bindings.
        game.Host.Step();
        Assert.Equal("J", game.Host.LabelText("ControlPrompt/Shoot/key0/caption"));
        Assert.Equal("K", game.Host.LabelText("ControlPrompt/Walk/key0/caption"));

        // The old key has to be tried first: once J has fired, the slot is spent and a shot from
        // Space could no longer be noticed.
        game.Host.Tap(InputKey.Space);
        Assert.True(game.Player.shootOnce, "the key that was unbound still shoots");
        game.Host.Tap(InputKey.J);
        Assert.False(game.Player.shootOnce, "the new key does not shoot");

        float x = game.Player.Owner.Position.X;
        game.Host.Hold(InputKey.A);
        game.Host.StepSeconds(0.3);
        game.Host.Release(InputKey.A);
        // An exact match, since a key that is no longer bound must not move the character by even
        // one frame.
        Assert.Equal(x, game.Player.Owner.Position.X);
        game.Host.Hold(InputKey.K);
        game.Host.StepSeconds(0.3);
        game.Host.Release(InputKey.K);
        Assert.True(game.Player.Owner.Position.X < x - 1, "the new key does not walk");

        // The old pause key comes first here too, while the game is still running and a pause
        // would show.
        game.Host.Tap(InputKey.P);
        Assert.False(game.Level.isGamePaused, "the old pause key still pauses");
        game.Host.Tap(InputKey.Q);
        Assert.True(game.Level.isGamePaused, "the new pause key does not pause");
        Assert.Equal("J", game.Host.LabelText("PauseControls/Shoot/key0/caption"));
        // The key bound in the first Pause slot appears under key1 in the pause list, so caption
        // numbers there need not equal slot numbers.
        Assert.Equal("Q", game.Host.LabelText("PauseControls/Pause/key1/caption"));

        // Opening a second store on the same directory reads what was written to disk, which
        // proves that the binding was saved and not just held in memory.
        var kept = SettingsStore.Open(game.Host.DataDirectory, game.World.Log).Current.Bindings;
        Assert.Equal(InputKey.J, kept[BindingSlot.Key(GameAction.Shoot, 0)]);
    }

    [Fact]
    public void A_key_that_already_does_something_else_is_refused_and_nothing_changes()
    {
        using var game = new LevelScenario(Designs.OneBallAside());
        var settings = SettingsController.Instance!;
        // A copy is taken before the attempts, as the comparison at the end needs the bindings as
        // they were.
        var before = settings.Bindings.Copy();

        // D already walks right, so the refusal also names the action that holds the key.
        var taken = settings.Rebind(BindingSlot.Key(GameAction.Shoot, 1), InputKey.D);
        // Escape is refused as reserved, a different answer from a key that another action has
        // taken.
        var reserved = settings.Rebind(BindingSlot.Key(GameAction.Shoot, 1), InputKey.Escape);
        // A keyboard key cannot go into a gamepad slot, even though J itself is free.
        var wrong = settings.Rebind(BindingSlot.Pad(GameAction.Shoot), InputKey.J);

        Assert.Equal((BindRefusal.Taken, GameAction.WalkRight), (taken.Refusal, taken.TakenBy!.Value));
        Assert.Equal(BindRefusal.Reserved, reserved.Refusal);
        Assert.Equal(BindRefusal.WrongDevice, wrong.Refusal);
        Assert.True(settings.Bindings.SameAs(before));
    }

    [Fact]
    public void The_on_screen_controls_hide_on_key_input_and_show_when_the_pointer_moves()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable().BallsStill();
        var view = game.Host.Find("OnScreenControls").Require<OnScreenControlsView>();
        var stick = game.Host.Find("Joystick").Require<UiImage>();
        var shoot = game.Host.Find("ShootButton").Require<UiImage>();
        // The controls start hidden, before any pointer movement.
        Assert.Equal(0, view.Shown);

        MovePointer(game, new Vector2(400, 300));
        Assert.Equal((1f, 1f, 1f), (view.Shown, stick.Alpha, shoot.Alpha));

        game.Host.Tap(InputKey.D);
        // The wait covers the fade, so the alpha values compared are the final 0 and not one on
        // the way.
        game.Host.StepSeconds(0.3);
        Assert.Equal((0f, 0f), (stick.Alpha, shoot.Alpha));
        // A control faded to nothing must also report itself as unseen.
        Assert.False(stick.IsSeen);

        // Out of sight, the shoot button still answers its keys.
        game.Host.Tap(InputKey.Space);
        Assert.False(game.Player.shootOnce, "the hidden shoot button's key did not shoot");

        MovePointer(game, new Vector2(700, 320));
        Assert.Equal(1f, view.Shown);
    }

    [Theory]
    [InlineData(OnScreenControls.Always, 1f, 1f)]
    [InlineData(OnScreenControls.Never, 0f, 0f)]
    public void The_setting_can_keep_the_controls_shown_or_hidden_whatever_is_used(OnScreenControls mode, float afterKey, float afterPointer)
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable().BallsStill();
        SettingsController.Instance!.SetOnScreenControls(mode);
        var view = game.Host.Find("OnScreenControls").Require<OnScreenControlsView>();

        game.Host.Tap(InputKey.D);
        game.Host.StepSeconds(0.3);
        // The value after the key is kept now, because the pointer move that follows could change
        // it.
        float keyed = view.Shown;
        MovePointer(game, new Vector2(500, 300));

        Assert.Equal((afterKey, afterPointer), (keyed, view.Shown));
    }

    /// <summary>
    /// Moves the pointer over six frames, because a move is noticed by comparing frames, then waits
    /// for the fade to end. Going from X 400 to 700 passes 450, 500 and so on, and the sixth step
    /// lands exactly on the target.
    /// </summary>
    private static void MovePointer(LevelScenario game, Vector2 to)
    {
        var from = game.Host.Input.PointerPosition;
        for (int i = 1; i <= 6; i++)
        {
            game.Host.Input.PointerPosition = Vector2.Lerp(from, to, i / 6f);
            game.Host.Step();
        }

        game.Host.StepSeconds(0.3);
    }
}
