/*
 * Drives the settings screen through a headless host, from the main menu and from the pause panel
 * of a level, with keys, clicks and pointer drags. A test acts on the named controls, steps the
 * host so the screen can react, then compares up to three views: the caption on the screen, the
 * live state of the game or window, and what was written to disk. OpenSettings brings the main
 * menu to the open screen, while Saved and SaveOf read the two files back. The music flag lives in
 * the game's save file and the other settings in the settings file, so the two readers cannot
 * stand in for each other.
 */
using System.Numerics;
using Popshot.Engine.Headless;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Settings;
using Popshot.Game.State;
using Popshot.Game.Tests.Menus;
using Popshot.Game.Ui;

namespace Popshot.Game.Tests.Settings;

public sealed class SettingsScreenTests
{
    [Fact]
    public void A_binding_is_changed_by_the_next_key_and_a_key_in_use_is_refused_with_a_message()
    {
        using var menu = OpenSettings();
        var host = menu.Host;
        // This is the controller's live set of bindings, so the checks below see a change as soon
        // as it is made.
        var bindings = SettingsController.Instance!.Bindings;

        host.Click("ShootKey1Binding");
        Assert.StartsWith("Press a key for Shoot", host.LabelText("SettingsMessage"));
        // While a key is awaited, a click must not close the screen beneath the wait, so Done
        // cannot be pressed.
        Assert.False(menu.ButtonOf("SettingsDoneButton").CanPress, "the screen takes clicks while it waits for a key");
        host.Tap(InputKey.J);
        Assert.Equal(InputKey.J, bindings[BindingSlot.Key(GameAction.Shoot, 0)]);
        Assert.Equal("Shoot: J", host.LabelText("SettingsMessage"));
        Assert.Equal("J", host.LabelText("ShootKey1Binding/caption"));

        // A belongs to Walk left by default. The refusal has to leave both sides alone: Shoot
        // keeps the J it was given above.
        host.Click("ShootKey1Binding");
        host.Tap(InputKey.A);
        Assert.Equal("A is already used for Walk left: nothing changed.", host.LabelText("SettingsMessage"));
        Assert.Equal(InputKey.J, bindings[BindingSlot.Key(GameAction.Shoot, 0)]);

        // Escape gives up the wait without closing the screen; the next Escape closes it.
        host.Click("PausePadBinding");
        host.Tap(InputKey.Escape);
        Assert.Equal("Nothing changed.", host.LabelText("SettingsMessage"));
        Assert.True(menu.IsOpen(SettingsScreen.Name));
        host.Tap(InputKey.Escape);
        Assert.False(menu.IsOpen(SettingsScreen.Name));

        // The screen was closed by the second Escape, so it is opened again and the controller is
        // read afresh through Instance.
        host.Press("SettingsScreenButton");
        host.Step();
        host.Press("ResetControlsButton");
        Assert.True(SettingsController.Instance!.Bindings.SameAs(ControlBindings.Defaults()));
        Assert.Equal("Space", host.LabelText("ShootKey1Binding/caption"));
    }

    [Fact]
    public void The_music_is_heard_at_the_volume_being_dragged_and_kept_when_let_go()
    {
        // The music has to be on, or there may be no music event for the Last call below to find.
        using var menu = OpenSettings(musicOn: true);
        var host = menu.Host;
        var slider = host.Find("MusicSlider");
        var groove = slider.Require<Slider>();
        // A drag to 45 units left of the slider's centre ends near the low end of the groove,
        // where the value is expected between 1 and 20.
        float left = slider.Position.X - 45;

        // The press is made and stepped at the centre first, and only then moved, so the slider
        // sees a drag and not a press at the far point.
        host.Input.PointerPosition = new Vector2(slider.Position.X, slider.Position.Y);
        host.Input.PointerDown = true;
        host.Step();
        host.Input.PointerPosition = new Vector2(left, slider.Position.Y);
        host.Step(2);
        int dragged = groove.Value;
        var heard = host.Audio.Events.Last(e => e.Clip == "music" && e.Kind is AudioEventKind.Volume or AudioEventKind.Start);
        // Read before the pointer is let go: the file must still give 100 while the ear already
        // hears the dragged value.
        int keptWhileDragging = Saved(menu).MusicVolume;
        host.Input.PointerDown = false;
        host.Step(2);

        Assert.InRange(dragged, 1, 20);
        // Full volume on the slider plays the clip at 0.6, so a slider at 10 is heard at 0.06. The
        // comparison is to three decimals.
        Assert.Equal(0.6f * dragged / 100, heard.Volume, 3);
        Assert.Equal(100, keptWhileDragging);
        Assert.Equal(dragged, Saved(menu).MusicVolume);

        // With the focus on it, Right steps it up to the next mark of 5.
        host.World.Ui.Focus(groove.Button);
        host.Tap(InputKey.Right);
        // Integer division finds the mark below and the step goes one further: 12 gives (2 + 1) *
        // 5 = 15, and 10, already on a mark, also gives 15.
        Assert.Equal((dragged / 5 + 1) * 5, Saved(menu).MusicVolume);
        Assert.Same(groove.Button, host.World.Ui.Focused);
    }

    [Fact]
    public void Choices_change_with_left_and_right_and_hold_across_scenes()
    {
        using var menu = OpenSettings();
        var host = menu.Host;
        var motion = host.Find("ReducedMotionChoice").Require<Choice>();
        host.World.Ui.Focus(motion.Button);

        // Right changes the choice instead of moving the focus. Down and Up then leave the row and
        // return to it, which must not change the value.
        host.Tap(InputKey.Right);
        host.Tap(InputKey.Down);
        host.Tap(InputKey.Up);
        Assert.Same(motion.Button, host.World.Ui.Focused);
        // Two presses lead from the default, WhilePointer, to Never.
        host.Press("OnScreenControlsChoice");
        host.Press("OnScreenControlsChoice");

        var settings = Saved(menu);
        Assert.True(settings.ReducedMotion);
        Assert.Equal(OnScreenControls.Never, settings.OnScreenControls);
        Assert.Equal("<  Never  >", host.LabelText("OnScreenControlsChoice/caption"));
    }

    [Theory]
    [InlineData("MusicSlider", InputKey.Down, "EffectsSlider")]
    [InlineData("EffectsSlider", InputKey.Up, "MusicSlider")]
    [InlineData("MusicSlider", InputKey.GamepadDown, "EffectsSlider")]
    public void The_arrows_move_between_the_rows_the_eye_sees_next(string from, InputKey key, string expected)
    {
        using var menu = OpenSettings();
        menu.World.Ui.Focus(menu.Host.Find(from).Require<Button>());

        menu.Host.Tap(key);

        // With nothing focused the name is null, so losing the focus fails the test just as a
        // wrong row does.
        Assert.Equal(expected, menu.World.Ui.Focused?.Owner.Name);
    }

    [Fact]
    public void The_frame_rate_starts_at_the_displays_own_and_a_pick_is_kept_at_once()
    {
        using var menu = OpenSettings();
        var host = menu.Host;
        Assert.Equal("<  Display  >", host.LabelText("FrameRateChoice/caption"));

        host.Press("FrameRateChoice");
        host.Press("FrameRateChoice");

        // Done has not been pressed and the screen is still open, so this value can only come from
        // a write made at the pick itself.
        Assert.Equal(FrameRate.Sixty, Saved(menu).FrameRate);
        Assert.Equal("<  60  >", host.LabelText("FrameRateChoice/caption"));
    }

    [Fact]
    public void In_a_level_the_settings_open_from_the_pause_panel_and_escape_closes_them_without_resuming()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play();
        game.Host.Tap(InputKey.Escape);
        Assert.True(game.Level.isGamePaused);

        // Four steps down lead from the row focused when the panel opens to the settings button. A
        // row added between them changes this count, which the next check would show.
        for (int i = 0; i < 4; i++)
            game.Host.Tap(InputKey.Down);
        Assert.Same(game.Host.Find("PauseSettingsButton").Require<Button>(), game.World.Ui.Focused);
        game.Host.Tap(InputKey.Enter);
        Assert.True(game.Host.Find(SettingsScreen.Name).IsShown);
        Assert.False(game.Host.Find("ResumeButton").Require<Button>().CanPress);
        // Escape means "close" to the settings and "resume" to the pause panel beneath. One tap
        // may do only the first, and the focus must return to the button that opened the screen.
        game.Host.Tap(InputKey.Escape);

        Assert.False(game.Host.Find(SettingsScreen.Name).IsShown);
        Assert.True(game.Level.isGamePaused, "the Escape that closed the settings also resumed the level");
        Assert.Same(game.Host.Find("PauseSettingsButton").Require<Button>(), game.World.Ui.Focused);
    }

    [Fact]
    public void The_full_screen_choice_shows_the_window_as_it_is_when_f11_changes_it_behind_the_screen()
    {
        using var menu = OpenSettings();
        var host = menu.Host;
        var window = host.World.Window;

        // F11 and the window manager switch the window without the screen's say.
        window.SetFullscreen(true);
        host.Step();
        Assert.Equal("<  On  >", host.LabelText("FullscreenChoice/caption"));

        window.SetFullscreen(false);
        host.Step();
        Assert.Equal("<  Off  >", host.LabelText("FullscreenChoice/caption"));

        // Chosen, then switched back by F11: the next pick starts from the window, not from the last pick.
        host.Press("FullscreenChoice");
        Assert.True(window.IsFullscreen);
        window.SetFullscreen(false);
        host.Step();
        host.Press("FullscreenChoice");
        Assert.True(window.IsFullscreen);
        Assert.True(Saved(menu).Fullscreen);
    }

    [Fact]
    public void The_music_switch_shows_the_saved_flag_and_keeps_in_step_with_the_main_menus_music_button()
    {
        using var menu = OpenSettings();
        var host = menu.Host;
        var controller = menu.Controller;

        // A first start: the flag starts false while the volume stands at 100.
        Assert.Equal("<  Off  >", host.LabelText("MusicSwitch/caption"));
        Assert.Equal(100, host.Find("MusicSlider").Require<Slider>().Value);

        host.Press("MusicSwitch");
        host.Step();
        Assert.True(menu.Game.isMusicOn);
        Assert.True(menu.Music.bgMusic.IsPlaying);
        // Picture 0 is the button's look with the music on, and picture 1 its look with the music
        // off.
        Assert.Same(controller.musicBtnSprites[0], controller.MusicBtnImage!.Picture);
        Assert.True(SaveOf(menu).getIsMusicOn());

        // The screen is closed, the flag is changed by the other button, and the screen is opened
        // again. A caption kept from the first visit would still say On.
        host.Tap(InputKey.Escape);
        host.Press("MusicButton");
        host.Step();
        Assert.Same(controller.musicBtnSprites[1], controller.MusicBtnImage!.Picture);
        host.Click("SettingsScreenButton");
        Assert.Equal("<  Off  >", host.LabelText("MusicSwitch/caption"));
        Assert.False(menu.Music.bgMusic.IsPlaying);
    }

    /// <summary>
    /// Decodes the save file from disk, so a value seen here was really written and not just held
    /// in the running game.
    /// </summary>
    private static GameData SaveOf(MainMenuScreen menu)
    {
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(Path.Combine(menu.Host.DataDirectory, SaveFile.FileName)), out var saved));
        return saved;
    }

    /// <summary>
    /// A new store reads the file again, giving what the next start would see. Before the first
    /// save it gives the defaults, which is why a volume of 100 can be expected during a drag.
    /// </summary>
    private static GameSettings Saved(MainMenuScreen menu) => SettingsStore.Open(menu.Host.DataDirectory, menu.World.Log).Current;

    /// <summary>
    /// The caller disposes the menu. The closing check stops a test here if the screen did not
    /// open, instead of at some later control. The music starts off unless asked for, as on a first
    /// start.
    /// </summary>
    private static MainMenuScreen OpenSettings(bool musicOn = false)
    {
        var menu = new MainMenuScreen(g => g.isMusicOn = musicOn);
        menu.Host.Step(3);
        menu.Host.Press("SettingsButton");
        menu.Host.StepSeconds(1.3);
        menu.Host.Click("SettingsScreenButton");
        Assert.True(menu.IsOpen(SettingsScreen.Name));
        return menu;
    }
}
