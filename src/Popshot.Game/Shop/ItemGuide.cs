using Popshot.Game.Common;

namespace Popshot.Game.Shop;

/// <summary>What the specials tab tells the player about the items that fall from split balls, and the treasure each level hides.</summary>
public static class ItemGuide
{
    public static readonly IReadOnlyList<ItemGuideEntry> Entries =
    [
        new(Tags.SingleArrow, WeaponNames.Of(0), "Back to one plain arrow"),
        new(Tags.DoubleArrow, WeaponNames.Of(1), "Two arrows at once"),
        new(Tags.SingleStickyArrow, WeaponNames.Of(2), "Hangs from the ceiling"),
        new(Tags.DoubleStickyArrow, WeaponNames.Of(3), "Two sticky arrows"),
        new(Tags.Coin, "Coins", "100 to 149 coins"),
        new(Tags.Watch, "Watch", "10 to 19 more seconds"),
        new(Tags.SandWatch, "Sand Watch", "5 to 9 more seconds"),
        new(Tags.Shield, "Shield", "Stops one ball hitting you"),
        new(Tags.Dynamite, "Dynamite", "Breaks every ball down"),
        new(Tags.InGameCollectable, "Treasure", "One a level: bonus score"),
    ];
}
