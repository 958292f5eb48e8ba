using Popshot.Engine.Core;
using Popshot.Engine.Platform;

using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// House adverts for Popshot itself, drawn in the game window: a banner strip under the field, a card
/// between levels and short reward videos. Loads take a moment and can be made to fail.
/// </summary>
public sealed class OfflineAdvertising : IAdvertisingSdk
{
    private string? _appId;

    internal OfflineAdvertising(World world, ProviderScheduler scheduler, OfflineAdSettings settings, UiLook look)
    {
        World = world;
        Scheduler = scheduler;
        Settings = settings;
        Look = look;
        InterstitialCard = new InterstitialCard(world, look);
    }

    public OfflineAdSettings Settings { get; }

    internal World World { get; }

    internal ProviderScheduler Scheduler { get; }

    internal UiLook Look { get; }

    /// <summary>The one card every house interstitial shows on, kept between showings.</summary>
    internal InterstitialCard InterstitialCard { get; }

    internal bool IsInitialised => _appId is not null;

    private IRandomSource Random => Settings.Random ?? World.Random;

    public void Initialise(string appId)
    {
        _appId = appId;
        World.Log.Info($"house adverts ready for {appId}");
    }

    public IBannerAd CreateBanner(string adUnitId, AdPosition position) => new OfflineBanner(this, adUnitId, position);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new OfflineInterstitial(this, adUnitId);

    public IRewardVideoAd CreateRewardVideo(string adUnitId) => new OfflineRewardVideo(this, adUnitId);

    internal double NextLoadSeconds()
    {
        int min = (int)MathF.Round(Settings.MinLoadSeconds * 1000);
        int max = Math.Max(min, (int)MathF.Round(Settings.MaxLoadSeconds * 1000));
        return Random.Range(min, max + 1) / 1000.0;
    }

    internal bool NextLoadFills() => Settings.FillRate switch
    {
        >= 1 => true,
        <= 0 => false,
        var rate => Random.Range(0, 1000) < rate * 1000,
    };
}
