namespace Popshot.Content.Sound.Synth;

/// <summary>A gentle 6 dB per octave low-pass; its high-pass is what is left of the input.</summary>
internal struct OnePole(float cutoffHz)
{
    private readonly float _coefficient = 1 - MathF.Exp(-MathF.Tau * cutoffHz / Signal.Rate);
    private float _state;

    public float LowPass(float x) => _state += _coefficient * (x - _state);

    public float HighPass(float x) => x - LowPass(x);
}
