/*
 * Checks the key sets of two players at three points: the defaults from ControlBindings, the
 * changes made on the settings screen, and what SettingsStore reads from a file. The rule tested
 * throughout is that player one has precedence. Player two is refused a key player one holds,
 * while a key player one takes is removed from player two's set and leaves InputKey.None in that
 * slot.
 */
using Popshot.Engine.Input;
using Popshot.Engine.Platform;
using Popshot.Game.Settings;
using Popshot.Game.Tests.Menus;

namespace Popshot.Game.Tests.TwoPlayer;

/// <summary>Player two's own keys: clear of player one's by default, rebound on the settings screen, and kept in the settings file.</summary>
public sealed class SecondPlayerBindingTests
{
    [Fact]
    public void The_two_default_sets_share_no_key_and_leave_out_the_keys_with_their_own_job()
    {
        var first = ControlBindings.Defaults();
        var second = ControlBindings.SecondPlayerDefaults();
        var keys = new List<InputKey>();
        foreach (var action in ControlBindings.AllActions)
            second.KeysOf(action, keys);

        // Only keyboard keys are compared; pad buttons are left out of the clash check.
        Assert.All(keys.Where(k => !InputKeys.IsGamepad(k)), key =>
        {
            Assert.Null(first.ActionOf(key));
            Assert.False(ControlBindings.IsReserved(key));
        });
        Assert.Equal(4, keys.Count(k => !InputKeys.IsGamepad(k)));
    }

    [Fact]
    public void Player_twos_keys_are_rebound_on_their_own_page_and_never_take_one_of_player_ones()
    {
        using var menu = new MainMenuScreen();
        menu.Host.Step(3);
        menu.Host.Press("SettingsButton");
        menu.Host.StepSeconds(1.3);
        menu.Host.Click("SettingsScreenButton");
        var host = menu.Host;
        var settings = SettingsController.Instance!.Settings;

        // Switches the controls page to player two, so the same button names now stand for their
        // slots.
        host.Click("ControlsSeatChoice");
        Assert.Equal("J", host.LabelText("WalkLeftKey1Binding/caption"));

        host.Click("WalkLeftKey1Binding");
        Assert.StartsWith("Press a key for player 2's Walk left", host.LabelText("SettingsMessage"));
        host.Tap(InputKey.K);
        Assert.Equal(InputKey.K, settings.SecondBindings[BindingSlot.Key(GameAction.WalkLeft, 0)]);
        Assert.Equal(InputKey.A, settings.Bindings[BindingSlot.Key(GameAction.WalkLeft, 0)]);

        // Space belongs to player one, so the key is refused and player two's slot keeps I.
        host.Click("ShootKey1Binding");
        host.Tap(InputKey.Space);
        Assert.Equal("Space is player 1's Shoot: nothing changed.", host.LabelText("SettingsMessage"));
        Assert.Equal(InputKey.I, settings.SecondBindings[BindingSlot.Key(GameAction.Shoot, 0)]);

        // Player one may take any key; one of player two's then leaves player two's set.
        host.Click("ControlsSeatChoice");
        host.Click("ShootKey2Binding");
        host.Tap(InputKey.I);
        Assert.Equal(InputKey.I, settings.Bindings[BindingSlot.Key(GameAction.Shoot, 1)]);
        Assert.Equal(InputKey.None, settings.SecondBindings[BindingSlot.Key(GameAction.Shoot, 0)]);

        // A second store opened on the same folder shows what was saved, not just what the running
        // menu holds.
        var kept = SettingsStore.Open(host.DataDirectory, menu.World.Log).Current;
        Assert.True(kept.SecondBindings.SameAs(settings.SecondBindings));
        Assert.True(kept.Bindings.SameAs(settings.Bindings));
    }

    /// <summary>A file written before two could play names player one's keys only: they stay as they were, and player two's defaults give way.</summary>
    [Fact]
    public void A_file_without_player_twos_keys_keeps_player_ones_and_gives_player_two_the_defaults_they_left_free()
    {
        using var dir = new DataFolder();
        File.WriteAllText(Path.Combine(dir.Path, SettingsStore.FileName), """{"keys":{"walkLeft":["J","Left"],"shoot":["I","Up"]}}""");

        var read = SettingsStore.Open(dir.Path, new Log()).Current;

        Assert.Equal((InputKey.J, InputKey.I), (read.Bindings[BindingSlot.Key(GameAction.WalkLeft, 0)], read.Bindings[BindingSlot.Key(GameAction.Shoot, 0)]));
        // The two claimed defaults become None and are not replaced by other keys; L, O and the
        // pad button were free and stay.
        Assert.Equal((InputKey.None, InputKey.None), (read.SecondBindings[BindingSlot.Key(GameAction.WalkLeft, 0)], read.SecondBindings[BindingSlot.Key(GameAction.Shoot, 0)]));
        Assert.Equal((InputKey.L, InputKey.O), (read.SecondBindings[BindingSlot.Key(GameAction.WalkRight, 0)], read.SecondBindings[BindingSlot.Key(GameAction.Pause, 0)]));
        Assert.Equal(InputKey.GamepadA, read.SecondBindings[BindingSlot.Pad(GameAction.Shoot)]);
    }
}
