/*
 * Takes the shop's free coin rewards, the video, the share and the rating, through the offline
 * services and checks that each is paid as often as it should be. A payment is followed from the
 * button or callback to the balance in the running game, the balance in the save file and, in
 * several tests, the text on screen. A restart is a second ShopScreen on the same data folder,
 * opened after the first is disposed. The share and the rating each have two buttons that must
 * change together, which AssertOnceOnly checks. The class belongs to an xUnit collection, so it
 * does not run in parallel with other tests of that collection.
 */
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Services;
using Popshot.Game.Services.Offline;
using Popshot.Game.Shop;
using Popshot.Game.Tests.Menus;

namespace Popshot.Game.Tests.Shop;

/// <summary>The coin video, the share and the rating on the real shop with the offline services, from both places they are offered.</summary>
[Collection(GameInstancesCollection.Name)]
public sealed class EarnCoinsTests
{
    /// <summary>
    /// In each pair the first button stands on the earn coins tab and the second in the coin shop
    /// panel, so they are reached by different helpers.
    /// </summary>
    private static readonly string[] ShareButtons = ["sharefbbtnprice", "shareOnFacebookButton"];
    private static readonly string[] RateButtons = ["RateAppBtn", "RateAppButtonBack"];

    [Fact]
    public void Three_coin_videos_watched_to_the_end_pay_1500_each_saved_at_once_and_one_closed_early_pays_nothing()
    {
        using var shop = new ShopScreen(game => game.coins = 100);
        // A video seen to the end adds 500: 100 becomes 600, then 1100, the third is closed early
        // and adds nothing, and the fourth makes 1600.
        int[] expected = [600, 1100, 1100, 1600];
        bool[] toTheEnd = [true, true, false, true];
        for (int i = 0; i < expected.Length; i++)
        {
            // Even rounds start the video from the tab and odd ones from the coin shop, so both
            // buttons are tried, and each again after the other.
            if (i % 2 == 0)
                shop.ClickOn(ShopTab.EarnCoins, "WatchVideoEarnCoinButton");
            else
                shop.ClickInCoinShop("WatchVideoBtn");
            shop.Watch(toTheEnd[i]);

            Assert.Equal(expected[i], shop.Game.coins);
            Assert.Equal(expected[i], shop.Saved().getCoins());
            Assert.Equal(expected[i].ToString(System.Globalization.CultureInfo.InvariantCulture), shop.Text("CoinText"));
            // One handler must remain after each video. A second one would start or pay a video
            // twice, and none would leave the button dead.
            Assert.Equal(1, shop.ButtonOf("WatchVideoBtn").AttachedCount);
            Assert.Equal(1, shop.ButtonOf("WatchVideoEarnCoinButton").AttachedCount);
        }
    }

    /// <summary>
    /// Only a result with no error, no cancel and no post id pays. A result that carries a post id
    /// is paid nothing, just like a failure.
    /// </summary>
    public static TheoryData<string, int> ShareResults => new()
    {
        { "cancelled", 0 },
        { "error", 0 },
        { "post id", 0 },
        { "success", ShopMenuController.ShareReward },
    };

    [Theory]
    [MemberData(nameof(ShareResults))]
    public void A_share_pays_7000_only_for_a_plain_success_and_never_again_not_even_after_a_restart(string result, int paid)
    {
        using var data = new DataFolder();
        // Only the error and post id cases need the network set up. A cancel comes from the answer
        // given in the dialog, and success is what remains.
        var social = new OfflineSocialOptions { Network = { FailShare = result == "error", ReturnPostId = result == "post id" } };
        using (var shop = new ShopScreen(game => game.coins = 50, data.Path, social))
        {
            shop.ClickOn(ShopTab.EarnCoins, "sharefbbtnprice");
            shop.AnswerShare(post: result != "cancelled");

            Assert.Equal(50 + paid, shop.Game.coins);
            Assert.Equal((50 + paid, paid > 0), (shop.Saved().getCoins(), shop.Saved().getIsGameSharedBefore()));
            AssertOnceOnly(shop, ShareButtons, taken: paid > 0, "+7000");

            // Successes that come after that pay once in all.
            shop.Social.ShareCallback(new ShareResult(false, "", ""));
            shop.Social.ShareCallback(new ShareResult(false, "", ""));
            Assert.Equal(50 + ShopMenuController.ShareReward, shop.Game.coins);
        }

        using var again = new ShopScreen(dataDirectory: data.Path);
        AssertOnceOnly(again, ShareButtons, taken: true, "+7000");
        // Called directly, past the disabled button, to show that the reward method itself refuses
        // a second payment.
        again.Shop.FacebookReward();
        Assert.Equal(50 + ShopMenuController.ShareReward, again.Game.coins);
    }

    [Fact]
    public void A_cancelled_share_leaves_both_share_buttons_working()
    {
        using var shop = new ShopScreen();
        shop.ClickOn(ShopTab.EarnCoins, "sharefbbtnprice");
        shop.AnswerShare(post: false);
        Assert.Equal(0, shop.Game.coins);

        // The cancel came from the tab and the new try is made in the coin shop, so a cancel may
        // not use up the reward for either button.
        shop.ClickInCoinShop("shareOnFacebookButton");
        shop.AnswerShare(post: true);

        Assert.Equal(ShopMenuController.ShareReward, shop.Game.coins);
        Assert.True(shop.IsOpen("CoinShopPanel"));
        AssertOnceOnly(shop, ShareButtons, taken: true, "+7000");
    }

    [Theory]
    [InlineData("RateAppBtn")]
    [InlineData("RateAppButtonBack")]
    public void Rating_opens_the_store_page_and_pays_1000_once_also_after_a_restart(string button)
    {
        using var data = new DataFolder();
        using (var shop = new ShopScreen(game => game.coins = 1, data.Path))
        {
            if (button == "RateAppBtn")
                shop.ClickOn(ShopTab.EarnCoins, button);
            else
                shop.ClickInCoinShop(button);

            // Exactly one link: the rating is paid as the store page is opened, with no answer to
            // wait for.
            Assert.Equal([StorePage.WebLink], shop.Host.System.OpenedLinks);
            Assert.Equal(1001, shop.Game.coins);
            Assert.Equal((1001, true), (shop.Saved().getCoins(), shop.Saved().getisAppRatedBefore()));
            Assert.Equal("1001", shop.Text("CoinText"));
            AssertOnceOnly(shop, RateButtons, taken: true, "+1000");
            Assert.Single(shop.Host.System.OpenedLinks);
        }

        using var again = new ShopScreen(dataDirectory: data.Path);
        AssertOnceOnly(again, RateButtons, taken: true, "+1000");
        // The second shop has a host of its own, so its list starts empty and shows that
        // restarting opens no page.
        Assert.Empty(again.Host.System.OpenedLinks);
        Assert.Equal(1001, again.Game.coins);
    }

    [Fact]
    public void On_a_first_start_both_once_only_rewards_are_there_with_their_amounts()
    {
        using var shop = new ShopScreen();

        Assert.False(shop.Game.isGamesSharedBefore);
        Assert.False(shop.Game.isAppRatedBefore);
        AssertOnceOnly(shop, ShareButtons, taken: false, "+7000");
        AssertOnceOnly(shop, RateButtons, taken: false, "+1000");
        Assert.Equal("+500", shop.Text("WatchVideoBtn/caption"));
        Assert.Equal("+500", shop.Text("WatchVideoEarnCoinButton/caption"));
    }

    [Fact]
    public void A_reward_taken_while_the_coin_shop_is_open_still_shows_disabled_beneath_it_once_it_closes()
    {
        using var shop = new ShopScreen();
        shop.ClickInCoinShop("RateAppButtonBack");
        shop.ClickInCoinShop("shareOnFacebookButton");
        shop.AnswerShare(post: true);

        // The tab lies beneath the coin shop while the rewards are taken. Checking after the close
        // catches buttons that kept their old look while covered.
        shop.Host.Tap(InputKey.Escape);

        Assert.False(shop.IsOpen("CoinShopPanel"));
        AssertOnceOnly(shop, ShareButtons, taken: true, "+7000");
        AssertOnceOnly(shop, RateButtons, taken: true, "+1000");
    }

    [Fact]
    public void A_share_answered_after_the_player_left_the_shop_is_paid_and_saved()
    {
        // The answer comes 2 seconds after the post, which leaves time to go back to the main menu
        // first. The 3 seconds stepped later carry the test past it.
        using var shop = new ShopScreen(social: new OfflineSocialOptions { Network = { AnswerSeconds = 2 } });
        shop.Host.StepSeconds(2);
        shop.ClickOn(ShopTab.EarnCoins, "sharefbbtnprice");
        shop.Host.Step();
        shop.Host.Click("SocialSharePost");
        shop.Host.Click("BackButton");
        Assert.Equal(SceneNames.MainMenu, shop.Scene);

        shop.Host.StepSeconds(3);

        Assert.Equal(ShopMenuController.ShareReward, shop.Game.coins);
        Assert.True(shop.Saved().getIsGameSharedBefore());
        Assert.Equal(ShopMenuController.ShareReward, shop.Saved().getCoins());
        // The exact line shows that the payment took the path for a closed shop, where there is no
        // shop screen left to pay through.
        Assert.Contains(shop.Host.Log.Lines, l => l.Line == "share posted with the shop closed: 7000 coins paid");
    }

    [Fact]
    public void A_coin_video_that_ends_after_the_shop_has_gone_is_paid_and_saved()
    {
        using var shop = new ShopScreen(game => game.coins = 20);
        shop.ClickOn(ShopTab.EarnCoins, "WatchVideoEarnCoinButton");
        shop.Host.Step();
        Assert.True(shop.IsOpen("HouseRewardVideo"));

        // The video's screen outlives scene changes: the scene beneath may go while it plays.
        shop.Host.Load(SceneNames.MainMenu);
        shop.Host.StepSeconds(ShopScreen.VideoSeconds + 2);

        Assert.False(shop.IsOpen("HouseRewardVideo"));
        Assert.Equal(520, shop.Game.coins);
        Assert.Equal(520, shop.Saved().getCoins());
    }

    /// <summary>
    /// In the first case 500 more would pass the largest int by 400 and wrap to a negative balance,
    /// so the sum has to stop at int.MaxValue. A debt is not forgiven either: -800 + 500 is -300,
    /// not 0 or 500.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 100, "video", int.MaxValue)]
    [InlineData(int.MaxValue - 100, "share", int.MaxValue)]
    [InlineData(int.MaxValue, "rate", int.MaxValue)]
    [InlineData(-800, "video", -300)]
    public void A_reward_stops_the_wallet_at_its_largest_value_and_a_negative_balance_is_kept_and_shown(int balance, string reward, int after)
    {
        using var shop = new ShopScreen(game => game.coins = balance);
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.Text("CoinText"));

        // The reward methods are called directly, so these cases test the sum, the save and the
        // text without the dialogs and the video.
        switch (reward)
        {
            case "video":
                shop.Shop.CoinReward();
                break;
            case "share":
                shop.Shop.FacebookReward();
                break;
            default:
                shop.Shop.RateAppButton();
                break;
        }

        Assert.Equal(after, shop.Game.coins);
        Assert.Equal(after, shop.Saved().getCoins());
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.Text("CoinText"));
    }

    /// <summary>Both buttons of a once-only pair: working and showing the amount, or disabled, unbound and saying so.</summary>
    private static void AssertOnceOnly(ShopScreen shop, string[] pair, bool taken, string amount)
    {
        // The whole pair is checked because a reward taken through one button must also shut the
        // other, or it could be claimed a second time there.
        foreach (var name in pair)
        {
            var button = shop.ButtonOf(name);
            Assert.Equal(!taken, button.Interactable);
            Assert.Equal(taken ? 0 : 1, button.AttachedCount);
            Assert.Equal(taken ? "Claimed" : amount, shop.Text(name + "/caption"));
        }
    }
}
