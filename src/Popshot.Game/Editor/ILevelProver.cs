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

/// <summary>The prover the running game was given, if any: a game without one offers no proof.</summary>
public sealed class LevelProving
{
    /// <summary>The built-in player's seeds of a proof unless asked for more.</summary>
    public const int DefaultSeeds = 5;

    public ILevelProver? Prover { get; set; }

    public int Seeds { get; set; } = DefaultSeeds;

    public static LevelProving Of(Popshot.Engine.Core.World world) => world.Registry.GetOrAdd<LevelProving>();
}
