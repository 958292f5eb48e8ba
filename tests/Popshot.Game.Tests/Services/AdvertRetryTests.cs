/*
 * Measures when the game asks for adverts again after loads fail. Each test installs an
 * advertising service that notes the time of every request, steps the headless host through
 * simulated seconds, and looks at the gaps between requests for one ad unit. FakeAdvertising fails
 * or finishes loads on command, while CountingAdvertising wraps the offline provider so that its
 * real waiting times are included. Both read the world's real-time clock, so the pauses can be
 * compared directly.
 */
using Popshot.Engine.Headless;
using Popshot.Game.Services;
using Popshot.Game.Services.Offline;

namespace Popshot.Game.Tests.Services;

/// <summary>A failed load is retried after a pause that doubles from 1 s to a minute, never at once.</summary>
[Collection(ServicesCollection.Name)]
public sealed class AdvertRetryTests
{
    /// <summary>
    /// A retry can only go out on a frame, so it may come up to one frame later than its pause; the
    /// upper bounds allow for that.
    /// </summary>
    private const double Frame = HeadlessHost.FrameTime;
    private static readonly string[] Units =
        [ReklamController.InterstitialAdUnitId, ReklamController.BannerAdUnitId, ReklamController.RewardAdUnitId, ReklamController.CoinRewardAdUnitId];

    [Fact]
    public void A_service_that_fails_inside_every_load_is_asked_six_times_a_minute_with_doubling_pauses()
    {
        FakeAdvertising? sdk = null;
        // The callback runs while the host is being built, so sdk is set once the constructor
        // returns. The clock is passed as a function so that each request reads the current time.
        using var game = new ServicesHost(world => ServiceProviders.Of(world).Advertising = sdk = new FakeAdvertising(() => world.Time.RealTimeSinceStart) { FailAtOnce = true });

        game.Host.StepSeconds(60);

        foreach (var unit in Units)
        {
            var times = sdk!.RequestTimes(unit);
            // With pauses of 1, 2, 4, 8 and 16 s the requests fall at about 0, 1, 3, 7, 15 and 31
            // s. The next would come at 63 s, after the test has ended.
            Assert.Equal(6, times.Count);
            // Pairs each time with the one after it, so six requests give five pauses.
            var pauses = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
            Assert.All(pauses.Zip([1.0, 2, 4, 8, 16]), p => Assert.InRange(p.First, p.Second - 1e-9, p.Second + Frame + 1e-9));
        }
    }

    [Fact]
    public void The_pause_doubles_up_to_a_minute_and_a_load_that_works_brings_it_back_to_one_second()
    {
        FakeAdvertising? sdk = null;
        using var game = new ServicesHost(world => ServiceProviders.Of(world).Advertising = sdk = new FakeAdvertising(() => world.Time.RealTimeSinceStart));
        const string unit = ReklamController.BannerAdUnitId;

        // ToList runs the eight failures now. Left lazy, they would only happen after the
        // successful load below. The seventh pause would double from 32 to 64 s and is held at 60,
        // as is the eighth.
        var pauses = Enumerable.Range(0, 8).Select(_ => PauseAfterFailure(game, sdk!, unit)).ToList();
        // The request made at the end of the eighth pause is still open, and finishing it is the
        // success that resets the pause.
        sdk!.Latest(unit).FinishLoad();
        double afterSuccess = PauseAfterFailure(game, sdk, unit);

        Assert.All(pauses.Zip([1.0, 2, 4, 8, 16, 32, 60, 60]), p => Assert.InRange(p.First, p.Second - 1e-9, p.Second + Frame + 1e-9));
        Assert.InRange(afterSuccess, 1 - 1e-9, 1 + Frame + 1e-9);
    }

    [Fact]
    public void A_request_made_while_a_retry_waits_takes_its_place()
    {
        FakeAdvertising? sdk = null;
        using var game = new ServicesHost(world => ServiceProviders.Of(world).Advertising = sdk = new FakeAdvertising(() => world.Time.RealTimeSinceStart));
        const string unit = ReklamController.InterstitialAdUnitId;

        sdk!.Latest(unit).FailLoad();
        game.Ads.RequestInterstitialAd();
        game.Host.StepSeconds(5);

        // One request from the start of the game and one made by hand. Had the retry kept waiting
        // alongside, it would have gone out after 1 s and made three.
        Assert.Equal(2, sdk.Count(unit));
    }

    [Fact]
    public void With_no_network_the_house_adverts_keep_failing_quietly_a_few_times_a_minute()
    {
        CountingAdvertising? counting = null;
        using var game = new ServicesHost(world =>
        {
            // A fill rate of 0 makes every load fail after its usual short wait. The counter is
            // set after Install so that it replaces the offline provider and can pass calls on to
            // it.
            var offline = OfflineServices.Install(world, ads: new OfflineAdSettings { FillRate = 0 });
            ServiceProviders.Of(world).Advertising = counting = new CountingAdvertising(offline.Advertising, () => world.Time.RealTimeSinceStart);
        });

        game.Host.StepSeconds(60);

        foreach (var unit in Units)
        {
            var times = counting!.Requests.Where(r => r.Unit == unit).Select(r => r.At).ToList();
            // Pauses up to the sixth request add up to 31 s and a seventh needs 63 s, with the
            // load waits on top, so six are expected; the range leaves one either way.
            Assert.InRange(times.Count, 5, 7);
            var pauses = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
            // A gap is the load's own wait, at least 0.3 s, plus the retry pause of 2^i s. For i =
            // 3 that is at least 8.3 s.
            for (int i = 0; i < pauses.Count; i++)
                Assert.True(pauses[i] >= Math.Pow(2, i) + 0.3 - 1e-9, $"{unit}: pause {i} was {pauses[i]:F2} s");
        }

        Assert.Null(game.World.FindByName("HouseBanner"));
        Assert.Null(game.World.FindByName("HouseInterstitial"));
    }

    /// <summary>
    /// Fails the newest advert of the unit and returns the seconds until its replacement is
    /// created. The newest advert must still be loading when this is called.
    /// </summary>
    private static double PauseAfterFailure(ServicesHost game, FakeAdvertising sdk, string unit)
    {
        int before = sdk.Count(unit);
        double failedAt = game.World.Time.RealTimeSinceStart;
        sdk.Latest(unit).FailLoad();
        // The limit has to outlast the longest pause, a full minute, or the doubled pauses at the
        // end could never be measured.
        Assert.True(game.Host.StepUntil(() => sdk.Count(unit) > before, 70 * 60));
        return sdk.Latest(unit).CreatedAt - failedAt;
    }

    /// <summary>Passes every call through and notes when each advert was asked for.</summary>
    private sealed class CountingAdvertising(IAdvertisingSdk inner, Func<double> now) : IAdvertisingSdk
    {
        public List<(string Unit, double At)> Requests { get; } = [];

        public void Initialise(string appId) => inner.Initialise(appId);

        public IBannerAd CreateBanner(string adUnitId, AdPosition position) => Note(adUnitId, inner.CreateBanner(adUnitId, position));

        public IInterstitialAd CreateInterstitial(string adUnitId) => Note(adUnitId, inner.CreateInterstitial(adUnitId));

        public IRewardVideoAd CreateRewardVideo(string adUnitId) => Note(adUnitId, inner.CreateRewardVideo(adUnitId));

        /// <summary>
        /// The advert is created before this runs, as its argument, so a creation that throws is
        /// not counted.
        /// </summary>
        private T Note<T>(string unit, T advert)
        {
            Requests.Add((unit, now()));
            return advert;
        }
    }
}
