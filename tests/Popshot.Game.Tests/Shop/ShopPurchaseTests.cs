/*
 * Buys weapons on a ShopScreen whose starting coins and weapons are set and saved by a callback,
 * then compares the live GameController, the decoded save file and the labels on screen. A
 * weapon's button fills one shared dialog, and BuyYesButton then either takes the price or opens
 * the coin shop. Slot 0 of the weapons list is owned from the start and the offers belong to slots
 * 1 to 3, so an offer stands in WeaponOffers.All at its slot minus one.
 */
using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Shop;
using Popshot.Game.Tests.Menus;

namespace Popshot.Game.Tests.Shop;

/// <summary>Buying weapons on the real shop screen: the price test, the dialog's texts and actions, and what is saved.</summary>
[Collection(GameInstancesCollection.Name)]
public sealed class ShopPurchaseTests
{
    /// <summary>
    /// Each weapon is tried with exactly the price and with one coin less, the two sides of the
    /// comparison that decides between selling and refusing.
    /// </summary>
    public static TheoryData<int, int> WeaponsAndBalances => new()
    {
        { 1, 7000 }, { 1, 6999 },
        { 2, 7000 }, { 2, 6999 },
        { 3, 7000 }, { 3, 6999 },
    };

    [Theory]
    [MemberData(nameof(WeaponsAndBalances))]
    public void The_price_or_more_offers_the_weapon_and_confirming_buys_it_while_less_offers_the_coin_shop(int weapon, int balance)
    {
        using var shop = new ShopScreen(game => (game.coins, game.highScore) = (balance, 4321));
        var offer = WeaponOffers.All[weapon - 1];

        shop.Host.Click(offer.ButtonName);
        Assert.True(shop.IsOpen("BuyArrowsPanel"));
        bool enough = balance >= ShopMenuController.WeaponPrice;
        Assert.Equal(enough ? offer.OfferText : offer.ShortText, shop.Text("BuyArrowsPanel/message"));
        // The dialog is reused for all offers, so its yes button must carry one handler; a second
        // one would act on the same press.
        Assert.Equal(1, shop.ButtonOf("BuyYesButton").AttachedCount);

        shop.Host.Click("BuyYesButton");

        Assert.False(shop.IsOpen("BuyArrowsPanel"));
        Assert.Equal(!enough, shop.IsOpen("CoinShopPanel"));
        // With 7000 coins the purchase leaves 0; with 6999 nothing is taken, and 6999 must stand
        // in the state, the save and the coin label alike.
        int left = enough ? 0 : balance;
        Assert.Equal(left, shop.Game.coins);
        bool[] owned = [true, false, false, false];
        // For weapon 2 at 7000 coins the expected list is true, false, true, false; at 6999 the
        // slot stays false.
        owned[weapon] = enough;
        Assert.Equal(owned, shop.Game.weapons);
        Assert.Equal((left, enough), (shop.Saved().getCoins(), shop.Saved().getWeapons()![weapon]));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.Text("CoinText"));
        Assert.Equal("Score: 4321", shop.Text("ScoreText"));
        // Buying does not equip: the selection stays on slot 0.
        Assert.Equal(0, shop.Game.selectedWeapon);
        Assert.Equal(enough ? "Owned" : "7000", shop.Text(offer.ButtonName + "/caption"));
        if (!enough)
            shop.Host.Click("CloseCoinShopButton");
        Assert.Equal(!enough, shop.ButtonOf(offer.ButtonName).Interactable);
    }

    [Fact]
    public void The_dialog_opened_for_one_weapon_then_another_buys_only_the_last_and_takes_the_price_once()
    {
        // The coins would pay for two weapons, so a handler left from the first opening could
        // really buy one; 7000 left over shows that it did not run.
        using var shop = new ShopScreen(game => game.coins = 14000);
        // Calling the handlers directly opens the dialog for the second weapon while it is still
        // open for the first.
        shop.Shop.BuyStickyArrow();
        shop.Shop.BuyDoubleStickyArrow();
        Assert.Equal(WeaponOffers.DoubleStickyArrow.OfferText, shop.Text("BuyArrowsPanel/message"));
        Assert.Equal(1, shop.ButtonOf("BuyYesButton").AttachedCount);

        shop.Host.Click("BuyYesButton");

        Assert.Equal([true, false, false, true], shop.Game.weapons);
        Assert.Equal(7000, shop.Game.coins);
    }

    [Theory]
    [InlineData("BuyNoButton")]
    [InlineData("BuyCloseButton")]
    [InlineData("Escape")]
    [InlineData("GamepadB")]
    public void Cancelling_the_dialog_changes_nothing_and_stays_in_the_shop(string how)
    {
        using var shop = new ShopScreen(game => game.coins = 9000);
        var before = File.ReadAllBytes(shop.SavePath);
        shop.Host.Click(WeaponOffers.DoubleArrows.ButtonName);

        // The argument is a key or a button name: "Escape" parses as an InputKey and is tapped,
        // while "BuyNoButton" does not parse and is clicked.
        if (Enum.TryParse<InputKey>(how, out var key))
            shop.Host.Tap(key);
        else
            shop.Host.Click(how);

        Assert.False(shop.IsOpen("BuyArrowsPanel"));
        Assert.Equal(SceneNames.ShopMenu, shop.Scene);
        Assert.Equal(9000, shop.Game.coins);
        Assert.Equal([true, false, false, false], shop.Game.weapons);
        Assert.Equal(before, File.ReadAllBytes(shop.SavePath));
        Assert.Same(shop.ButtonOf(WeaponOffers.DoubleArrows.ButtonName), shop.World.Ui.Focused);
    }

    [Fact]
    public void A_purchase_is_on_disk_before_the_dialog_closes()
    {
        using var shop = new ShopScreen(game => game.coins = 7500);
        (int Coins, bool Owned)? onDiskAtClose = null;
        // The probe decodes the file at the moment the panel is hidden. A save made after closing
        // would show the old 7500 coins, and a panel that never closed would leave the variable
        // null; both fail the final check against 7500 - 7000 = 500.
        shop.Host.Find("BuyArrowsPanel").Add(new WhenHidden(() => onDiskAtClose = (shop.Saved().getCoins(), shop.Saved().getWeapons()![2])));

        shop.Host.Click(WeaponOffers.StickyArrow.ButtonName);
        shop.Host.Click("BuyYesButton");

        Assert.Equal((500, true), onDiskAtClose);
    }

    [Fact]
    public void Owned_weapons_buy_buttons_do_nothing_in_this_run_and_after_a_restart()
    {
        // Declared outside the first screen so that the folder outlives it and the second screen
        // can start from the save it left.
        using var data = new DataFolder();
        using (var shop = new ShopScreen(game => (game.coins, game.weapons[3]) = (7000, true), data.Path))
        {
            shop.Host.Click(WeaponOffers.StickyArrow.ButtonName);
            shop.Host.Click("BuyYesButton");
            AssertInert(shop, 0);
        }

        using var again = new ShopScreen(dataDirectory: data.Path);
        Assert.Equal([true, false, true, true], again.Game.weapons);
        AssertInert(again, 0);
        Assert.Same(again.ButtonOf(WeaponOffers.DoubleArrows.ButtonName), again.World.Ui.Focused);
    }

    [Fact]
    public void With_every_weapon_owned_the_focus_waits_on_play_and_every_card_says_owned()
    {
        using var shop = new ShopScreen(game => game.weapons = [true, true, true, true]);

        Assert.Same(shop.ButtonOf("PlayButton"), shop.World.Ui.Focused);
        foreach (var offer in WeaponOffers.All)
            Assert.Equal("Owned", shop.Text(offer.ButtonName + "/caption"));
    }

    [Fact]
    public void A_save_with_too_short_a_weapons_list_still_sells_every_weapon()
    {
        // The list has one entry where the game uses four, so buying slot 3 only works if the
        // missing slots are supplied, as false, before the purchase is recorded.
        using var shop = new ShopScreen(game => (game.coins, game.weapons) = (7000, [true]));

        shop.Host.Click(WeaponOffers.DoubleStickyArrow.ButtonName);
        shop.Host.Click("BuyYesButton");

        Assert.Equal([true, false, false, true], shop.Game.weapons);
        Assert.True(shop.Saved().getWeapons()![3]);
    }

    /// <summary>Pressing or calling the buy of each owned weapon shows nothing and changes nothing.</summary>
    private static void AssertInert(ShopScreen shop, int coins)
    {
        // The order must follow the slots from 1 upwards, because the loop picks a handler by
        // offer.Index - 1.
        Action[] handlers = [shop.Shop.BuyDoubleArrows, shop.Shop.BuyStickyArrow, shop.Shop.BuyDoubleStickyArrow];
        foreach (var offer in WeaponOffers.All)
        {
            if (!shop.Game.weapons[offer.Index])
                continue;
            Assert.False(shop.ButtonOf(offer.ButtonName).Interactable);
            shop.Host.Click(offer.ButtonName);
            // The button is already off, so the handler is called as well: it has to refuse an
            // owned weapon by itself.
            handlers[offer.Index - 1]();
            Assert.False(shop.IsOpen("BuyArrowsPanel"));
            Assert.Equal("Owned", shop.Text(offer.ButtonName + "/caption"));
        }

        Assert.Equal(coins, shop.Game.coins);
    }

    /// <summary>Runs a check at the moment its object is hidden.</summary>
    private sealed class WhenHidden(Action check) : Behaviour
    {
        protected override void OnHidden() => check();
    }
}
