using Popshot.Game.Content.Sound.Synth;

namespace Popshot.Game.Content.Sound.Effects;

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
}
