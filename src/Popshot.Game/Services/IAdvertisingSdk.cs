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

public enum AdPosition
{
    Top,
    Bottom,
}

/// <summary>What a load asks for. The game always asks for nothing in particular.</summary>
public sealed class AdRequest
{
    public static readonly AdRequest Empty = new();

    private AdRequest()
    {
    }
}

/// <summary>One advert: it loads once, may be shown once, and after <see cref="Release"/> raises nothing more.</summary>
public interface IAdvert
{
    bool IsLoaded { get; }

    event EventHandler? Loaded;

    event EventHandler<AdErrorEventArgs>? FailedToLoad;

    void Load(AdRequest request);

    void Show();

    /// <summary>Gives the advert up: a load in flight is dropped and its screen, if any, goes away.</summary>
    void Release();
}

public interface IBannerAd : IAdvert
{
}

public interface IInterstitialAd : IAdvert
{
    event EventHandler? Closed;

    /// <summary>The player followed the advert out of the game.</summary>
    event EventHandler? LeftApplication;
}

public interface IRewardVideoAd : IAdvert
{
    event EventHandler<AdErrorEventArgs>? FailedToShow;

    /// <summary>The video was watched to the end; raised before <see cref="Closed"/>.</summary>
    event EventHandler<RewardEventArgs>? UserEarnedReward;

    event EventHandler? Closed;
}

public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

public sealed class RewardEventArgs(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
