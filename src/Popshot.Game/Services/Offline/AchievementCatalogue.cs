/*
 * Joins each achievement id to the title and description players read. AchievementsScreen walks
 * the list by index and asks the store about each id, while TitleOf finds a single title by id.
 */
namespace Popshot.Game.Services.Offline;

/// <summary>The achievements the game-services provider knows for Popshot, as its screen lists them.</summary>
internal static class AchievementCatalogue
{
    /// <summary>
    /// List order is row order on the screen, and its length is the total in the "x of 11 unlocked"
    /// line, so adding an entry changes both.
    /// </summary>
    public static readonly IReadOnlyList<(string Id, string Title, string Description)> All =
    [
        (GPGSIds.achievement_beginner, "First Pop", "Win level 1."),
        (GPGSIds.achievement_intermediate, "Warming Up", "Win level 5."),
        (GPGSIds.achievement_hard_level, "Double Digits", "Win level 10."),
        (GPGSIds.achievement_level_guru, "Bubble Guru", "Win level 15."),
        (GPGSIds.achievement_level_master, "Pop Master", "Win level 25."),
        (GPGSIds.achievement_level_killer, "Field Cleared", "Win level 40, the last one."),
        (GPGSIds.achievement_new_player, "New Face", "Buy your first character."),
        (GPGSIds.achievement_guardian, "Guardian", "Buy a second character."),
        (GPGSIds.achievement_conquerer, "Conqueror", "Buy a third character."),
        (GPGSIds.achievement_awesome, "Awesome Crew", "Buy a fourth character."),
        (GPGSIds.achievement_insane, "Full House", "Buy every character."),
    ];

    /// <summary>
    /// Scans for an exact, case-sensitive match; an id outside the list, such as the leaderboard's,
    /// gives null, which callers must handle.
    /// </summary>
    public static string? TitleOf(string id)
    {
        foreach (var entry in All)
        {
            if (entry.Id == id)
                return entry.Title;
        }

        return null;
    }
}
