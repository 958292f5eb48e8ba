using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Effects;

/// <summary>Balls popping and splitting: round, bubbly and bright, the sound the whole game is about.</summary>
internal static class BallSounds
{
    // Each pop sits on a different note of a major chord, so quick runs of pops sound like a tune.
    private static readonly string[] PopNotes = ["E5", "G5", "C6"];

    /// <summary>A bubble bursting: a tone that leaps up an octave and a half, a puff of air, a tiny ring.</summary>
    public static Signal Pop(Signal s, int variant)
    {
        var hz = Pitch.Hz(PopNotes[variant]);
        return s.Tone(Wave.Sine, Sweep.Glide(hz * 0.7f, hz * 2.2f, 0.045f), Envelope.Percussive(0.001f, 0.11f, 6), 1f)
            .Tone(Wave.Triangle, Sweep.Glide(hz * 1.4f, hz * 3f, 0.03f), Envelope.Percussive(0.001f, 0.05f), 0.3f)
            .Bell(Sweep.Hold(hz * 4), 1.5f, 1.2f, Envelope.Percussive(0.002f, 0.16f, 6), 0.12f, at: 0.02f)
            .Layer(n => n.Noise(Envelope.Percussive(0.0005f, 0.03f), seed: 11 + variant)
                .Filter(FilterMode.BandPass, Sweep.Glide(6000, 1800, 0.03f), 1.2f), 0.6f)
            .Drive(1.8f);
    }

    /// <summary>A ball split in two: a springy blip that parts into one voice falling and one rising.</summary>
    public static Signal Split(Signal s) =>
        s.Tone(Wave.Triangle, Sweep.Glide(330, 620, 0.12f).Vibrato(22, 0.6f), Envelope.Percussive(0.002f, 0.2f), 0.6f)
            .Tone(Wave.Triangle, Sweep.Glide(330, 200, 0.14f).Vibrato(22, 0.6f), Envelope.Percussive(0.002f, 0.22f), 0.6f)
            .Tone(Wave.Sine, Sweep.Glide(180, 90, 0.06f), Envelope.Percussive(0.001f, 0.08f), 0.7f)
            .LowPass(5000);
}
