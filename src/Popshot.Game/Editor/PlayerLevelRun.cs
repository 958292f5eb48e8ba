using Popshot.Engine.Core;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Editor;

/// <summary>
/// A player's own level being played: what the scene "PlayerLevel" builds, where the player goes when
/// the attempt is over, and whether it is a try from the editor, which ends with the first attempt.
/// Such a level pays coins and score, but never touches the forty levels' progress; its best score is
/// kept with the level.
/// </summary>
public sealed record PlayerLevelRun(LevelDesign Design, string? Stem, bool TryingOut, string ReturnScene, PlayerLevelStore? Store)
{
    /// <summary>Keeps a score with the level, never in the save; a disk that refuses it costs only the best.</summary>
    public void KeepBest(World world, int score)
    {
        if (Stem is null || Store is null)
            return;
        try
        {
            Store.KeepBest(Stem, score);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"the best score of {Stem} could not be kept: {e.Message}");
        }
    }
}

/// <summary>The world's holder of the player level the scene "PlayerLevel" is to build.</summary>
public sealed class PlayerLevelPlay
{
    public PlayerLevelRun? Run { get; set; }

    public static PlayerLevelPlay Of(World world) => world.Registry.GetOrAdd<PlayerLevelPlay>();
}
