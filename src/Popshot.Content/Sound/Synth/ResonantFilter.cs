namespace Popshot.Content.Sound.Synth;

/// <summary>
/// A state-variable filter in the trapezoidal form, which stays stable and in tune while its cutoff
/// moves every sample; resonance 0.7 is flat, higher values ring at the cutoff.
/// </summary>
internal struct ResonantFilter
{
    private float _ic1, _ic2;

    public float Process(float x, FilterMode mode, float cutoffHz, float resonance)
    {
        var g = MathF.Tan(MathF.PI * Math.Min(cutoffHz, Signal.Rate * 0.45f) / Signal.Rate);
        var k = 1 / resonance;
        var a1 = 1 / (1 + g * (g + k));
        var v1 = a1 * (_ic1 + g * (x - _ic2));
        var v2 = _ic2 + g * v1;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => x - k * v1 - v2,
        };
    }
}
