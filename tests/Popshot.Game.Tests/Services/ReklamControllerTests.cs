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
        FakeAdvertising? sdk = null;
        _game = new ServicesHost(world => ServiceProviders.Of(world).Advertising = sdk = new FakeAdvertising(() => world.Time.RealTimeSinceStart));
        _sdk = sdk!;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Start_InitialisesThenRequestsEveryAdvertOnce()
    {
        Assert.Equal(
            ["initialise " + ReklamController.AppId, "create " + Interstitial, "create " + Banner, "create " + Lives, "create " + Coin],
            _sdk.Calls);
        Assert.All(_sdk.Created, ad => Assert.Equal(1, ad.Loads));
        Assert.Equal(1, _game.LogLines("İlk Reklam Yüklendi"));
    }

    [Fact]
    public void Banner_IsShownWhenItHasLoaded()
    {
        var banner = _sdk.Latest(Banner);
        Assert.Equal(0, banner.Shows);
        banner.FinishLoad();
        Assert.Equal(1, banner.Shows);
    }

    [Theory]
    [InlineData(Interstitial)]
    [InlineData(Lives)]
    [InlineData(Coin)]
    public void Show_BeforeTheAdvertLoaded_DropsItAndLoadsAnewEachTime_ThenShowsOnceLoaded(string unit)
    {
        var first = _sdk.Latest(unit);

        Show(unit);
        Show(unit);

        Assert.Equal(0, first.Shows);
        Assert.True(first.Released);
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
    public void AnAdvertThatEnds_IsFollowedByAFreshOneOfItsKindOnly(string unit, string ending)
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
    public void WinningWhileAnInterstitialIsLoaded_ReplacesIt_AndTheShowDependsOnTheNewLoad(bool loadsInTime)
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
        Assert.Equal(loadsInTime ? 2 : 3, _sdk.Count(Interstitial));
    }

    [Theory]
    [InlineData(Lives, true)]
    [InlineData(Lives, false)]
    [InlineData(Coin, true)]
    [InlineData(Coin, false)]
    public void AVideoThatFailsToShow_IsShownAgainIfStillLoaded_ElseLoadedAnew(string unit, bool stillLoaded)
    {
        var video = _sdk.Latest(unit);
        video.FinishLoad();
        Show(unit);

        video.FailShow(stillLoaded);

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
        Assert.Equal(0, _game.LogLines(payAttempt));

        var watched = _sdk.Latest(unit);
        watched.FinishLoad();
        Show(unit);
        watched.Earn();
        watched.Close();
        Assert.Equal(1, _game.LogLines(payAttempt));
    }

    [Fact]
    public void ASecondController_RemovesItselfAtCreation_AndTheFirstSurvivesSceneChanges()
    {
        var first = _game.Ads;
        var copy = _game.World.Add(new GameObject("ReklamController"));
        copy.Add(new ReklamController());

        Assert.False(copy.IsAlive);
        Assert.Same(first, ReklamController.instance);

        _game.Host.Load("Other");
        _game.Host.Step();
        Assert.Same(first, ReklamController.instance);
        Assert.True(first.Owner.IsAlive);
        Assert.Single(_sdk.Calls, c => c.StartsWith("initialise", StringComparison.Ordinal));
    }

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
