/*
 * Plays the character select on the whole game and checks buying, choosing, weapon cycling, focus
 * and the ways between scenes. Each test prepares the GameController through PlayerMenuScreen,
 * which applies the changes before the first frame, then clicks or taps keys and reads back the
 * state, the labels and, where it matters, the save on disk. An index into Characters is also the
 * index into the players array and the value of selectedPlayer. The array priceTags is one
 * shorter, as the first character has no price, so character i has tag i - 1.
 */
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Field;
using Popshot.Game.Menus;
using Popshot.Game.Services;

namespace Popshot.Game.Tests.Menus;

/// <summary>The character select on the real game: purchases, weapons, the choice reaching a level, and the way around the screen.</summary>
[Collection(GameInstancesCollection.Name)]
public sealed class PlayerMenuTests
{
    /// <summary>
    /// In the order of the cards from left to right, which the focus test walks from index 2 up to
    /// 5 and back to 0.
    /// </summary>
    private static readonly string[] Characters = [.. PlayerMenuScene.PlayerButtons];

    /// <summary>The six character operations by button name, for presses the open dialog would hold back.</summary>
    private static readonly Dictionary<string, Action<PlayerMenuController>> Operations = new()
    {
        ["Player1Button"] = c => c.Player1Button(),
        ["AlienPlayerButton"] = c => c.AlienPlayerButton(),
        ["ReadHeadPlayerButton"] = c => c.ReadHeadPlayerButton(),
        ["PumpkinPlayerButton"] = c => c.PumpkinPlayerButton(),
        ["SkeletonPlayerButton"] = c => c.SkeletonPlayerButton(),
        ["RamboPlayerButton"] = c => c.RamboPlayerButton(),
    };

    [Fact]
    public void A_first_run_marks_the_first_character_with_its_weapon_and_prices_the_five_others()
    {
        using var screen = new PlayerMenuScreen(game => game.highScore = 48_210);
        var c = screen.Controller;

        Assert.Equal("0/0", screen.Shown());
        Assert.Same(c.WeaponPictures[0], c.weaponIcons[0].Picture);
        // Assert.Same also passes when both sides are null, so the picture has to be shown to
        // exist as well.
        Assert.NotNull(c.WeaponPictures[0]);
        Assert.Equal("Arrow", screen.Host.LabelText("Player1Button/weapon/name"));
        Assert.All(c.priceTags, tag => Assert.True(tag.Owner.IsShown));
        Assert.All(c.priceTags, tag => Assert.Equal("7000", screen.Host.LabelText(tag.Owner.Name + "/amount")));
        Assert.Equal("48210", screen.Host.LabelText("ScoreText"));
        Assert.Equal("0", screen.Host.LabelText("CoinText"));
        Assert.Same(screen.ButtonOf("NextButton"), screen.World.Ui.Focused);
        Assert.Equal(2, c.buyplayersound.Length);
    }

    /// <summary>
    /// Presses after the first go straight to the controller: the open dialog holds the screen beneath,
    /// as a player's press could not reach it.
    /// </summary>
    [Theory]
    [InlineData(7000, "AlienPlayerButton", "BuyYesButton", "110000", 0, false, PlayerMenuController.PurchaseText)]
    [InlineData(6999, "AlienPlayerButton", "BuyYesButton", "100000", 6999, true, PlayerMenuController.NotEnoughCoinsText)]
    [InlineData(7000, "AlienPlayerButton,PumpkinPlayerButton", "BuyYesButton", "100100", 0, false, PlayerMenuController.PurchaseText)]
    [InlineData(7000, "AlienPlayerButton", "BuyNoButton", "100000", 7000, false, PlayerMenuController.PurchaseText)]
    [InlineData(6999, "AlienPlayerButton", "BuyNoButton", "100000", 6999, false, PlayerMenuController.NotEnoughCoinsText)]
    [InlineData(14_000, "RamboPlayerButton", "BuyCloseButton", "100000", 14_000, false, PlayerMenuController.PurchaseText)]
    public void The_purchase_dialog_buys_only_the_character_pressed_last_or_leads_to_the_coin_shop(int coins, string presses, string answer, string owned, int coinsAfter, bool coinShop, string message)
    {
        using var screen = new PlayerMenuScreen(game => game.coins = coins);
        var pressed = presses.Split(',');
        screen.Host.Click(pressed[0]);
        // In the row with two presses Alien is clicked and Pumpkin follows while the dialog is
        // open; the result 100100 shows that index 3 was bought and index 1 was not.
        foreach (var next in pressed[1..])
            Operations[next](screen.Controller);
        Assert.True(screen.IsOpen("BuyPlayerPanel"));
        Assert.Equal(message, screen.Host.LabelText("BuyPlayerPanel/message"));
        // Each press on a character for sale must replace the action on Yes. With a second one
        // attached, a single answer would run two purchases.
        Assert.Equal(1, screen.ButtonOf("BuyYesButton").AttachedCount);

        screen.Host.Click(answer);

        // The price is above zero, so a change in coins marks the rows that bought: 7000 to 0 is a
        // purchase, 6999 to 6999 is not.
        bool bought = coinsAfter != coins;
        Assert.False(screen.IsOpen("BuyPlayerPanel"));
        Assert.Equal(coinShop, screen.IsOpen("CoinShopPanel"));
        Assert.Equal(owned, Bits(screen.Game.players));
        Assert.Equal(coinsAfter, screen.Game.coins);
        Assert.Equal(bought ? 1 : 0, screen.Game.openedPlayers);
        // The invariant culture keeps the expected text the same on every machine.
        Assert.Equal(coinsAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.Host.LabelText("CoinText"));
        // The loop starts at 1 because the first character has no tag: owned[1] goes with
        // priceTags[0]. A tag shows exactly while its character is not owned.
        for (int i = 1; i < 6; i++)
            Assert.Equal(owned[i] == '0', screen.Controller.priceTags[i - 1].Owner.IsShown);
        // Buying does not choose: the first character keeps both the mark and the weapon icon.
        Assert.Equal("0/0", screen.Shown());
        Assert.Equal(bought ? [(GPGSIds.achievement_new_player, 100.0)] : [], screen.Achievements.Reports);
        // The prefix is enough here, so the test does not depend on which of the character clips
        // was played.
        Assert.Equal(bought ? 1 : 0, screen.Host.Played.Count(clip => clip.StartsWith("character", StringComparison.Ordinal)));
        Assert.Equal(0, screen.Clicks);
        // Only a purchase has to have reached the disk; for the other rows the test makes no claim
        // about the file.
        if (bought)
        {
            var saved = screen.Saved();
            Assert.Equal(owned, Bits(saved.getPlayers()!));
            Assert.Equal(coinsAfter, saved.getCoins());
            Assert.Equal(1, saved.GetOpenedPlayers());
        }
    }

    /// <summary>A save edited by hand or damaged on disk may list fewer characters than the screen has: those it lacks are for sale.</summary>
    [Theory]
    [InlineData("", "AlienPlayerButton", "11")]
    [InlineData("1", "RamboPlayerButton", "100001")]
    [InlineData("101", "PumpkinPlayerButton", "1011")]
    public void A_save_with_too_short_a_players_list_still_sells_every_character(string players, string button, string owned)
    {
        // The coins match the price exactly, so one purchase leaves 0. Each digit becomes one
        // flag, and an empty text gives an empty array.
        using var screen = new PlayerMenuScreen(game => (game.coins, game.players) = (PlayerMenuController.PlayerPrice, [.. players.Select(b => b == '1')]));
        int index = Array.IndexOf(Characters, button);

        screen.Host.Click(button);
        Assert.True(screen.IsOpen("BuyPlayerPanel"));
        screen.Host.Click("BuyYesButton");

        // The list grows just as far as the bought index: 101 with index 3 bought becomes 1011,
        // and 1 with index 5 bought becomes 100001, the gap filled with unowned characters. From
        // an empty list, buying index 1 gives 11, so the first character is filled in as owned.
        Assert.Equal(owned, Bits(screen.Game.players));
        Assert.Equal(owned, Bits(screen.Saved().getPlayers()!));
        Assert.Equal(0, screen.Game.coins);
        // The rows use indices 1, 5 and 3, so index - 1 is a valid tag in each.
        Assert.False(screen.Controller.priceTags[index - 1].Owner.IsShown);
    }

    [Fact]
    public void The_coin_shop_opened_from_the_dialog_closes_by_its_button_and_the_dialog_stays_shut()
    {
        // One coin short of the price, so Yes leads to the coin shop instead of a purchase.
        using var screen = new PlayerMenuScreen(game => game.coins = 6999);
        screen.Host.Click("SkeletonPlayerButton");
        screen.Host.Click("BuyYesButton");
        Assert.True(screen.IsOpen("CoinShopPanel"));
        Assert.Same(screen.ButtonOf("EarnCoinsButton"), screen.World.Ui.Focused);

        screen.Host.Click("CloseCoinShopButton");

        Assert.False(screen.IsOpen("CoinShopPanel"));
        Assert.False(screen.IsOpen("BuyPlayerPanel"));
        Assert.Equal(6999, screen.Game.coins);
        // Opening the shop by its own button shows that closing it has not made it unusable.
        screen.Host.Click("CoinShopButton");
        Assert.True(screen.IsOpen("CoinShopPanel"));
    }

    /// <summary>A second press on the chosen character steps to the next weapon kind owned; the icon shows each one.</summary>
    [Theory]
    [InlineData("1000", 0, "0")]
    [InlineData("1010", 0, "2,0,2")]
    [InlineData("1111", 2, "3,0,1")]
    public void Pressing_the_chosen_character_again_cycles_the_owned_weapons_and_saves_each_time(string weapons, int start, string expected)
    {
        using var screen = new PlayerMenuScreen(game =>
        {
            game.weapons = [.. weapons.Select(b => b == '1')];
            game.selectedWeapon = start;
        });
        var c = screen.Controller;

        // With 1010 owned and a start at 0, the first press skips kind 1 and takes 2, the second
        // skips 3 and wraps round to 0, and the third takes 2 again. With only kind 0 owned the
        // search comes back to 0.
        foreach (var kind in expected.Split(',').Select(int.Parse))
        {
            // A change the next save carries: it shows the press saved even when the weapon stays the same.
            screen.Game.highScore++;
            screen.Host.Click("Player1Button");

            Assert.Equal(kind, screen.Game.selectedWeapon);
            Assert.Equal(kind, screen.Saved().getSelectedWeapon());
            Assert.Equal(screen.Game.highScore, screen.Saved().getHighScore());
            Assert.Same(c.WeaponPictures[kind], c.weaponIcons[0].Picture);
            Assert.Equal(WeaponNames.Of(kind), screen.Host.LabelText("Player1Button/weapon/name"));
        }

        // Four different pictures make the checks above meaningful: if two kinds shared one, a
        // wrong icon could pass.
        Assert.Equal(4, c.WeaponPictures.Distinct().Count());
        Assert.Equal(0, screen.Clicks);
    }

    [Fact]
    public void Choosing_another_character_moves_the_mark_and_starts_it_with_the_first_weapon()
    {
        using var screen = new PlayerMenuScreen(game =>
        {
            // Character 3 is the one behind PumpkinPlayerButton; owning it makes the press a
            // choice and not an offer to buy.
            game.players[3] = true;
            game.weapons[2] = true;
            game.selectedWeapon = 2;
        });
        var c = screen.Controller;
        Assert.Same(c.WeaponPictures[2], c.weaponIcons[0].Picture);

        screen.Host.Click("PumpkinPlayerButton");

        // The weapon goes back to 0 although kind 2 is still owned and was in use a moment ago.
        Assert.Equal((3, 0), (screen.Game.selectedPlayer, screen.Game.selectedWeapon));
        Assert.Equal((3, 0), (screen.Saved().getSelectedPlayer(), screen.Saved().getSelectedWeapon()));
        Assert.Equal("3/3", screen.Shown());
        Assert.Same(c.WeaponPictures[0], c.weaponIcons[3].Picture);
        Assert.False(screen.IsOpen("BuyPlayerPanel"));
    }

    [Fact]
    public void The_chosen_character_and_weapon_are_what_the_level_spawns()
    {
        using var screen = new PlayerMenuScreen(game =>
        {
            game.players[3] = true;
            game.weapons[2] = true;
        });
        screen.Host.Click("PumpkinPlayerButton");
        // The first press chooses the character with weapon 0; the second passes over the unowned
        // kind 1 to kind 2, which the level has to turn into the single sticky arrow.
        screen.Host.Click("PumpkinPlayerButton");

        screen.Host.Click("NextButton");
        Assert.Equal(SceneNames.LevelMenu, screen.Scene);
        screen.Host.Click("Level0");
        Assert.Equal(SceneNames.Level(0), screen.Scene);
        // The character may take some frames to appear. The limit of 600 steps makes the test fail
        // with a message and not hang.
        Assert.True(screen.Host.StepUntil(() => Singleton.IsLive(PlayerScript.instance), 600), "no character in the level");

        var player = PlayerScript.instance!;
        Assert.Equal("Pirate(Clone)", player.Owner.Name);
        Assert.True(player.singleStickyArrow);
        Assert.Equal(PlayerScript.StickyArrow, player.arrow);
        // Exactly one of the four arrow flags may be set, so the other three are checked as well.
        Assert.False(player.singleArrow || player.doubleArrows || player.doubleStickyArrows);
    }

    /// <summary>Back closes what is open over the screen first, one thing a press, and only then leaves for the main menu.</summary>
    [Theory]
    [InlineData(InputKey.Escape)]
    [InlineData(InputKey.GamepadB)]
    public void Back_closes_the_dialog_or_the_coin_shop_before_leaving_for_the_main_menu(InputKey back)
    {
        // 100 coins are below the price, so Yes opens the coin shop and one test meets both things
        // that Back has to close.
        using var screen = new PlayerMenuScreen(game => game.coins = 100);
        screen.Host.Click("AlienPlayerButton");
        screen.Host.Tap(back);
        Assert.False(screen.IsOpen("BuyPlayerPanel"));

        screen.Host.Click("AlienPlayerButton");
        screen.Host.Click("BuyYesButton");
        screen.Host.Tap(back);
        Assert.False(screen.IsOpen("CoinShopPanel"));
        Assert.Equal(SceneNames.PlayerMenu, screen.Scene);
        // Closing with Back is silent; only the last press, which leaves the screen, plays the
        // click.
        Assert.Equal(0, screen.Clicks);

        screen.Host.Tap(back);
        Assert.Equal(SceneNames.MainMenu, screen.Scene);
        Assert.Equal(1, screen.Clicks);
    }

    [Theory]
    [InlineData(InputKey.Enter, InputKey.Up, InputKey.Left)]
    [InlineData(InputKey.GamepadA, InputKey.GamepadUp, InputKey.GamepadLeft)]
    public void Keys_and_the_gamepad_reach_every_character_from_the_main_action(InputKey press, InputKey up, InputKey left)
    {
        // Owning character 2 makes a press on it a choice, while character 1 stays for sale for
        // the dialog check further down.
        using var screen = new PlayerMenuScreen(game => game.players[2] = true);
        var ui = screen.World.Ui;

        // Up from Levels goes to a card straight above it, not along the row to the last card.
        screen.Host.Tap(up);
        var (levelsAt, levelsSize) = screen.ButtonOf("NextButton").Element!.Rect;
        var (cardAt, cardSize) = ui.Focused!.Element!.Rect;
        Assert.Contains(ui.Focused.Owner.Name, Characters);
        // Two spans overlap when each starts before the other ends, so the card needs to share
        // only part of its width with the button below.
        Assert.True(cardAt.X < levelsAt.X + levelsSize.X && levelsAt.X < cardAt.X + cardSize.X, $"{ui.Focused.Owner.Name} is not above Levels");
        Assert.Same(screen.ButtonOf(Characters[2]), ui.Focused);
        screen.Host.Tap(press);
        Assert.Equal(2, screen.Game.selectedPlayer);
        for (int i = 3; i <= 5; i++)
        {
            screen.Host.Tap(InputKey.Right);
            Assert.Same(screen.ButtonOf(Characters[i]), ui.Focused);
        }

        // The focus stands on card 5 after the loop above, so the first step left lands on 4 and
        // the fifth on 0.
        for (int i = 4; i >= 0; i--)
        {
            screen.Host.Tap(left);
            Assert.Same(screen.ButtonOf(Characters[i]), ui.Focused);
        }

        // One step right from card 0 is card 1, which is not owned, so the press opens the dialog.
        screen.Host.Tap(InputKey.Right);
        screen.Host.Tap(press);
        Assert.True(screen.IsOpen("BuyPlayerPanel"));
        Assert.Same(screen.ButtonOf("BuyYesButton"), ui.Focused);
        screen.Host.Tap(InputKey.Escape);

        ui.Focus(screen.ButtonOf("NextButton"));
        screen.Host.Tap(press);
        Assert.Equal(SceneNames.LevelMenu, screen.Scene);
        // The one click is that of NextButton: choosing a card and opening or closing the dialog
        // add none.
        Assert.Equal(1, screen.Clicks);
    }

    [Fact]
    public void The_focus_ring_shows_while_keys_are_used_and_hides_while_the_mouse_is()
    {
        using var screen = new PlayerMenuScreen();
        var host = screen.Host;
        // A control without a ring object, or with a dead one, counts as having no ring.
        bool Ringed(string control) => screen.World.FindByName(control + "/focus") is { IsAlive: true } ring && ring.IsShownSelf;
        host.StepSeconds(1);

        host.Tap(InputKey.Up);
        string card = screen.World.Ui.Focused!.Owner.Name;
        Assert.True(Ringed(card), "no ring on the card the key moved to");

        // Moving the pointer is enough to count as using the mouse; no button is pressed yet.
        host.Input.PointerPosition = new(640, 700);
        host.Step();
        Assert.False(Ringed(card), "the ring stayed while the mouse moved");
        // Only the ring goes away. The focus stays on the card, so the next key has a place to
        // start from.
        Assert.Same(screen.ButtonOf(card), screen.World.Ui.Focused);

        host.Click("Player1Button");
        Assert.False(Ringed(card), "the ring came back with a click");

        host.Tap(InputKey.Right);
        // The click may have moved the focus, so the ring is looked for on whatever holds the
        // focus now and not on the earlier card.
        Assert.True(Ringed(screen.World.Ui.Focused!.Owner.Name), "the ring did not come back with the next key");
    }

    [Fact]
    public void The_level_select_leads_back_here_and_home_to_the_main_menu()
    {
        using var screen = new PlayerMenuScreen();
        screen.Host.Click("NextButton");

        screen.Host.Click("BackButton");
        Assert.Equal(SceneNames.PlayerMenu, screen.Scene);
        screen.Host.Click("NextButton");
        screen.Host.Click("MainMenuButton");
        Assert.Equal(SceneNames.MainMenu, screen.Scene);
        screen.Host.Click("PlayButton");
        Assert.Equal(SceneNames.PlayerMenu, screen.Scene);
        screen.Host.Click("MainMenuButton");

        Assert.Equal(SceneNames.MainMenu, screen.Scene);
        // One click for each of the six presses above, since every one of them changes the scene.
        Assert.Equal(6, screen.Clicks);
    }

    /// <summary>
    /// Index 0 comes first, so true, false, true gives 101. The length of the text is that of the
    /// array, which the test of short lists relies on.
    /// </summary>
    private static string Bits(bool[] values) => string.Concat(values.Select(b => b ? '1' : '0'));
}
