using Popshot.Engine.Core;

namespace Popshot.Game.Field;

/// <summary>The kinds of item the character has taken in this run, by tag: what the level hints read to know an item is known.</summary>
public sealed class TakenItems
{
    private readonly HashSet<string> _kinds = [];

    public bool Has(string kind) => _kinds.Contains(kind);

    public void Took(string kind) => _kinds.Add(kind);

    public static TakenItems Of(World world) => world.Registry.GetOrAdd<TakenItems>();
}
