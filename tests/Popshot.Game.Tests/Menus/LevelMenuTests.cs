/*
 * Checks the level select by opening it over a chosen game state, pressing its controls and
 * reading which scene, level, sounds and panels result. Each test makes a LevelMenuScreen, sets
 * unlocks, scores or music on its Game, and then calls Open. The number of unlocked levels drives
 * most cases: levels count from 0, so with n unlocked the highest open one is n - 1. The class
 * belongs to the collection that runs alone, because the screens set the game's class-wide
 * instances.
 */
using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Common;

namespace Popshot.Game.Tests.Menus;

/// <summary>The level select: locks, starting levels by their buttons and by Play, music, panel, menus and keys.</summary>
[Collection(GameInstancesCollection.Name)]
public sealed class LevelMenuTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(40)]
    public void A_level_is_marked_won_once_the_next_one_is_unlocked(int unlocked)
    {
        using var screen = new LevelMenuScreen(unlocked);
        screen.Open();

        // With 6 unlocked, Level0 to Level4 are marked and Level5 is open but not yet won. With 40
        // unlocked, Level39 stays unmarked because no later level exists to show that it was won.
        for (int level = 0; level < 40; level++)
            Assert.True(level + 1 < unlocked == screen.IsShown("Level" + level + "/cleared"), "Level" + level);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Only_unlocked_levels_show_their_number_and_can_be_pressed(int unlocked)
    {
        using var screen = new LevelMenuScreen(unlocked);
        screen.Open();

        for (int level = 0; level < 40; level++)
        {
            string name = "Level" + level;
            bool open = level < unlocked;
            Assert.True(open == screen.ButtonOf(name).CanPress, name);
            Assert.True(open == screen.IsShown(name + "/number"), name);
            // Level0 is left out, so its lock is not looked up at all.
            if (level > 0)
                Assert.True(open != screen.IsShown(name + "/lock"), name);
        }

        Assert.Equal("1", screen.Host.LabelText("Level0/number"));
        // The count is also the index of the first locked level: with 6 unlocked this clicks
        // Level6, and the screen must stay.
        screen.Host.Click("Level" + unlocked);
        Assert.Equal(SceneNames.LevelMenu, screen.Scene);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(6, 5)]
    [InlineData(40, 39)]
    public void Play_starts_the_highest_unlocked_level(int unlocked, int expected)
    {
        using var screen = new LevelMenuScreen(unlocked);
        screen.Open();

        // Play takes no level from the player; it has to work out the index from the unlocks, such
        // as 5 when 6 are open.
        screen.Host.Click("PlayButton");

        Assert.Equal("Level" + expected, screen.Scene);
        Assert.Equal(expected, screen.Game.currentLevel);
        Assert.True(screen.Game.isGameStartedFromLevelMenu);
        Assert.True(screen.Overlay.IsShown);
        Assert.Equal(1, screen.Clicks);
    }

    [Theory]
    [InlineData("Level0", 0)]
    [InlineData("Level27", 27)]
    [InlineData("Level39", 39)]
    public void A_level_button_starts_its_own_level(string button, int level)
    {
        // With all 40 open, Play would start Level39, so reaching Level0 or Level27 shows that the
        // button's own name decided.
        using var screen = new LevelMenuScreen(unlocked: 40);
        screen.Open();

        screen.Host.Click(button);

        Assert.Equal(button, screen.Scene);
        Assert.Equal(level, screen.Game.currentLevel);
        Assert.True(screen.Game.isGameStartedFromLevelMenu);
        Assert.True(screen.Overlay.IsShown);
        Assert.Equal(1, screen.Clicks);
    }

    /// <summary>
    /// Near misses count as no level too: "level3" differs in case and "Level03" has a leading
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("Bonus", false)]
    [InlineData("level3", true)]
    [InlineData("Level03", true)]
    public void A_control_that_is_no_level_keeps_the_current_level_and_loads_only_a_scene(string name, bool sceneExists)
    {
        using var screen = new LevelMenuScreen();
        if (sceneExists)
            screen.Host.World.Scenes.Register(name, static _ => { });
        // A value that none of the names could yield, so a name wrongly read as level 3 would show
        // up as a change.
        screen.Game.currentLevel = 7;
        screen.Open();
        var stray = new GameObject(name);
        stray.Add(new Label());
        // Bound to the controller's own LoadLevel, so the stray button goes through that handler.
        // The controller exists only after Open, hence the order.
        stray.Add(new Button()).Bind(screen.Controller.LoadLevel);
        screen.Host.World.Add(stray);

        Assert.True(screen.Host.Press(name));
        screen.Host.Step();

        Assert.Equal(7, screen.Game.currentLevel);
        Assert.True(screen.Game.isGameStartedFromLevelMenu);
        Assert.Equal(1, screen.Clicks);
        Assert.Equal(sceneExists ? name : SceneNames.LevelMenu, screen.Scene);
        // A missing scene is reported in the log with its quoted name and leaves the level select
        // in place; an existing one loads without such a line.
        Assert.Equal(!sceneExists, screen.Host.Log.Lines.Any(l => l.Line.Contains($"\"{name}\"", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Play leaves the music running even when it is on, unlike a level button; with music off, a
    /// level button leaves the source alone as well.
    /// </summary>
    [Theory]
    [InlineData(true, "Level2", false)]
    [InlineData(false, "Level2", true)]
    [InlineData(true, "PlayButton", true)]
    public void Only_a_level_button_with_music_on_stops_the_music(bool musicOn, string control, bool stillPlaying)
    {
        using var screen = new LevelMenuScreen(unlocked: 3);
        screen.Game.isMusicOn = musicOn;
        screen.Open();
        // Started by hand so that a source is playing even in the case where the music setting is
        // off.
        screen.Music.bgMusic!.Play();
        screen.Host.StepSeconds(2);

        screen.Host.Click(control);

        Assert.Equal(stillPlaying, screen.MusicPlaying);
        // The position at which the music stopped is kept in time: two seconds of stepping plus
        // the few frames of the click.
        if (!stillPlaying)
            Assert.InRange(screen.Music.time, 2f, 2.2f);
    }

    [Theory]
    [InlineData(0, 0, "Score: 0", "0")]
    [InlineData(48_210, 1_350, "Score: 48210", "1350")]
    public void The_labels_show_the_best_score_and_the_coins(int highScore, int coins, string score, string coinText)
    {
        using var screen = new LevelMenuScreen();
        // Set before Open, so the labels have the values when the screen is first built.
        screen.Game.highScore = highScore;
        screen.Game.coins = coins;
        screen.Open();

        Assert.Equal(score, screen.Host.LabelText("ScoreText"));
        Assert.Equal(coinText, screen.Host.LabelText("CoinText"));
    }

    [Fact]
    public void The_coin_shop_panel_opens_and_closes_without_a_click()
    {
        using var screen = new LevelMenuScreen();
        screen.Open();
        Assert.False(screen.IsShown("CoinShopPanel"));

        screen.Host.Click("CoinShopButton");
        // Neither button of the panel plays the click sound, which the count of 0 at the end
        // confirms.
        Assert.True(screen.IsShown("CoinShopPanel"));
        screen.Host.Click("CloseCoinShopButton");

        Assert.False(screen.IsShown("CoinShopPanel"));
        Assert.Equal(0, screen.Clicks);
    }

    [Theory]
    [InlineData(InputKey.Escape)]
    [InlineData(InputKey.GamepadB)]
    public void While_the_panel_is_open_the_screen_beneath_is_still_and_back_closes_only_the_panel(InputKey back)
    {
        using var screen = new LevelMenuScreen();
        screen.Open();
        screen.Host.Click("CoinShopButton");

        // The open panel must swallow this click; otherwise Level0 would load.
        screen.Host.Click("PlayButton");
        Assert.Equal(SceneNames.LevelMenu, screen.Scene);
        Assert.Same(screen.ButtonOf("EarnCoinsButton"), screen.Host.World.Ui.Focused);

        screen.Host.Tap(back);
        Assert.False(screen.IsShown("CoinShopPanel"));
        Assert.Equal(SceneNames.LevelMenu, screen.Scene);

        // With the panel gone, the same key now acts on the screen itself and leaves for the
        // player menu.
        screen.Host.Tap(back);
        Assert.Equal(SceneNames.PlayerMenu, screen.Scene);
    }

    [Theory]
    [InlineData("BackButton", SceneNames.PlayerMenu)]
    [InlineData("MainMenuButton", SceneNames.MainMenu)]
    public void The_menu_buttons_click_and_leave_or_wait_disabled_for_their_scene(string button, string scene)
    {
        // The braces dispose this screen before the next is built. Two at once would share the
        // class-wide instances, and a second loading overlay destroys itself while the first
        // lives.
        using (var missing = new LevelMenuScreen(menusExist: false))
        {
            missing.Open();
            Assert.False(missing.ButtonOf(button).Interactable);
            missing.Host.Click(button);
            // Escape stands for the back button, so it too must do nothing while its scene is
            // missing.
            missing.Host.Tap(InputKey.Escape);
            Assert.Equal(SceneNames.LevelMenu, missing.Scene);
            Assert.Equal(0, missing.Clicks);
        }

        using var screen = new LevelMenuScreen();
        screen.Open();
        screen.Host.Click(button);

        Assert.Equal(scene, screen.Scene);
        Assert.Equal(1, screen.Clicks);
    }

    [Theory]
    [InlineData(InputKey.Up, InputKey.Left, InputKey.Enter)]
    [InlineData(InputKey.GamepadUp, InputKey.GamepadLeft, InputKey.GamepadA)]
    public void Keys_move_the_focus_from_play_to_the_levels_and_start_one(InputKey up, InputKey left, InputKey press)
    {
        // Six unlocked levels make both Level3 and Level2 open to focus, while Play would start
        // Level5, so ending in Level2 shows that the focused button was pressed.
        using var screen = new LevelMenuScreen(unlocked: 6);
        screen.Open();
        var ui = screen.Host.World.Ui;
        Assert.Same(screen.ButtonOf("PlayButton"), ui.Focused);

        // Up goes to the level just above Play.
        screen.Host.Tap(up);
        Assert.Same(screen.ButtonOf("Level3"), ui.Focused);
        Assert.True(screen.Host.Find("Level3").LocalScale.X > 1, "the focused level stands out");
        screen.Host.Tap(left);
        // Moving on must restore the size exactly, or levels would stay enlarged as the focus
        // passes over them.
        Assert.Equal(1, screen.Host.Find("Level3").LocalScale.X);
        screen.Host.Tap(press);

        Assert.Equal(SceneNames.Level(2), screen.Scene);
        Assert.Equal(2, screen.Game.currentLevel);
    }
}
