using Popshot.Game.Content.Levels;

namespace Popshot.Game.Editor;

/// <summary>
/// Plays a level with the built-in player and the models of people, away from the game's own world
/// (the game's controllers are class-wide, so the runs go to other processes), and says what came of it.
/// </summary>
public interface ILevelProver
{
    /// <summary>
    /// Proves <paramref name="design"/>: the built-in player on <paramref name="seeds"/> seeds, each person on
    /// more; <paramref name="progress"/> hears the share of runs done, 0 to 1, from any thread.
    /// </summary>
    Task<LevelProof> Prove(LevelDesign design, int seeds, IProgress<double>? progress, CancellationToken cancel);
}
