using Popshot.Engine.Core;

namespace Popshot.Game.Level;

/// <summary>The levels whose control prompts this run has shown: each shows them at its first start of a run only.</summary>
public sealed class ShownPrompts
{
    private readonly HashSet<int> _levels = [];

    /// <summary>True the first time it is asked for <paramref name="level"/>, which counts as shown from then on.</summary>
    public bool FirstShowing(int level) => _levels.Add(level);

    /// <summary>The prompts shown so far in <paramref name="world"/>'s run.</summary>
    public static ShownPrompts Of(World world) => world.Registry.GetOrAdd<ShownPrompts>();
}
