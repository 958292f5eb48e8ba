using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Music;

/// <summary>The drum sounds, each rendered once and struck as often as the pattern asks.</summary>
internal sealed class DrumKit
{
    /// <summary>A punchy kick: a sine that drops fast from a click into a deep thump.</summary>
    public float[] Kick { get; } = new Signal(0.4f)
        .Tone(Wave.Sine, Sweep.Glide(170, 46, 0.11f), Envelope.Percussive(0.001f, 0.38f, 4))
        .Layer(n => n.Noise(Envelope.Percussive(0.0005f, 0.006f), seed: 1).HighPass(1500), 0.4f)
        .Drive(1.4f)
        .Samples;

    /// <summary>A snare: a short tuned body and a longer burst of bright noise for the wires.</summary>
    public float[] Snare { get; } = new Signal(0.25f)
        .Tone(Wave.Triangle, Sweep.Glide(240, 170, 0.05f), Envelope.Percussive(0.001f, 0.1f), 0.6f)
        .Layer(n => n.Noise(Envelope.Percussive(0.001f, 0.2f, 5), seed: 2).Filter(FilterMode.BandPass, Sweep.Hold(3200), 0.7f), 1.2f)
        .HighPass(150)
        .Samples;

    public float[] ClosedHat { get; } = new Signal(0.05f)
        .Noise(Envelope.Percussive(0.0005f, 0.045f, 6), seed: 3)
        .Filter(FilterMode.HighPass, Sweep.Hold(7500), 0.9f)
        .Samples;

    public float[] OpenHat { get; } = new Signal(0.3f)
        .Noise(Envelope.Percussive(0.001f, 0.29f, 4), seed: 4)
        .Filter(FilterMode.HighPass, Sweep.Hold(7000), 0.9f)
        .Samples;

    /// <summary>A cymbal to mark the start of a section: bright noise with a metallic shimmer.</summary>
    public float[] Crash { get; } = new Signal(1.6f)
        .Noise(Envelope.Percussive(0.002f, 1.6f, 4), seed: 5)
        .Bell(Sweep.Hold(3700), 1.43f, 3f, Envelope.Percussive(0.002f, 1.2f, 5), 0.3f)
        .Filter(FilterMode.HighPass, Sweep.Hold(4500), 0.8f)
        .Samples;
}
