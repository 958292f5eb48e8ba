using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Effects;

/// <summary>The harpoon leaving the gun and biting into a ceiling.</summary>
internal static class HarpoonSounds
{
    /// <summary>A quick upward "fwip": air rushing past a rising tone, with a small kick underneath.</summary>
    public static Signal Shot(Signal s) =>
        s.Layer(n => n.Noise(Envelope.Percussive(0.004f, 0.16f, 4), seed: 21)
                .Filter(FilterMode.BandPass, Sweep.Glide(900, 7000, 0.14f), 2.2f), 0.9f)
            .Tone(Wave.Saw, Sweep.Glide(260, 1100, 0.1f), Envelope.Percussive(0.002f, 0.09f), 0.18f)
            .Tone(Wave.Sine, Sweep.Glide(160, 70, 0.05f), Envelope.Percussive(0.001f, 0.06f), 0.5f)
            .LowPass(9000);

    /// <summary>A thunk and a metallic ring as the sticky harpoon bites and holds.</summary>
    public static Signal Stick(Signal s) =>
        s.Tone(Wave.Sine, Sweep.Glide(240, 110, 0.05f), Envelope.Percussive(0.001f, 0.09f), 0.9f)
            .Bell(Sweep.Hold(1180), 2.76f, 2.5f, Envelope.Percussive(0.001f, 0.28f, 5), 0.3f)
            .Bell(Sweep.Hold(1770), 1.41f, 1.5f, Envelope.Percussive(0.001f, 0.18f, 6), 0.15f)
            .Layer(n => n.Noise(Envelope.Percussive(0.0005f, 0.015f), seed: 23).HighPass(2500), 0.5f);
}
