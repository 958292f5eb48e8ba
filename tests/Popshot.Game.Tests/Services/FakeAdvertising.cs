/*
 * Stands in for the advert service so that a test decides when a load, a failure, a reward or a
 * closing happens. The create methods all go through Create, which logs the call and keeps a
 * FakeAdvert stamped with the time from the given clock. A test then fetches an advert with Latest
 * and raises its events by hand. Events run their handlers synchronously, so the game has reacted
 * by the time the raising method returns.
 */
using Popshot.Game.Services;

namespace Popshot.Game.Tests.Services;

/// <summary>An advert service the test drives by hand: it records what the game asks and raises what the test says.</summary>
internal sealed class FakeAdvertising(Func<double> now) : IAdvertisingSdk
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Kept in order of creation, which Latest and RequestTimes rely on.
    /// </summary>
    public List<FakeAdvert> Created { get; } = [];

    /// <summary>Every load fails inside the call itself, as a service with no network may.</summary>
    public bool FailAtOnce { get; set; }

    public void Initialise(string appId) => Calls.Add("initialise " + appId);

    public IBannerAd CreateBanner(string adUnitId, AdPosition position) => Create(adUnitId);

    public IInterstitialAd CreateInterstitial(string adUnitId) => Create(adUnitId);

    public IRewardVideoAd CreateRewardVideo(string adUnitId) => Create(adUnitId);

    /// <summary>
    /// Throws if the unit has not been asked for yet.
    /// </summary>
    public FakeAdvert Latest(string adUnitId) => Created.Last(a => a.AdUnitId == adUnitId);

    public int Count(string adUnitId) => Created.Count(a => a.AdUnitId == adUnitId);

    public List<double> RequestTimes(string adUnitId) => Created.Where(a => a.AdUnitId == adUnitId).Select(a => a.CreatedAt).ToList();

    /// <summary>
    /// One FakeAdvert type serves banners, interstitials and reward videos, so the kind and the
    /// banner's position are not recorded.
    /// </summary>
    private FakeAdvert Create(string adUnitId)
    {
        Calls.Add("create " + adUnitId);
        var ad = new FakeAdvert(adUnitId, now(), this);
        Created.Add(ad);
        return ad;
    }

    internal sealed class FakeAdvert(string adUnitId, double createdAt, FakeAdvertising service) : IBannerAd, IInterstitialAd, IRewardVideoAd
    {
        public event EventHandler? Loaded;

        public event EventHandler<AdErrorEventArgs>? FailedToLoad;

        public event EventHandler? Closed;

        public event EventHandler? LeftApplication;

        public event EventHandler<AdErrorEventArgs>? FailedToShow;

        public event EventHandler<RewardEventArgs>? UserEarnedReward;

        public string AdUnitId { get; } = adUnitId;

        public double CreatedAt { get; } = createdAt;

        public bool IsLoaded { get; set; }

        public int Loads { get; private set; }

        public int Shows { get; private set; }

        public bool Released { get; private set; }

        /// <summary>
        /// With FailAtOnce the failure is raised before Load returns, so the caller must have
        /// subscribed beforehand, and a handler that loads again at once would recurse.
        /// </summary>
        public void Load(AdRequest request)
        {
            Assert.Same(AdRequest.Empty, request);
            Loads++;
            if (service.FailAtOnce)
                FailLoad();
        }

        /// <summary>
        /// Only counts the call; the advert stays loaded until the test calls Close or FailShow.
        /// </summary>
        public void Show() => Shows++;

        /// <summary>
        /// Only sets the flag. Events can still be raised afterwards, as late callbacks from a
        /// service would be.
        /// </summary>
        public void Release() => Released = true;

        /// <summary>
        /// IsLoaded is set before the event, so a handler that checks it sees the advert as ready.
        /// </summary>
        public void FinishLoad()
        {
            IsLoaded = true;
            Loaded?.Invoke(this, EventArgs.Empty);
        }

        public void FailLoad() => FailedToLoad?.Invoke(this, new AdErrorEventArgs("no fill"));

        /// <summary>
        /// The test chooses whether the advert remains loaded after the failed show, and the
        /// handler already sees that value.
        /// </summary>
        public void FailShow(bool stillLoaded)
        {
            IsLoaded = stillLoaded;
            FailedToShow?.Invoke(this, new AdErrorEventArgs("could not play"));
        }

        /// <summary>
        /// Earning does not close the advert, so a test can raise the reward and the closing in
        /// either order.
        /// </summary>
        public void Earn() => UserEarnedReward?.Invoke(this, new RewardEventArgs("coins", 50));

        public void Close()
        {
            IsLoaded = false;
            Closed?.Invoke(this, EventArgs.Empty);
        }

        public void Leave() => LeftApplication?.Invoke(this, EventArgs.Empty);
    }
}
