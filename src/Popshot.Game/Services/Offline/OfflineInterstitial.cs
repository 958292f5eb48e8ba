namespace Popshot.Game.Services.Offline;

/// <summary>A house interstitial: once loaded it can be shown once, as a card that the player closes.</summary>
internal sealed class OfflineInterstitial(OfflineAdvertising service, string adUnitId) : OfflineAdvert(service, adUnitId), IInterstitialAd
{
    public event EventHandler? Closed;

    public event EventHandler? LeftApplication;

    public override void Show()
    {
        if (!TakeForShowing())
        {
            Service.World.Log.Info($"house interstitial {AdUnitId} asked to show before it loaded");
            return;
        }

        Service.InterstitialCard.Open(this);
    }

    /// <summary>The player closed the card.</summary>
    public void CloseByPlayer()
    {
        Service.InterstitialCard.Close(this);
        Raise(Closed);
    }

    // There is nowhere to go from a house advert, but the game hears what a real one would tell it.
    public void LearnMore()
    {
        Raise(LeftApplication);
        CloseByPlayer();
    }

    protected override void OnReleased() => Service.InterstitialCard.Close(this);
}
