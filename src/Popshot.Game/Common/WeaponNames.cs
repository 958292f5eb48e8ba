namespace Popshot.Game.Common;

/// <summary>
/// What each weapon is called on every screen, by its number in the save (0 the plain one every player
/// has, 1 to 3 the ones the shop sells): the shop, the specials tab and the character select say the same.
/// </summary>
public static class WeaponNames
{
    public static readonly IReadOnlyList<string> All = ["Arrow", "Double Arrows", "Sticky Arrow", "Double Sticky Arrows"];

    public static string Of(int weapon) => All[weapon];
}
