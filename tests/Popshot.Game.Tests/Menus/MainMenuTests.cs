/*
 * Drives the main menu through the headless host and checks what its buttons do to the controller,
 * the music, the save file and the current scene. Each test owns a fresh MainMenuScreen, and time
 * passes only as the host is stepped. Tests that use a button of the settings group first open it
 * with SettingsButton and wait a second. Several also count the click sound, to tell the buttons
 * that play it from those that stay silent.
 */
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Menus;

namespace Popshot.Game.Tests.Menus;

/// <summary>The main menu on the real game: the settings slide and its lock, music, the service buttons, the way out.</summary>
[Collection(GameInstancesCollection.Name)]
public sealed class MainMenuTests
{
    [Fact]
    public void The_settings_button_slides_the_group_in_ignores_presses_for_its_lock_then_slides_it_out()
    {
        using var menu = new MainMenuScreen();
        var controller = menu.Controller;
        var group = menu.Host.Find("SettingsGroup");
        Assert.True(controller.hidden);
        Assert.False(group.IsShown);

        // (seconds after the first press, clicks so far, state playing, group hidden, button unlocked afterwards)
        (double At, int Clicks, string State, bool Hidden)[] presses =
        [
            (0, 1, "SlideIn", false),
            (0.6, 2, "SlideIn", false),
            (1.25, 3, "SlideOut", true),
        ];
        double now = 0;
        foreach (var (at, clicks, state, hidden) in presses)
        {
            // The times count from the first press, so only the difference is stepped: 0, then
            // 0.6, then 0.65 seconds.
            menu.Host.StepSeconds(at - now);
            now = at;
            menu.Host.Click("SettingsButton");
            // The press at 0.6 falls inside the lock: its click is heard and the count rises to 2,
            // yet SlideIn stays the current state and hidden stays false.
            Assert.Equal(clicks, menu.Clicks);
            Assert.Equal(state, controller.settingsButtonAnim!.Current);
            Assert.Equal(hidden, controller.hidden);
            // The ignored press finds the first lock still running, while the press at 1.25 is
            // taken and starts a new one.
            Assert.False(controller.canTouchSetttingsButton);
        }

        menu.Host.StepSeconds(MainMenuController.SettingsLockSeconds + 0.05);
        Assert.True(controller.canTouchSetttingsButton);
        // The controller's hidden flag turns at the press itself; the group is looked at only
        // after the slide has had its time.
        Assert.False(group.IsShown);
    }

    [Fact]
    public void The_slide_and_its_lock_follow_game_time()
    {
        using var menu = new MainMenuScreen();
        menu.Host.Click("SettingsButton");
        // With the scale at 0 the host goes on stepping but game time stands still, so three
        // seconds of frames may neither release the lock nor end the slide.
        menu.World.Time.Scale = 0;
        menu.Host.StepSeconds(3);
        Assert.False(menu.Controller.canTouchSetttingsButton);
        Assert.True(menu.Controller.settingsButtonAnim!.IsPlaying);

        menu.World.Time.Scale = 1;
        // One full lock length of running time is then enough, however long the pause was.
        menu.Host.StepSeconds(MainMenuController.SettingsLockSeconds);
        Assert.True(menu.Controller.canTouchSetttingsButton);
        Assert.True(menu.Host.Find("MusicButton").IsShown);
    }

    /// <summary>
    /// The setting decides, not what was playing: with it off, music started by the test is stopped
    /// and picture 1 shows; with it on, the music plays and picture 0 shows.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(false, true, false, 1)]
    [InlineData(false, false, false, 1)]
    public void At_screen_start_the_music_follows_the_setting_without_restarting_music_that_plays(bool musicOn, bool playingBefore, bool playingAfter, int picture)
    {
        using var menu = new MainMenuScreen(game => game.isMusicOn = musicOn);
        // When this is false the music is left as the first visit to the menu made it.
        if (playingBefore)
            menu.Music.bgMusic.Play();
        menu.Host.StepSeconds(2);
        // Two seconds of play come first, so that a restart during the short revisit would show as
        // a smaller time.
        float before = menu.Music.bgMusic.Time;

        menu.Revisit();

        Assert.Equal(playingAfter, menu.Music.bgMusic.IsPlaying);
        if (playingBefore && playingAfter)
            Assert.True(menu.Music.bgMusic.Time >= before, "the music went on from where it was");
        Assert.Same(menu.Controller.musicBtnSprites[picture], menu.Controller.MusicBtnImage!.Picture);
    }

    [Fact]
    public void The_music_button_switches_and_saves_without_a_click()
    {
        using var menu = new MainMenuScreen();
        string save = Path.Combine(menu.Host.DataDirectory, "GameData.dat");
        Assert.False(menu.Game.isMusicOn);
        menu.Host.Click("SettingsButton");
        menu.Host.StepSeconds(1);

        menu.Host.Click("MusicButton");
        Assert.True(menu.Game.isMusicOn);
        Assert.True(menu.Music.bgMusic.IsPlaying);
        Assert.Same(menu.Controller.musicBtnSprites[0], menu.Controller.MusicBtnImage!.Picture);
        // The bytes after the first press are kept to show that the second press wrote the file
        // again with other content.
        var onDisk = File.ReadAllBytes(save);

        menu.Host.Click("MusicButton");
        Assert.False(menu.Game.isMusicOn);
        Assert.False(menu.Music.bgMusic.IsPlaying);
        Assert.NotEqual(onDisk, File.ReadAllBytes(save));
        // The one click is that of SettingsButton; neither press of MusicButton added to it.
        Assert.Equal(1, menu.Clicks);
    }

    [Fact]
    public void Three_visits_leave_one_code_action_on_each_service_button_and_each_opens_its_service()
    {
        using var menu = new MainMenuScreen();
        menu.Revisit();
        menu.Revisit();
        var controller = menu.Controller;
        // Running the setup once more on the same live buttons must not add a second action, which
        // would open a service twice on one press.
        controller.InitilizeMenuButtons();

        // The rate button has no action attached from code, so its expected count is 0.
        Assert.Equal([1, 1, 1, 0], new[] { controller.fbBtn!.AttachedCount, controller.Lbbtn!.AttachedCount, controller.achbtn!.AttachedCount, controller.ratebtn!.AttachedCount });

        // The offline game services sign the player in after a moment, as a real provider does.
        menu.Host.StepSeconds(3);
        menu.Host.Click("SettingsButton");
        menu.Host.StepSeconds(1);
        // The total so far is the base: neither the service buttons nor Escape may raise it.
        int clicks = menu.Clicks;
        (string Button, string Screen)[] services = [("LeaderboardButton", "LeaderboardScreen"), ("AchievementsButton", "AchievementsScreen"), ("SignInButton", "SocialSignIn")];
        foreach (var (button, screen) in services)
        {
            menu.Host.Click(button);
            menu.Host.Step();
            Assert.True(menu.IsOpen(screen), screen);
            // Escape must close only the service screen; the scene check after the loop would fail
            // if it had left the menu.
            menu.Host.Tap(InputKey.Escape);
            menu.Host.StepSeconds(0.5);
            Assert.False(menu.IsOpen(screen), screen);
        }

        Assert.Equal(clicks, menu.Clicks);
        Assert.Equal(SceneNames.MainMenu, menu.Scene);
    }

    [Fact]
    public void Rate_opens_the_store_page_without_a_click_or_coins_and_shop_opens_the_shop_with_one()
    {
        using var menu = new MainMenuScreen();
        menu.Host.Click("SettingsButton");
        menu.Host.StepSeconds(1);

        menu.Host.Click("RateButton");
        Assert.Equal([StorePage.WebLink], menu.Host.System.OpenedLinks);
        // The count stays at the click of SettingsButton, and the coins stay at 0, so a press on
        // rate pays nothing.
        Assert.Equal(1, menu.Clicks);
        Assert.Equal(0, menu.Game.coins);

        menu.Host.Click("ShopButton");
        menu.Host.Step();
        Assert.Equal(SceneNames.ShopMenu, menu.Scene);
        Assert.Equal(2, menu.Clicks);
    }

    [Theory]
    [InlineData(InputKey.Enter)]
    [InlineData(InputKey.GamepadA)]
    public void The_focus_starts_on_play_which_leads_to_the_character_select(InputKey press)
    {
        using var menu = new MainMenuScreen();
        // No key has been pressed yet, so the focus must have been set by the screen's own first
        // frame.
        Assert.Same(menu.ButtonOf("PlayButton"), menu.World.Ui.Focused);

        menu.Host.Tap(press);
        menu.Host.Step();

        Assert.Equal(SceneNames.PlayerMenu, menu.Scene);
        Assert.Equal(1, menu.Clicks);
    }

    [Theory]
    [InlineData(InputKey.Escape)]
    [InlineData(InputKey.GamepadB)]
    public void Back_asks_quit_popshot_and_only_yes_ends_the_game(InputKey back)
    {
        using var menu = new MainMenuScreen();

        menu.Host.Tap(back);
        Assert.True(menu.IsOpen("QuitDialog"));
        Assert.Equal("Quit Popshot?", menu.Host.LabelText("QuitDialog/title/caption"));
        // With the focus on No, a hasty Enter closes the dialog and not the game.
        Assert.Same(menu.ButtonOf("QuitNoButton"), menu.World.Ui.Focused);
        // The open dialog holds back the menu beneath it, so a press cannot start play behind the
        // question.
        Assert.False(menu.ButtonOf("PlayButton").CanPress);
        menu.Host.Tap(InputKey.Enter);
        Assert.False(menu.IsOpen("QuitDialog"));
        Assert.Same(menu.ButtonOf("PlayButton"), menu.World.Ui.Focused);

        menu.Host.Tap(back);
        // The first of these presses opens the dialog and the second closes it, which must count
        // as No.
        menu.Host.Tap(back);
        Assert.False(menu.IsOpen("QuitDialog"));
        Assert.False(menu.World.QuitRequested);

        menu.Host.Tap(back);
        menu.Host.Click("QuitYesButton");
        Assert.True(menu.World.QuitRequested);
    }
}
