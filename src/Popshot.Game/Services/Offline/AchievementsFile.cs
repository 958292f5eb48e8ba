/*
 * JSON shape of the saved unlocks; a null list makes AchievementStore set the file aside.
 */
namespace Popshot.Game.Services.Offline;

internal sealed record AchievementsFile(int Version, List<string?>? Unlocked);
