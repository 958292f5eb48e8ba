namespace Popshot.Engine.Platform;

/// <summary>A repeatable source: the same seed gives the same draws on every machine.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public int Seed { get; } = seed;

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
}
