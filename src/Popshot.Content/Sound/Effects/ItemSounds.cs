using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Effects;

/// <summary>
/// The pick-up sound of each item, so a player hears what the character just took without looking:
/// harpoons clack into the gun, clocks chime, the shield hums up.
/// </summary>
internal static class ItemSounds
{
    /// <summary>A harpoon snapping into the gun: a metal clack and a ring, twice over for a double one, lower and wetter for a sticky one.</summary>
    public static Signal Harpoon(Signal s, bool twin, bool sticky)
    {
        string note = sticky ? "E5" : "A5";
        int clacks = twin ? 2 : 1;
        for (var i = 0; i < clacks; i++)
        {
            float at = i * 0.09f;
            int seed = 31 + i;
            s.Layer(n => n.Noise(Envelope.Percussive(0.0005f, 0.025f), seed: seed).Filter(FilterMode.BandPass, Sweep.Hold(sticky ? 1800 : 3200), 2f), 0.6f, at)
                .Bell(Sweep.Hold(Pitch.Hz(note)), 2.76f, 0.8f, Envelope.Percussive(0.001f, 0.18f, 4), 0.45f, at)
                .Tone(Wave.Square, Sweep.Glide(Pitch.Hz(note) * 0.5f, Pitch.Hz(note), 0.03f), Envelope.Percussive(0.001f, 0.06f), 0.25f, at);
        }

        if (sticky)
            s.Tone(Wave.Sine, Sweep.Glide(320, 140, 0.12f), Envelope.Percussive(0.004f, 0.12f), 0.35f, at: 0.02f);
        return s.LowPass(7500);
    }

    /// <summary>A pocket watch: two ticks and a bright chime of extra time.</summary>
    public static Signal Watch(Signal s)
    {
        s.Layer(n => n.Noise(Envelope.Percussive(0.0005f, 0.012f), seed: 41).HighPass(2500), 0.5f)
            .Layer(n => n.Noise(Envelope.Percussive(0.0005f, 0.012f), seed: 42).HighPass(2000), 0.45f, at: 0.11f);
        return s.Bell(Sweep.Hold(Pitch.Hz("E6")), 3f, 1f, Envelope.Percussive(0.002f, 0.35f, 4), 0.4f, at: 0.2f)
            .Bell(Sweep.Hold(Pitch.Hz("B6")), 3f, 0.8f, Envelope.Percussive(0.002f, 0.3f, 4), 0.3f, at: 0.26f)
            .LowPass(8000);
    }

    /// <summary>An hourglass turned over: a soft trickle of sand and a low wooden chime.</summary>
    public static Signal SandWatch(Signal s) =>
        s.Layer(n => n.Noise(Envelope.Percussive(0.05f, 0.25f), seed: 43, pink: true).Filter(FilterMode.BandPass, Sweep.Glide(5000, 2500, 0.3f), 1.2f), 0.35f)
            .Tone(Wave.Triangle, Sweep.Hold(Pitch.Hz("G4")), Envelope.Percussive(0.002f, 0.25f, 4), 0.5f, at: 0.05f)
            .Bell(Sweep.Hold(Pitch.Hz("D5")), 2f, 0.6f, Envelope.Percussive(0.002f, 0.3f, 4), 0.3f, at: 0.12f)
            .LowPass(6000);

    /// <summary>A shield humming up round the character: a rising shimmer that settles on a chord.</summary>
    public static Signal ShieldUp(Signal s) =>
        s.Tone(Wave.Sine, Sweep.Glide(Pitch.Hz("C5"), Pitch.Hz("C6"), 0.25f), Envelope.Percussive(0.02f, 0.4f), 0.5f)
            .Tone(Wave.Triangle, Sweep.Glide(Pitch.Hz("G5"), Pitch.Hz("G6"), 0.25f), Envelope.Percussive(0.02f, 0.4f), 0.3f)
            .Bell(Sweep.Hold(Pitch.Hz("E6")), 2f, 0.5f, Envelope.Percussive(0.01f, 0.35f, 4), 0.25f, at: 0.22f)
            .Echo(0.07f, 0.3f, 0.3f)
            .LowPass(7000);
}
