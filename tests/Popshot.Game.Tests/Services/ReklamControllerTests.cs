/*
 * Drives ReklamController against a fake advertising SDK that the constructor installs before the
 * "Start" scene runs, so each test begins with one advert of each kind created and loading. Tests
 * pick the newest advert of a unit with Latest, play the SDK's part on it (load, close, fail,
 * earn) and then compare how many adverts were created, shown and released. The Show helper maps a
 * unit to the controller method that shows it.
 */
using Popshot.Engine.Core;
using Popshot.Game.Services;

namespace Popshot.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class ReklamControllerTests : IDisposable
{
    private const string Banner = ReklamController.BannerAdUnitId;
    private const string Interstitial = ReklamController.InterstitialAdUnitId;
    private const string Lives = ReklamController.RewardAdUnitId;
    private const string Coin = ReklamController.CoinRewardAdUnitId;

    private readonly FakeAdvertising _sdk;
    private readonly ServicesHost _game;

    public ReklamControllerTests()
    {
        // ServicesHost invokes the install callback while it is being constructed, so sdk is set
        // by the time the next statement reads it. The fake reads the world's clock through a
        // lambda, hence the current time at each call and not the time of installation.
        FakeAdvertising? sdk = null;
        _game = new ServicesHost(world => ServiceProviders.Of(world).Advertising = sdk = new FakeAdvertising(() => world.Time.RealTimeSinceStart));
        _sdk = sdk!;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_start_initialises_and_then_requests_every_advert_once()
    {
        Assert.Equal(
            ["initialise " + ReklamController.AppId, "create " + Interstitial, "create " + Banner, "create " + Lives, "create " + Coin],
            _sdk.Calls);
        Assert.All(_sdk.Created, ad => Assert.Equal(1, ad.Loads));
        Assert.Equal(1, _game.LogLines("İlk Reklam Yüklendi"));
    }

    [Fact]
    public void The_banner_is_shown_once_it_has_loaded()
    {
        var banner = _sdk.Latest(Banner);
        Assert.Equal(0, banner.Shows);
        banner.FinishLoad();
        // No show method is called here: finishing the load is enough to put the banner up.
        Assert.Equal(1, banner.Shows);
    }

    [Theory]
    [InlineData(Interstitial)]
    [InlineData(Lives)]
    [InlineData(Coin)]
    public void Showing_an_advert_before_it_loaded_drops_it_and_loads_anew_each_time_then_shows_it_once_loaded(string unit)
    {
        var first = _sdk.Latest(unit);

        Show(unit);
        Show(unit);

        Assert.Equal(0, first.Shows);
        Assert.True(first.Released);
        // One advert from start-up plus one for each of the two early shows makes three. Showing
        // the third after its load creates no fourth, which the same count below checks.
        Assert.Equal(3, _sdk.Count(unit));
        var pending = _sdk.Latest(unit);
        Assert.Equal(1, pending.Loads);

        pending.FinishLoad();
        Show(unit);

        Assert.Equal(1, pending.Shows);
        Assert.Equal(3, _sdk.Count(unit));
        Assert.Equal(1, _sdk.Count(Banner));
    }

    [Theory]
    [InlineData(Interstitial, "closed")]
    [InlineData(Interstitial, "left the game")]
    [InlineData(Lives, "closed")]
    [InlineData(Coin, "closed")]
    public void An_advert_that_ends_is_followed_by_a_fresh_one_of_its_kind_only(string unit, string ending)
    {
        var ad = _sdk.Latest(unit);
        ad.FinishLoad();
        if (ending == "closed")
            ad.Close();
        else
            ad.Leave();

        Assert.Equal(2, _sdk.Count(unit));
        Assert.Equal(1, _sdk.Latest(unit).Loads);
        foreach (var other in new[] { Banner, Interstitial, Lives, Coin }.Where(u => u != unit))
            Assert.Equal(1, _sdk.Count(other));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Winning_while_an_interstitial_is_loaded_replaces_it_and_the_show_depends_on_the_new_load(bool loadsInTime)
    {
        var loaded = _sdk.Latest(Interstitial);
        loaded.FinishLoad();

        _game.Ads.RequestInterstitialAd();
        var replacement = _sdk.Latest(Interstitial);
        Assert.True(loaded.Released);
        if (loadsInTime)
            replacement.FinishLoad();
        _game.Ads.showInterstitial();

        Assert.Equal(0, loaded.Shows);
        Assert.Equal(loadsInTime ? 1 : 0, replacement.Shows);
        // Start-up and the request make two. If the replacement has not loaded, showInterstitial
        // drops it and creates a third, and nothing is shown, not even the advert that was ready
        // before the request.
        Assert.Equal(loadsInTime ? 2 : 3, _sdk.Count(Interstitial));
    }

    [Theory]
    [InlineData(Lives, true)]
    [InlineData(Lives, false)]
    [InlineData(Coin, true)]
    [InlineData(Coin, false)]
    public void A_video_that_fails_to_show_is_shown_again_if_still_loaded_else_loaded_anew(string unit, bool stillLoaded)
    {
        var video = _sdk.Latest(unit);
        video.FinishLoad();
        Show(unit);

        video.FailShow(stillLoaded);

        // Still loaded, the same video is shown a second time and no other is created (2 shows, 1
        // video). Otherwise it keeps its single show and a second video is created.
        Assert.Equal(stillLoaded ? 2 : 1, video.Shows);
        Assert.Equal(stillLoaded ? 1 : 2, _sdk.Count(unit));
    }

    [Theory]
    [InlineData(Lives, "lives video watched with no level running")]
    [InlineData(Coin, "coin video watched with the shop closed")]
    public void Only_the_earned_reward_event_pays(string unit, string payAttempt)
    {
        var closedEarly = _sdk.Latest(unit);
        closedEarly.FinishLoad();
        Show(unit);
        closedEarly.Close();
        var failing = _sdk.Latest(unit);
        failing.FinishLoad();
        Show(unit);
        failing.FailShow(stillLoaded: false);
        // No level runs and no shop is open, so an attempt to pay shows up as this log line.
        // Closing early and failing to show each bring a new video, which is why Latest is asked
        // again before each round.
        Assert.Equal(0, _game.LogLines(payAttempt));

        var watched = _sdk.Latest(unit);
        watched.FinishLoad();
        Show(unit);
        watched.Earn();
        watched.Close();
        Assert.Equal(1, _game.LogLines(payAttempt));
    }

    [Fact]
    public void A_second_controller_removes_itself_at_creation_and_the_first_survives_scene_changes()
    {
        var first = _game.Ads;
        var copy = _game.World.Add(new GameObject("ReklamController"));
        copy.Add(new ReklamController());

        // The copy's object is already dead when Add returns, with no step in between.
        Assert.False(copy.IsAlive);
        Assert.Same(first, ReklamController.instance);

        _game.Host.Load("Other");
        _game.Host.Step();
        Assert.Same(first, ReklamController.instance);
        Assert.True(first.Owner.IsAlive);
        Assert.Single(_sdk.Calls, c => c.StartsWith("initialise", StringComparison.Ordinal));
    }

    /// <summary>
    /// Takes the three units that are shown on request. Any unit without a case of its own, the
    /// banner included, would end up in the coin branch.
    /// </summary>
    private void Show(string unit)
    {
        switch (unit)
        {
            case Interstitial:
                _game.Ads.showInterstitial();
                break;
            case Lives:
                _game.Ads.ShowRewardVideoAd();
                break;
            default:
                _game.Ads.ShowCoinRewardVideoAd();
                break;
        }
    }
}
