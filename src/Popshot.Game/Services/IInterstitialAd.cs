namespace Popshot.Game.Services;

public interface IInterstitialAd : IAdvert
{
    event EventHandler? Closed;

    /// <summary>The player followed the advert out of the game.</summary>
    event EventHandler? LeftApplication;
}
