using Popshot.Engine.Core;

namespace Popshot.Game.Services;

/// <summary>Keeps the banner, the interstitial and the two reward videos loaded, and shows them.</summary>
public sealed class ReklamController : Behaviour
{
    public static ReklamController? instance;

    public void RequestInterstitialAd()
    {
    }

    public void showInterstitial()
    {
    }

    public void ShowRewardVideoAd()
    {
    }

    public void ShowCoinRewardVideoAd()
    {
    }
}
