using Popshot.Content.Studio;

namespace Popshot.Content.Art.Backdrop;

/// <summary>A noisy ridgeline: where its top is at any x, so things can be stood on it.</summary>
public sealed record RidgeLine(float BaseY, float Amplitude, int Seed, float Features, int Octaves = 4)
{
    public float HeightAt(float x, float width)
    {
        // Summed octaves crowd around the middle; stretching them back out gives real hills and dips.
        var n = Noise.Fractal(Seed, (x + 20) / width * Features, 1 << 20, Octaves);
        return BaseY - Amplitude * Math.Clamp((n - 0.5f) * 2.2f + 0.5f, 0f, 1f);
    }
}
