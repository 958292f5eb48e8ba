using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Effects;

/// <summary>The happy little sounds of getting something: items, coins and shop purchases.</summary>
internal static class RewardSounds
{
    /// <summary>A sparkling run up a major chord.</summary>
    public static Signal Pickup(Signal s)
    {
        string[] run = ["C6", "E6", "G6", "C7"];
        for (var i = 0; i < run.Length; i++)
            s.Tone(Wave.Square, Sweep.Hold(Pitch.Hz(run[i])), Envelope.Percussive(0.002f, 0.12f), 0.35f, at: i * 0.045f)
                .Bell(Sweep.Hold(Pitch.Hz(run[i])), 2f, 1f, Envelope.Percussive(0.002f, 0.2f), 0.4f, at: i * 0.045f);
        return s.LowPass(7000).Echo(0.09f, 0.3f, 0.35f);
    }

    /// <summary>The two-note chime of a coin: a short step up a fourth that rings out.</summary>
    public static Signal Coin(Signal s) =>
        s.Tone(Wave.Square, Sweep.Hold(Pitch.Hz("B5")), Envelope.Percussive(0.001f, 0.07f, 3), 0.35f)
            .Tone(Wave.Square, Sweep.Hold(Pitch.Hz("E6")), Envelope.Percussive(0.001f, 0.3f, 4), 0.35f, at: 0.065f)
            .Bell(Sweep.Hold(Pitch.Hz("E6")), 3f, 0.8f, Envelope.Percussive(0.001f, 0.32f), 0.3f, at: 0.065f)
            .LowPass(8000);

    /// <summary>A register ringing up a sale: a rattle, a bright bell chord and a coin on top.</summary>
    public static Signal Purchase(Signal s)
    {
        s.Layer(n => n.Noise(Envelope.Percussive(0.002f, 0.12f), seed: 61).Filter(FilterMode.BandPass, Sweep.Hold(3500), 1.5f), 0.5f);
        foreach (var (note, i) in ((string[])["C6", "E6", "G6"]).Select((n, i) => (n, i)))
            s.Bell(Sweep.Hold(Pitch.Hz(note)), 3.5f, 1.2f, Envelope.Percussive(0.002f, 0.55f, 4), 0.3f, at: 0.06f + 0.015f * i);
        return s.Tone(Wave.Square, Sweep.Hold(Pitch.Hz("G6")), Envelope.Percussive(0.001f, 0.06f, 3), 0.2f, at: 0.2f)
            .Tone(Wave.Square, Sweep.Hold(Pitch.Hz("C7")), Envelope.Percussive(0.001f, 0.3f, 4), 0.2f, at: 0.26f)
            .LowPass(8000)
            .Reverb(0.5f, 0.3f);
    }

    /// <summary>A character joins the team: coins pour onto the counter, then a brassy "ta-daa" up to a held major chord.</summary>
    public static Signal NewCharacterFanfare(Signal s)
    {
        string[] coins = ["E6", "B5", "G#6", "E6"];
        for (var i = 0; i < coins.Length; i++)
            s.Bell(Sweep.Hold(Pitch.Hz(coins[i])), 3f, 0.9f, Envelope.Percussive(0.001f, 0.18f, 4), 0.22f, at: i * 0.04f);
        foreach (var (note, at) in new[] { ("G4", 0.18f), ("C5", 0.3f) })
            s.Tone(Wave.Pulse, Sweep.Hold(Pitch.Hz(note)), Envelope.Note(0.005f, 0.04f, 0.7f, 0.09f, 0.04f), 0.3f, at: at);
        foreach (var note in new[] { "C5", "E5", "G5", "C6" })
        {
            var hz = Pitch.Hz(note);
            s.Layer(n => n.Tone(Wave.Saw, Sweep.Hold(hz).Vibrato(5.5f, 0.12f), Envelope.Note(0.012f, 0.12f, 0.65f, 0.45f, 0.3f), 0.2f)
                .Filter(FilterMode.LowPass, Sweep.Glide(1000, 5200, 0.18f), 1.2f), 1f, at: 0.42f);
        }
        return s.Bell(Sweep.Hold(Pitch.Hz("C7")), 3.5f, 1f, Envelope.Percussive(0.002f, 0.5f), 0.18f, at: 0.42f)
            .LowPass(7500)
            .Reverb(0.45f, 0.25f);
    }

    /// <summary>A character unlocked: a sweep up like a curtain rising, a sparkle of bells, and a bright two-note "ding-ding".</summary>
    public static Signal NewCharacterSparkle(Signal s)
    {
        s.Layer(n => n.Noise(Envelope.Note(0.15f, 0.05f, 0.6f, 0.1f, 0.1f), seed: 17).Filter(FilterMode.BandPass, Sweep.Glide(600, 6000, 0.3f), 2.5f), 0.3f);
        string[] run = ["G5", "B5", "D6", "G6", "B6", "D7"];
        for (var i = 0; i < run.Length; i++)
            s.Bell(Sweep.Hold(Pitch.Hz(run[i])), 2f, 1.1f, Envelope.Percussive(0.001f, 0.25f, 4), 0.2f, at: 0.12f + i * 0.035f);
        return s.Tone(Wave.Square, Sweep.Hold(Pitch.Hz("D6")), Envelope.Percussive(0.001f, 0.1f, 3), 0.22f, at: 0.38f)
            .Tone(Wave.Square, Sweep.Hold(Pitch.Hz("G6")), Envelope.Percussive(0.001f, 0.45f, 4), 0.22f, at: 0.5f)
            .Bell(Sweep.Hold(Pitch.Hz("G6")), 3f, 0.8f, Envelope.Percussive(0.001f, 0.5f), 0.25f, at: 0.5f)
            .LowPass(8000)
            .Echo(0.12f, 0.3f, 0.3f);
    }
}
