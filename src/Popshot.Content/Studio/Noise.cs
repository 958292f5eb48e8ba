namespace Popshot.Content.Studio;

/// <summary>Deterministic pseudo-random values from integer coordinates, and smooth noise built on them.</summary>
public static class Noise
{
    /// <summary>A value in [0, 1) that depends only on the arguments.</summary>
    public static float Hash(int seed, int x, int y = 0)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u ^ (uint)x * 0x85EBCA77u ^ (uint)y * 0xC2B2AE3Du;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Smooth one-dimensional noise in [0, 1) that repeats every <paramref name="period"/> units.</summary>
    public static float Smooth(int seed, float x, int period)
    {
        var i = (int)MathF.Floor(x);
        var f = x - i;
        var a = Hash(seed, ((i % period) + period) % period);
        var b = Hash(seed, (((i + 1) % period) + period) % period);
        var t = f * f * (3f - 2f * f);
        return a + (b - a) * t;
    }

    /// <summary>A sum of octaves of <see cref="Smooth"/>, each half as strong and twice as fine; still periodic.</summary>
    public static float Fractal(int seed, float x, int period, int octaves)
    {
        float sum = 0, weight = 1, total = 0;
        for (var o = 0; o < octaves; o++)
        {
            sum += Smooth(seed + o * 101, x, period) * weight;
            total += weight;
            weight *= 0.5f;
            x *= 2f;
            period *= 2;
        }
        return sum / total;
    }
}
