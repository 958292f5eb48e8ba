namespace Popshot.Game.Editor;

/// <summary>The prover the running game was given, if any: a game without one offers no proof.</summary>
public sealed class LevelProving
{
    /// <summary>The built-in player's seeds of a proof unless asked for more.</summary>
    public const int DefaultSeeds = 5;

    public ILevelProver? Prover { get; set; }

    public int Seeds { get; set; } = DefaultSeeds;

    public static LevelProving Of(Popshot.Engine.Core.World world) => world.Registry.GetOrAdd<LevelProving>();
}
