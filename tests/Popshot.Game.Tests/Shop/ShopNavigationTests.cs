/*
 * Drives the whole game through a headless host and checks which panels are open, which button
 * holds the focus, which scene is current and how many click sounds have played. A test builds its
 * own ShopScreen, whose constructor steps past start-up, so the first check sees a settled shop.
 * Input goes in as button names or keys. A test that changes scene steps one more frame before it
 * reads the new one.
 */
using Popshot.Content.Art.Items;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Shop;
using Popshot.Game.Tests.Menus;

namespace Popshot.Game.Tests.Shop;

/// <summary>The shop's tabs, its way in and out, and its keys: back closes what is open first, then leaves.</summary>
[Collection(GameInstancesCollection.Name)]
public sealed class ShopNavigationTests
{
    private static readonly string[] Panels = ["WeaponsItemPanel", "SpecialItemsPanel", "EarnCoinsPanel"];

    [Theory]
    [InlineData("WeaponsTab", 0)]
    [InlineData("SpecialsTab", 1)]
    [InlineData("EarnCoinsTab", 2)]
    public void Each_tab_shows_its_panel_alone(string tab, int shown)
    {
        using var shop = new ShopScreen();
        // Weapons is the tab a fresh shop opens on, so another tab is opened first; otherwise the
        // WeaponsTab case would pass even if its click did nothing.
        shop.Host.Click("EarnCoinsTab");
        shop.Host.Click(tab);

        // For SpecialsTab, shown is 1, so the expected states in the order of Panels are false,
        // true, false.
        for (int i = 0; i < Panels.Length; i++)
            Assert.Equal(i == shown, shop.IsOpen(Panels[i]));
        Assert.Equal(shop.Host.Find(tab).LocalPosition, shop.Host.Find("TabMark").LocalPosition);
    }

    [Fact]
    public void The_specials_tab_shows_a_picture_name_and_effect_for_every_item_that_falls_from_a_ball()
    {
        using var shop = new ShopScreen();
        shop.Host.Click("SpecialsTab");

        // Card names are built from the tag, so a tag added to ItemArt.Tags needs a card of that
        // name with a picture, a name and an effect, or this loop fails.
        foreach (var tag in ItemArt.Tags)
        {
            var picture = shop.Host.Find("Special" + tag + "/picture").Require<Engine.Ui.UiImage>();
            Assert.True(shop.IsOpen("Special" + tag), tag);
            Assert.NotNull(picture.Picture);
            Assert.NotEmpty(shop.Text("Special" + tag + "/name"));
            Assert.NotEmpty(shop.Text("Special" + tag + "/effect"));
        }
    }

    [Theory]
    [InlineData(InputKey.Escape)]
    [InlineData(InputKey.GamepadB)]
    public void Back_closes_the_buy_dialog_then_the_coin_shop_then_leaves_for_the_main_menu(InputKey back)
    {
        // Ten coins fall short of a weapon's price, so the first Enter opens the dialog from the
        // focused weapon, and the second, on BuyYesButton, leads to the coin shop instead of a
        // purchase.
        using var shop = new ShopScreen(game => game.coins = 10);
        shop.Host.Tap(InputKey.Enter);
        Assert.True(shop.IsOpen("BuyArrowsPanel"));
        Assert.Same(shop.ButtonOf("BuyYesButton"), shop.World.Ui.Focused);
        shop.Host.Tap(InputKey.Enter);
        Assert.True(shop.IsOpen("CoinShopPanel"));
        Assert.Same(shop.ButtonOf("WatchVideoBtn"), shop.World.Ui.Focused);
        // Baseline for the sounds: closing the coin shop and opening and closing the dialog must
        // add none, while the back that leaves the shop adds one.
        int clicks = shop.Clicks;

        shop.Host.Tap(back);
        Assert.False(shop.IsOpen("CoinShopPanel"));
        Assert.Equal(SceneNames.ShopMenu, shop.Scene);

        shop.Host.Click(WeaponOffers.StickyArrow.ButtonName);
        shop.Host.Tap(back);
        Assert.False(shop.IsOpen("BuyArrowsPanel"));
        Assert.Equal(SceneNames.ShopMenu, shop.Scene);
        Assert.Equal(clicks, shop.Clicks);

        shop.Host.Tap(back);
        shop.Host.Step();
        Assert.Equal(SceneNames.MainMenu, shop.Scene);
        Assert.Equal(clicks + 1, shop.Clicks);
    }

    [Fact]
    public void Focus_moves_up_from_the_first_weapon_to_its_tab_along_the_tabs_and_into_the_open_tab()
    {
        using var shop = new ShopScreen();
        Assert.Same(shop.ButtonOf(WeaponOffers.DoubleArrows.ButtonName), shop.World.Ui.Focused);

        shop.Host.Tap(InputKey.Up);
        Assert.Same(shop.ButtonOf("WeaponsTab"), shop.World.Ui.Focused);
        // Two moves right, one by keyboard and one by gamepad, pass from WeaponsTab over
        // SpecialsTab to EarnCoinsTab.
        shop.Host.Tap(InputKey.Right);
        shop.Host.Tap(InputKey.GamepadRight);
        Assert.Same(shop.ButtonOf("EarnCoinsTab"), shop.World.Ui.Focused);
        shop.Host.Tap(InputKey.GamepadA);
        Assert.True(shop.IsOpen("EarnCoinsPanel"));
        shop.Host.Tap(InputKey.GamepadDown);
        Assert.Same(shop.ButtonOf("RateAppBtn"), shop.World.Ui.Focused);
        shop.Host.Tap(InputKey.Left);
        shop.Host.Tap(InputKey.Left);
        Assert.Same(shop.ButtonOf("WatchVideoEarnCoinButton"), shop.World.Ui.Focused);
        // The video has had time to load: ShopScreen steps a full second, and it sets the longest
        // load to 0.2 seconds.
        shop.Host.Tap(InputKey.Enter);

        Assert.True(shop.IsOpen("HouseRewardVideo"));
    }

    [Theory]
    [InlineData("PlayButton", SceneNames.PlayerMenu)]
    [InlineData("BackButton", SceneNames.MainMenu)]
    public void Play_and_back_click_and_leave_the_shop(string button, string scene)
    {
        using var shop = new ShopScreen();

        shop.Host.Click(button);
        shop.Host.Step();

        Assert.Equal(scene, shop.Scene);
        Assert.Equal(1, shop.Clicks);
    }

    [Fact]
    public void The_level_selects_coin_shop_opens_the_shops_earn_coins_tab_and_the_next_visit_opens_on_weapons()
    {
        // Starting at the level select makes the wish for the earn-coins tab cross a scene change
        // before the shop can act on it.
        using var shop = new ShopScreen(firstScene: SceneNames.LevelMenu);
        shop.Host.Click("CoinShopButton");
        shop.Host.Click("EarnCoinsButton");
        shop.Host.Step();

        Assert.Equal(SceneNames.ShopMenu, shop.Scene);
        Assert.True(shop.IsOpen("EarnCoinsPanel"));
        Assert.False(shop.IsOpen("WeaponsItemPanel"));
        Assert.Same(shop.ButtonOf("EarnCoinsTab"), shop.World.Ui.Focused);

        // Leaving to the main menu and entering by its own button shows that the wish held for one
        // visit and did not stick.
        shop.Host.Click("BackButton");
        shop.Host.Step();
        shop.Host.Click("ShopButton");
        shop.Host.Step();
        Assert.True(shop.IsOpen("WeaponsItemPanel"));
    }
}
