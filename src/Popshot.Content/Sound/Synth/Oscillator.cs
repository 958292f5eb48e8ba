namespace Popshot.Content.Sound.Synth;

/// <summary>
/// A phase-accumulating oscillator. Saw, square and pulse edges are smoothed with a polynomial step
/// (PolyBLEP), which removes most of the aliasing that makes naive high notes sound harsh.
/// </summary>
internal struct Oscillator(float phase = 0)
{
    private float _phase = phase;

    /// <summary>The next sample at <paramref name="hz"/>, between -1 and 1.</summary>
    public float Next(Wave wave, float hz)
    {
        var dt = hz / Signal.Rate;
        var t = _phase;
        _phase += dt;
        if (_phase >= 1)
            _phase -= MathF.Floor(_phase);
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * t),
            Wave.Triangle => 1 - 4 * MathF.Abs(t - 0.5f),
            Wave.Saw => 2 * t - 1 - Blep(t, dt),
            Wave.Square => Edge(t, dt, 0.5f),
            _ => Edge(t, dt, 0.25f),
        };
    }

    // Less than half duty would leave the wave sitting below zero; the last term centres it.
    private static float Edge(float t, float dt, float duty)
    {
        var down = t + (1 - duty);
        return (t < duty ? 1 : -1) + Blep(t, dt) - Blep(down - MathF.Floor(down), dt) + (1 - 2 * duty);
    }

    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
