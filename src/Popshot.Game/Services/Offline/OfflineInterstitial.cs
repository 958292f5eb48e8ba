namespace Popshot.Game.Services.Offline;

/// <summary>A house interstitial: once loaded it can be shown once, as a card that the player closes.</summary>
internal sealed class OfflineInterstitial(OfflineAdvertising service, string adUnitId) : OfflineAdvert(service, adUnitId), IInterstitialAd
{
    private ModalOverlay? _card;

    public event EventHandler? Closed;

    public event EventHandler? LeftApplication;

    public override void Show()
    {
        if (!TakeForShowing())
        {
            Service.World.Log.Info($"house interstitial {AdUnitId} asked to show before it loaded");
            return;
        }

        _card = InterstitialCard.Open(Service.World, Service.Look, Close, LearnMore);
    }

    protected override void OnReleased() => _card?.Close();

    private void Close()
    {
        _card?.Close();
        Raise(Closed);
    }

    // There is nowhere to go from a house advert, but the game hears what a real one would tell it.
    private void LearnMore()
    {
        Raise(LeftApplication);
        Close();
    }
}
