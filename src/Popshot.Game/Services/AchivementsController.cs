using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.State;

namespace Popshot.Game.Services;

/// <summary>
/// Knows which achievement each level won and each character bought unlocks. It keeps no record of
/// its own: the same win reported twice sends the same unlock twice, and the provider sorts it out.
/// </summary>
public sealed class AchivementsController : Behaviour
{
    public static AchivementsController? instance;

    // Registration waits for the start step, not creation, so a copy brought by a later scene lives
    // through its creation before it removes itself.
    protected override void OnFirstFrame() => MakeSingleton();

    public void MakeSingleton() => Singleton.Claim(static () => ref instance, this);

    /// <summary>The level just won, counted from 1.</summary>
    public void UnlockLevelAchivements(int level)
    {
        string? id = level switch
        {
            1 => GPGSIds.achievement_beginner,
            5 => GPGSIds.achievement_intermediate,
            10 => GPGSIds.achievement_hard_level,
            15 => GPGSIds.achievement_level_guru,
            25 => GPGSIds.achievement_level_master,
            40 => GPGSIds.achievement_level_killer,
            _ => null,
        };
        if (id is not null)
            PlayGamesScript.UnlockAchievement(World, id);
    }

    public void UnlockPlayerAchivements()
    {
        if (!Singleton.IsLive(GameController.instance))
        {
            World.Log.Warning("character bought with no game state: no achievement sent");
            return;
        }

        UnlockPlayerAchivement(GameController.instance!.openedPlayers);
    }

    /// <summary>The number of characters bought so far.</summary>
    public void UnlockPlayerAchivement(int number)
    {
        string? id = number switch
        {
            1 => GPGSIds.achievement_new_player,
            2 => GPGSIds.achievement_guardian,
            3 => GPGSIds.achievement_conquerer,
            4 => GPGSIds.achievement_awesome,
            5 => GPGSIds.achievement_insane,
            _ => null,
        };
        if (id is not null)
            PlayGamesScript.UnlockAchievement(World, id);
    }

    public void ShowLeaderboard() => PlayGamesScript.ShowLeaderboardsUI(World);

    public void ShowAchivements() => PlayGamesScript.ShowAchievementsUI(World);
}
