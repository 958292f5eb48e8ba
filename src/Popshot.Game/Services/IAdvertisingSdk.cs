namespace Popshot.Game.Services;

/// <summary>
/// The advertising service as the game uses it: initialise once, then create adverts that load and
/// report back. Every event is raised on the main thread.
/// </summary>
public interface IAdvertisingSdk
{
    void Initialise(string appId);

    /// <summary>A banner of the service's standard size, placed at <paramref name="position"/>; hidden until shown.</summary>
    IBannerAd CreateBanner(string adUnitId, AdPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardVideoAd CreateRewardVideo(string adUnitId);
}
