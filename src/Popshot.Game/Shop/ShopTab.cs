namespace Popshot.Game.Shop;

/// <summary>The shop's three tabs.</summary>
public enum ShopTab
{
    Weapons,
    Specials,
    EarnCoins,
}
