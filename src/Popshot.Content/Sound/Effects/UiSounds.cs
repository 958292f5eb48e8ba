using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Effects;

/// <summary>Sounds of the menus and the HUD: short, dry and soft, heard over and over.</summary>
internal static class UiSounds
{
    /// <summary>A soft, wooden tick with a bright edge, like pressing a plastic toy button.</summary>
    public static Signal Click(Signal s) =>
        s.Tone(Wave.Sine, Sweep.Glide(1700, 900, 0.025f), Envelope.Percussive(0.001f, 0.045f), 0.8f)
            .Tone(Wave.Triangle, Sweep.Hold(420), Envelope.Percussive(0.001f, 0.03f), 0.4f)
            .Layer(n => n.Noise(Envelope.Percussive(0.0005f, 0.008f), seed: 5).HighPass(3000), 0.3f);

    /// <summary>The beep of a counting-down timer: a clean tone with a little body under it.</summary>
    public static Signal Countdown(Signal s) =>
        s.Tone(Wave.Sine, Sweep.Hold(Pitch.Hz("A5")), Envelope.Percussive(0.002f, 0.16f, 4), 0.8f)
            .Tone(Wave.Square, Sweep.Hold(Pitch.Hz("A5")), Envelope.Percussive(0.002f, 0.06f), 0.15f)
            .Tone(Wave.Sine, Sweep.Hold(Pitch.Hz("A4")), Envelope.Percussive(0.002f, 0.1f), 0.3f)
            .LowPass(6000);
}
