/*
 * Holds the advert texts in one table, so that a single index picks a headline, body and strip
 * that belong together.
 */
namespace Popshot.Game.Services.Offline;

/// <summary>What the house adverts say: Popshot advertising its own characters, harpoons and levels.</summary>
internal static class HouseAds
{
    private static readonly (string Headline, string Body, string Strip)[] Ads =
    [
        ("Six heroes, one harpoon", "Meet the whole crew in the character shop.", "Six heroes are waiting in the character shop!"),
        ("Stick to the ceiling", "Sticky harpoons hang on and keep popping.", "Sticky harpoons: find them in the shop!"),
        ("Twice the harpoons", "Double harpoons fire two shots at once.", "Double harpoons: twice the shots, twice the pops."),
        ("Forty fields to clear", "How far up the level map can you climb?", "Forty levels of popping. How far can you go?"),
    ];

    /// <summary>
    /// Valid indexes run from 0 to Count - 1. The accessors do no wrapping, so an index outside
    /// that range throws; callers should choose theirs from Count.
    /// </summary>
    public static int Count => Ads.Length;

    public static string Headline(int index) => Ads[index].Headline;

    public static string Body(int index) => Ads[index].Body;

    public static string Strip(int index) => Ads[index].Strip;
}
