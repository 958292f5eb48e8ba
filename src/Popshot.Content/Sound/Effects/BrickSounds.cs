/*
 * Layers a falling sine thump and low-passed noise onto the given signal, adds quieter and quieter
 * band-passed noise bursts, then drives the whole mix.
 */
using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Effects;

/// <summary>A brick shattering: a dull thud, then chunks clattering away at scattered moments and pitches.</summary>
internal static class BrickSounds
{
    private const int Chunks = 7;

    public static Signal Break(Signal s, int variant)
    {
        s.Tone(Wave.Sine, Sweep.Glide(150 - 25 * variant, 55, 0.09f), Envelope.Percussive(0.001f, 0.16f), 1f)
            .Layer(n => n.Noise(Envelope.Percussive(0.001f, 0.1f), seed: 31 + variant).Filter(FilterMode.LowPass, Sweep.Glide(4000, 600, 0.1f)), 0.9f);
        var scatter = new NoiseSource(41 + variant);
        for (var chunk = 0; chunk < Chunks; chunk++)
        {
            // Timing draws from scatter before pitch does, so swapping these lines changes the
            // sound.
            var at = 0.015f + chunk * 0.04f + 0.02f * scatter.White();
            var hz = 900 + 500 * scatter.White() + 400 * variant;
            // Steps of 10 outrun the seven chunks, keeping variants' seeds apart: 50 to 56, then
            // 60 to 66.
            var seed = 50 + chunk + 10 * variant;
            // The extra one keeps the last chunk above silence: 0.55 falls to about 0.14.
            var level = 0.55f * (1 - chunk / (float)(Chunks + 1));
            s.Layer(n => n.Noise(Envelope.Percussive(0.0008f, 0.05f), seed: seed).Filter(FilterMode.BandPass, Sweep.Hold(hz), 3f), level, at);
        }
        return s.Drive(1.6f);
    }
}
