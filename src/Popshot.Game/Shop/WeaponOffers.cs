/*
 * Holds the goods as fixed records, from which ShopPanels builds one card each, in the order of
 * All.
 */
using Popshot.Game.Common;

namespace Popshot.Game.Shop;

/// <summary>The three weapon kinds the shop sells; the single harpoon is every player's from the start.</summary>
public static class WeaponOffers
{
    private const string ShortOfCoins = "You Dont Have Enough Coins. Do You Want To Buy Coins ?";

    public static readonly WeaponOffer DoubleArrows = new(1, "BuyDoubleArrowsButton", WeaponNames.Of(1), "Two arrows at once", "Do You Want To Buy ?", "You Dont Have Enough Coins", Sticky: false, Pair: true);

    public static readonly WeaponOffer StickyArrow = new(2, "BuyStickyArrowButton", WeaponNames.Of(2), "Clings to the ceiling", "Do You Want To Buy Sticky Arrow ?", ShortOfCoins, Sticky: true, Pair: false);

    public static readonly WeaponOffer DoubleStickyArrow = new(3, "BuyDoubleStickyArrowButton", WeaponNames.Of(3), "Two sticky arrows at once", "Do You Want To Buy Double Sticky Arrow ?", ShortOfCoins, Sticky: true, Pair: true);

    /// <summary>
    /// Has to stay below the three fields: static initialisers run from top to bottom, so higher up
    /// it would collect nulls. The order also decides which buy handler each card gets.
    /// </summary>
    public static readonly IReadOnlyList<WeaponOffer> All = [DoubleArrows, StickyArrow, DoubleStickyArrow];
}
