using Popshot.Engine.Platform;

namespace Popshot.Game.Common;

/// <summary>Uniform picks from the design's lists (sounds, items).</summary>
public static class Pick
{
    public static T One<T>(IRandomSource random, IReadOnlyList<T> from) => from[random.Range(0, from.Count)];
}
