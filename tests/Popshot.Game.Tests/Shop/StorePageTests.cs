/*
 * Takes away the host's ability to open links, presses the rate button of the main menu and of the
 * shop, and checks that a notice gives the address instead. The menu's button leaves the coins and
 * the rated flag alone, while the shop's pays and saves. AssertTold holds the checks that both
 * share.
 */
using Popshot.Game.Common;
using Popshot.Game.Shop;
using Popshot.Game.Tests.Menus;
using Popshot.Game.Ui;

namespace Popshot.Game.Tests.Shop;

/// <summary>A system with nothing to open web links with: the player is told where the store page is.</summary>
public sealed class StorePageTests
{
    [Fact]
    public void The_main_menus_rate_button_says_the_page_could_not_be_opened_with_its_address_and_pays_nothing()
    {
        using var menu = new MainMenuScreen();
        menu.Host.System.CanOpenLinks = false;
        menu.Host.Click("SettingsButton");
        menu.Host.StepSeconds(1.3);

        menu.Host.Click("RateButton");

        AssertTold(menu.Host.World, menu.Host);
        Assert.Equal(0, menu.Game.coins);
        Assert.False(menu.Game.isAppRatedBefore);
        // The notice must go by itself, so the clock is taken a tenth of a second past its showing
        // time.
        menu.Host.StepSeconds(LinkNotice.ShownSeconds + 0.1);
        Assert.False(menu.Host.World.Registry.Get<LinkNotice>().IsShowing);
    }

    [Fact]
    public void The_shops_rate_button_pays_its_1000_once_on_the_press_and_says_where_the_page_is()
    {
        // Starting from 1 coin shows that the reward is added to the balance: 1 + 1000 = 1001.
        using var shop = new ShopScreen(game => game.coins = 1);
        shop.Host.System.CanOpenLinks = false;

        shop.ClickOn(ShopTab.EarnCoins, "RateAppBtn");

        AssertTold(shop.World, shop.Host);
        Assert.Equal((1001, true), (shop.Saved().getCoins(), shop.Saved().getisAppRatedBefore()));
        Assert.False(shop.ButtonOf("RateAppBtn").Interactable);
    }

    private static void AssertTold(Popshot.Engine.Core.World world, Popshot.Engine.Headless.HeadlessHost host)
    {
        // The request is recorded even when links cannot be opened, and a list of one also rules
        // out asking twice.
        Assert.Equal([StorePage.WebLink], host.System.OpenedLinks);
        Assert.True(world.Registry.Get<LinkNotice>().IsShowing);
        Assert.Equal("The store page could not be opened here", host.LabelText("LinkNoticeHeading"));
        Assert.Equal("Visit " + StorePage.WebLink, host.LabelText("LinkNoticeText"));
    }
}
