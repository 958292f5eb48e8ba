using Popshot.Engine.Core;

namespace Popshot.Game.Level;

/// <summary>
/// The levels whose control prompts this run has shown, and those on which the player has both walked
/// and shot: a level shows them at its first start of a run, and again on a retry until the player has.
/// </summary>
public sealed class ShownPrompts
{
    private readonly HashSet<int> _levels = [];
    private readonly HashSet<int> _used = [];

    /// <summary>True the first time it is asked for <paramref name="level"/>, which counts as shown from then on.</summary>
    public bool FirstShowing(int level) => _levels.Add(level);

    /// <summary>Whether a start of <paramref name="level"/> shows the prompts: its first in the run, or any before the player has walked and shot there.</summary>
    public bool ShowsAt(int level) => FirstShowing(level) || !_used.Contains(level);

    /// <summary>The player has walked and shot on <paramref name="level"/>: its retries need no prompts.</summary>
    public void WalkedAndShot(int level) => _used.Add(level);

    /// <summary>The prompts shown so far in <paramref name="world"/>'s run.</summary>
    public static ShownPrompts Of(World world) => world.Registry.GetOrAdd<ShownPrompts>();
}
