using Popshot.Engine.Core;

namespace Popshot.Game.Editor;

/// <summary>
/// What the editor keeps while the player is away trying the level: the level with its undo history,
/// the proof under way or last made, and the grid. The editor screen is built anew each time it opens;
/// this stays with the world.
/// </summary>
public sealed class EditorBench
{
    public EditedLevel? Level { get; set; }

    public ProofJob? Proof { get; set; }

    /// <summary>The last proof that came through, and for which design (by its hash).</summary>
    public LevelProof? LastProof { get; set; }

    public bool GridOn { get; set; } = true;

    public static EditorBench Of(World world) => world.Registry.GetOrAdd<EditorBench>();

    /// <summary>Puts a level on the bench, in place of whatever was being made.</summary>
    public void Open(EditedLevel level, LevelProof? proof = null)
    {
        Proof?.Cancel();
        Proof = null;
        Level = level;
        LastProof = proof;
    }
}
