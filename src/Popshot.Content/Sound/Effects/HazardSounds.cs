using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Effects;

/// <summary>Things breaking loudly: the player's shield and the dynamite.</summary>
internal static class HazardSounds
{
    // Inharmonic partials are what make struck glass sound like glass.
    private static readonly float[] GlassPartials = [2150, 3320, 4010, 5270, 6130];

    /// <summary>A bubble of glass shattering: a falling whoosh, bright shards, then a fizz of pieces.</summary>
    public static Signal Shield(Signal s)
    {
        s.Tone(Wave.Triangle, Sweep.Glide(900, 160, 0.35f), Envelope.Percussive(0.002f, 0.4f), 0.45f)
            .Layer(n => n.Noise(Envelope.Percussive(0.001f, 0.5f, 6), seed: 71).HighPass(4000), 0.45f);
        for (var i = 0; i < GlassPartials.Length; i++)
            s.Bell(Sweep.Hold(GlassPartials[i]), 1.37f, 1.5f, Envelope.Percussive(0.001f, 0.25f + 0.06f * i, 6), 0.22f, at: 0.012f * i);
        return s.Reverb(0.4f, 0.35f);
    }

    /// <summary>A big, warm boom: a falling sub thump, a roar that closes down, and crackle.</summary>
    public static Signal Dynamite(Signal s) =>
        s.Tone(Wave.Sine, Sweep.Glide(110, 32, 0.4f), Envelope.Percussive(0.002f, 0.75f, 4), 1f)
            .Layer(n => n.Noise(Envelope.Percussive(0.004f, 1.3f, 4), seed: 81, pink: true)
                .Filter(FilterMode.LowPass, Sweep.Glide(5000, 150, 0.9f), 0.9f), 1.6f)
            .Layer(n => n.Noise(Envelope.Percussive(0.001f, 0.5f, 3), seed: 83).HighPass(2500)
                .Shape(Envelope.Percussive(0.001f, 0.6f, 2)), 0.12f, at: 0.05f)
            .Drive(2.2f)
            .Reverb(0.6f, 0.25f);
}
