/*
 * Holds the fixed ids that tie an achievement's catalogue entry to its saved unlock.
 * AchievementCatalogue pairs the achievement ids with display text, and AchievementsScreen looks
 * the same strings up in AchievementStore, which compares them ordinally. Changing a value
 * therefore makes an unlock already saved under the old string show as locked.
 */
namespace Popshot.Game.Services;

/// <summary>The game-services ids configured for Popshot.</summary>
public static class GPGSIds
{
    public const string achievement_beginner = "popshot.achievement.beginner";
    public const string achievement_intermediate = "popshot.achievement.intermediate";
    public const string achievement_hard_level = "popshot.achievement.hard_level";
    public const string achievement_level_guru = "popshot.achievement.level_guru";
    public const string achievement_level_master = "popshot.achievement.level_master";
    public const string achievement_level_killer = "popshot.achievement.level_killer";
    public const string achievement_new_player = "popshot.achievement.new_player";
    public const string achievement_guardian = "popshot.achievement.guardian";
    public const string achievement_conquerer = "popshot.achievement.conquerer";
    public const string achievement_awesome = "popshot.achievement.awesome";
    public const string achievement_insane = "popshot.achievement.insane";
    /// <summary>
    /// Not an achievement, so it has no catalogue row and adds nothing to the screen's total.
    /// </summary>
    public const string leaderboard_score_table = "popshot.leaderboard.score_table";
    public const string event_level_race = "popshot.event.level_race";
}
