/*
 * Runs four independent advert cycles that share one SDK, which is fetched and initialised at the
 * first frame. Each Request method cancels its slot's retry, releases the old ad, stores and wires
 * a new one, then starts loading. From there the ad's events drive the cycle: a load reports
 * success to the retry, a failed load hands the same Request method to it, and a close requests
 * the next full-screen ad. The Show methods display an ad only if it is already loaded and
 * otherwise start a request. Without an advertising provider the Request methods return at once,
 * so the ad fields stay null.
 */
using Popshot.Engine.Core;
using Popshot.Engine.Platform;
using Popshot.Game.Common;
using Popshot.Game.Level;
using Popshot.Game.Shop;
using Popshot.Game.State;

namespace Popshot.Game.Services;

/// <summary>
/// Keeps the banner, the interstitial and the two reward videos loaded, and shows them. It pays no
/// reward itself: a watched lives video goes to the level, a watched coin video to the shop.
/// </summary>
public sealed class ReklamController : Behaviour
{
    public const string AppId = "popshot-ads-app-7401";
    public const string BannerAdUnitId = "popshot-ads-banner-7402";
    public const string InterstitialAdUnitId = "popshot-ads-interstitial-7403";
    public const string RewardAdUnitId = "popshot-ads-lives-video-7404";
    public const string CoinRewardAdUnitId = "popshot-ads-coin-video-7405";

    public static ReklamController? instance;

    /// <summary>
    /// Null until the first request. Each request replaces the object, so code elsewhere should
    /// read the field anew rather than keep the ad it held.
    /// </summary>
    public IBannerAd? myBannerAd;
    public IInterstitialAd? myInterstitialAd;
    public IRewardVideoAd? myRewardedAd;
    public IRewardVideoAd? myCoinRewardAd;

    /// <summary>
    /// One retry per ad, so cancelling or succeeding for one leaves the other three alone.
    /// </summary>
    private readonly LoadRetry _bannerRetry = new();
    private readonly LoadRetry _interstitialRetry = new();
    private readonly LoadRetry _rewardRetry = new();
    private readonly LoadRetry _coinRewardRetry = new();
    /// <summary>
    /// Set at the first frame; null before that and for good when no provider was chosen, which is
    /// what the Request methods test.
    /// </summary>
    private IAdvertisingSdk? _sdk;

    // The interstitial is requested anew at every win, while play goes on: its handlers are made once.
    private readonly EventHandler _interstitialLoaded;
    private readonly EventHandler<AdErrorEventArgs> _interstitialFailedToLoad;
    private readonly EventHandler _interstitialClosed;
    private readonly EventHandler _interstitialLeftApplication;

    /// <summary>
    /// The delegates are made here because a field initialiser cannot refer to an instance method.
    /// </summary>
    public ReklamController()
    {
        _interstitialLoaded = InterstitialAdOnLoad;
        _interstitialFailedToLoad = InterstitialAdFailedToLoad;
        _interstitialClosed = InterstitialAdClosed;
        _interstitialLeftApplication = InterstitialAdLeavingApplication;
    }

    protected override void OnCreated() => MakeSingleton();

    protected override void OnFirstFrame()
    {
        _sdk = ServiceProviders.Of(World).Advertising;
        if (_sdk is null)
        {
            World.Log.Warning("no advertising provider: adverts are off");
            return;
        }

        // Initialise comes before the requests, which create their ads from the same SDK.
        _sdk.Initialise(AppId);
        RequestInterstitialAd();
        RequestBanner();
        RequestRewardAd();
        RequestCoinRewardAd();
    }

    public void MakeSingleton() => Singleton.Claim(static () => ref instance, this);

    public void RequestInterstitialAd()
    {
        if (_sdk is null)
            return;
        // A new request supersedes a waiting retry, which would otherwise run later and replace
        // the ad made here.
        _interstitialRetry.Cancel();
        myInterstitialAd?.Release();
        var ad = _sdk.CreateInterstitial(InterstitialAdUnitId);
        myInterstitialAd = ad;
        // The field is set and the handlers are attached before Load, so an answer raised during
        // Load is still heard.
        ad.Loaded += _interstitialLoaded;
        ad.FailedToLoad += _interstitialFailedToLoad;
        ad.Closed += _interstitialClosed;
        ad.LeftApplication += _interstitialLeftApplication;
        World.Log.Write(LogLevel.Debug, "İlk Reklam Yüklendi");
        ad.Load(AdRequest.Empty);
    }

    /// <summary>
    /// When no ad is ready the call shows nothing and only requests one, so the caller must not
    /// count on an advert appearing.
    /// </summary>
    public void showInterstitial()
    {
        if (myInterstitialAd is { IsLoaded: true } ad)
            ad.Show();
        else
            RequestInterstitialAd();
    }

    public void RequestBanner()
    {
        if (_sdk is null)
            return;
        _bannerRetry.Cancel();
        myBannerAd?.Release();
        var ad = _sdk.CreateBanner(BannerAdUnitId, AdPosition.Bottom);
        myBannerAd = ad;
        // Loaded leads straight to Show through myBannerAd, so the field must already hold this ad
        // when Load is called.
        ad.Loaded += HandleOnAdLoaded;
        ad.FailedToLoad += HandleOnAdFailedToLoad;
        ad.Load(AdRequest.Empty);
    }

    public void RequestRewardAd()
    {
        if (_sdk is null)
            return;
        _rewardRetry.Cancel();
        myRewardedAd?.Release();
        var ad = _sdk.CreateRewardVideo(RewardAdUnitId);
        myRewardedAd = ad;
        ad.FailedToLoad += HandleRewardedAdFailedToLoad;
        ad.FailedToShow += HandleRewardedAdFailedToShow;
        ad.UserEarnedReward += HandleUserEarnedReward;
        ad.Closed += HandleRewardedAdClosed;
        ad.Loaded += HandleRewardedAdLoaded;
        ad.Load(AdRequest.Empty);
    }

    /// <summary>
    /// Showing pays nothing: the reward waits for UserEarnedReward, which may never come if the
    /// player stops early.
    /// </summary>
    public void ShowRewardVideoAd()
    {
        if (myRewardedAd is { IsLoaded: true } ad)
            ad.Show();
        else
            RequestRewardAd();
    }

    public void RequestCoinRewardAd()
    {
        if (_sdk is null)
            return;
        _coinRewardRetry.Cancel();
        myCoinRewardAd?.Release();
        var ad = _sdk.CreateRewardVideo(CoinRewardAdUnitId);
        myCoinRewardAd = ad;
        ad.FailedToLoad += HandleCoinRewardedAdFailedToLoad;
        ad.FailedToShow += HandleCoinRewardedAdFailedToShow;
        ad.UserEarnedReward += HandleUserEarnedCoinReward;
        ad.Closed += HandleCoinRewardedAdClosed;
        ad.Loaded += HandleCoinRewardedAdLoaded;
        ad.Load(AdRequest.Empty);
    }

    public void ShowCoinRewardVideoAd()
    {
        if (myCoinRewardAd is { IsLoaded: true } ad)
            ad.Show();
        else
            RequestCoinRewardAd();
    }

    /// <summary>
    /// Unlike the other ads, the banner appears as soon as it loads, with no call from the game.
    /// </summary>
    public void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        _bannerRetry.Succeeded();
        myBannerAd?.Show();
    }

    /// <summary>
    /// The retry is given the whole request, so another attempt builds a fresh ad instead of
    /// reloading the failed one.
    /// </summary>
    public void HandleOnAdFailedToLoad(object? sender, AdErrorEventArgs args) => _bannerRetry.After(this, RequestBanner);

    public void InterstitialAdOnLoad(object? sender, EventArgs args) => _interstitialRetry.Succeeded();

    public void InterstitialAdFailedToLoad(object? sender, AdErrorEventArgs args) => _interstitialRetry.After(this, RequestInterstitialAd);

    public void InterstitialAdClosed(object? sender, EventArgs args) => RequestInterstitialAd();

    public void InterstitialAdLeavingApplication(object? sender, EventArgs args) => RequestInterstitialAd();

    public void HandleRewardedAdLoaded(object? sender, EventArgs args) => _rewardRetry.Succeeded();

    public void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args) => _rewardRetry.After(this, RequestRewardAd);

    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) => ShowRewardVideoAd();

    /// <summary>
    /// The reward described in args is not read: WatchVideoReward decides what is paid, and the two
    /// lives in the log line are only text. With no live level the reward is dropped, not kept for
    /// later.
    /// </summary>
    public void HandleUserEarnedReward(object? sender, RewardEventArgs args)
    {
        if (Singleton.IsLive(GameplayController.instance))
        {
            World.Log.Info($"lives video watched to the end: paying two lives");
            GameplayController.instance!.WatchVideoReward();
        }
        else
        {
            World.Log.Warning("lives video watched with no level running: nothing paid");
        }
    }

    /// <summary>
    /// Closing only fetches the next video; payment hangs on the separate earned event.
    /// </summary>
    public void HandleRewardedAdClosed(object? sender, EventArgs args) => RequestRewardAd();

    public void HandleCoinRewardedAdLoaded(object? sender, EventArgs args) => _coinRewardRetry.Succeeded();

    public void HandleCoinRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args) => _coinRewardRetry.After(this, RequestCoinRewardAd);

    public void HandleCoinRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) => ShowCoinRewardVideoAd();

    /// <summary>
    /// Only one branch runs, so a video is paid once: an open shop pays through CoinReward, and
    /// with the shop gone a live game state is paid ShopMenuController.VideoReward directly. As
    /// with the lives video, args is not read.
    /// </summary>
    public void HandleUserEarnedCoinReward(object? sender, RewardEventArgs args)
    {
        if (Singleton.IsLive(ShopMenuController.instance))
        {
            World.Log.Info($"coin video watched to the end: paying the coins");
            ShopMenuController.instance!.CoinReward();
        }
        else if (Singleton.IsLive(GameController.instance))
        {
            // The player may leave the shop before the video's answer comes: coins earned are paid all the same.
            CoinRewards.PayVideo(GameController.instance!, ShopMenuController.VideoReward);
            World.Log.Info($"coin video watched with the shop closed: {ShopMenuController.VideoReward} coins paid");
        }
        else
        {
            World.Log.Warning("coin video watched with no game state: nothing paid");
        }
    }

    public void HandleCoinRewardedAdClosed(object? sender, EventArgs args) => RequestCoinRewardAd();
}
