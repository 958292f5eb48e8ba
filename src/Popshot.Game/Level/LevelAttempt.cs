using Popshot.Game.Common;

namespace Popshot.Game.Level;

/// <summary>
/// What the attempt at a level is doing, read from its controller and the game clock: the one answer
/// to "is the level playing" and "is the attempt over" for the built-in player, the bench and the tests.
/// </summary>
public readonly struct LevelAttempt(GameplayController level)
{
    /// <summary>The attempt at the level on screen, or none outside a level.</summary>
    public static LevelAttempt? Current =>
        Singleton.IsLive(GameplayController.instance) ? new LevelAttempt(GameplayController.instance!) : null;

    /// <summary>Play runs: the countdown is over and neither the pause nor an end panel holds the clock.</summary>
    public bool IsPlaying => level.levelInProgress && level.World.Time.Scale == 1;

    /// <summary>The level is won and its finished panel is up.</summary>
    public bool IsWon => level.levelFinishedPanel.IsShown;

    /// <summary>The attempt is over: won, or lost and waiting on the died panel, with play stopped.</summary>
    public bool IsOver => !level.levelInProgress && !level.hasLevelBegan && level.World.Time.Scale == 0
        && (IsWon || level.playerDiedPanel.IsShown);
}
