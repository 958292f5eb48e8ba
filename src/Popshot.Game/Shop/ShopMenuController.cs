using Popshot.Engine.Core;

namespace Popshot.Game.Shop;

/// <summary>The shop screen's controller.</summary>
public sealed class ShopMenuController : Behaviour
{
    public static ShopMenuController? instance;

    /// <summary>The coin video was watched to the end.</summary>
    public void CoinReward()
    {
    }
}
