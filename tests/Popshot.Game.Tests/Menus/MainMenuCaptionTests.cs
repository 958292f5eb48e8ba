/*
 * Checks the captions that appear beside the main menu's buttons, the sign-in icon and the
 * shortcut to the settings screen. Each test opens its own MainMenuScreen and drives it through
 * the headless host. Where turns a button's name into a pointer position, and Showing collects the
 * texts of the tooltips visible at that moment.
 */
using System.Numerics;
using Popshot.Engine.Ui;
using Popshot.Game.Settings;
using Popshot.Game.Ui;

namespace Popshot.Game.Tests.Menus;

public sealed class MainMenuCaptionTests
{
    private static readonly (string Button, string Caption)[] Group =
    [
        ("MusicButton", "Music"),
        ("SignInButton", "Sign in"),
        ("LeaderboardButton", "Leaderboard"),
        ("AchievementsButton", "Achievements"),
        ("RateButton", "Rate Popshot"),
        ("SettingsScreenButton", "Settings"),
    ];

    [Fact]
    public void Each_round_button_of_the_settings_group_is_named_beside_it_while_pointed_at_or_focused()
    {
        using var menu = new MainMenuScreen();
        var host = menu.Host;
        host.Step(3);
        host.Press("SettingsButton");
        // The group has to come to rest first: Where reads a button's position once, and a button
        // still sliding would move out from under the pointer.
        host.StepSeconds(1.3);

        foreach (var (name, caption) in Group)
        {
            host.Input.PointerPosition = Where(menu, name);
            host.Step();
            // Comparing the whole list also catches the caption of the previous button if it is
            // still up.
            Assert.Equal([caption], Showing(menu));
        }

        // This spot is off the group, so the next caption can only come from the focus.
        host.Input.PointerPosition = new Vector2(640, 250);
        host.World.Ui.Focus(menu.ButtonOf("LeaderboardButton"));
        host.Step();
        Assert.Equal(["Leaderboard"], Showing(menu));

        host.World.Ui.Focus(menu.ButtonOf("PlayButton"));
        host.Step();
        Assert.Empty(Showing(menu));
    }

    [Fact]
    public void Sign_in_wears_its_own_symbol_and_not_sharings()
    {
        using var menu = new MainMenuScreen();

        var icon = menu.Host.Find("SignInButton/icon").Require<UiImage>().Picture;
        Assert.Equal("ui/icon/sign-in", icon?.Name);
    }

    [Fact]
    public void One_press_on_the_main_menu_opens_the_settings_screen()
    {
        using var menu = new MainMenuScreen();
        menu.Host.Step(3);

        menu.Host.Click("SettingsShortcutButton");

        Assert.True(menu.IsOpen(SettingsScreen.Name));
        Assert.Equal("Settings", menu.Host.Find("SettingsShortcutButton").Require<Tooltip>().Text);
    }

    private static Vector2 Where(MainMenuScreen menu, string name)
    {
        var at = menu.Host.Find(name).Position;
        return new Vector2(at.X, at.Y);
    }

    private static List<string> Showing(MainMenuScreen menu) =>
        [.. menu.World.Objects.Where(o => o.IsAlive).Select(o => o.Get<Tooltip>()).OfType<Tooltip>().Where(t => t.IsShowing).Select(t => t.Text)];
}
