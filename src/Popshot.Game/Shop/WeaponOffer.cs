namespace Popshot.Game.Shop;

/// <summary>
/// A weapon kind for sale: its index in the weapon table, what its card says, the buy dialog's two
/// questions, and how it looks in flight (one harpoon or two, plain or sticky).
/// </summary>
public sealed record WeaponOffer(int Index, string ButtonName, string Name, string Line, string OfferText, string ShortText, bool Sticky, bool Pair);
