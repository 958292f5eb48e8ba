namespace Popshot.Engine.Platform;

/// <summary>Uniform random integers over the half-open range [min, max).</summary>
public interface IRandomSource
{
    int Range(int min, int max);
}
