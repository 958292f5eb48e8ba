using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Effects;

/// <summary>Short tunes for winning and losing a level, two of each so repeats stay fresh.</summary>
internal static class Jingles
{
    private const float Step = 0.11f;

    /// <summary>A bright run up to the top of a major chord that holds with a shimmer.</summary>
    public static Signal WinRun(Signal s) =>
        Tune(s, ["C5", "E5", "G5", "C6", "E6"], Step, ["C5", "E5", "G5", "C6"], 0.55f);

    /// <summary>A "ta-da": a pickup, a leap and a held chord a fourth higher.</summary>
    public static Signal WinFanfare(Signal s) =>
        Tune(s, ["G4", "C5", "G5", "E5", "A5"], Step, ["F4", "A4", "C5", "F5"], 0.6f);

    /// <summary>A slow, drooping "wah, wah, wah, waaah" down by semitones.</summary>
    public static Signal LoseDroop(Signal s)
    {
        string[] notes = ["G4", "F#4", "F4", "E4"];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            var hz = Pitch.Hz(notes[i]);
            var pitch = last ? Sweep.Glide(hz, hz * 0.94f, 0.6f).Vibrato(5.5f, 0.35f) : Sweep.Hold(hz);
            var gate = last ? 0.55f : 0.2f;
            s.Layer(n => n.Tone(Wave.Saw, pitch, Envelope.Note(0.02f, 0.05f, 0.8f, gate, 0.12f), 0.5f)
                .Filter(FilterMode.LowPass, Sweep.Glide(600, 2400, gate * 0.6f), 2.5f), 1f, at: i * 0.27f);
        }
        return s.Reverb(0.4f, 0.2f);
    }

    /// <summary>A deflating whistle that slides down, then a quiet minor chord.</summary>
    public static Signal LoseDeflate(Signal s)
    {
        s.Tone(Wave.Triangle, Sweep.Glide(880, 180, 0.8f).Vibrato(7, 0.4f), Envelope.Note(0.01f, 0.1f, 0.8f, 0.75f, 0.1f), 0.7f)
            .Tone(Wave.Square, Sweep.Glide(440, 90, 0.8f), Envelope.Note(0.01f, 0.1f, 0.5f, 0.75f, 0.1f), 0.12f);
        foreach (var note in new[] { "A3", "C4", "E4" })
            s.Tone(Wave.Triangle, Sweep.Hold(Pitch.Hz(note)), Envelope.Note(0.02f, 0.2f, 0.6f, 0.3f, 0.3f), 0.35f, at: 0.9f);
        return s.LowPass(4000).Reverb(0.4f, 0.25f);
    }

    private static Signal Tune(Signal s, string[] run, float step, string[] chord, float hold)
    {
        for (var i = 0; i < run.Length; i++)
        {
            var hz = Pitch.Hz(run[i]);
            s.Tone(Wave.Pulse, Sweep.Hold(hz), Envelope.Note(0.004f, 0.05f, 0.6f, step * 0.85f, 0.04f), 0.35f, at: i * step)
                .Tone(Wave.Triangle, Sweep.Hold(hz / 2), Envelope.Note(0.004f, 0.05f, 0.7f, step * 0.85f, 0.04f), 0.35f, at: i * step);
        }
        var end = run.Length * step;
        foreach (var note in chord)
        {
            var hz = Pitch.Hz(note);
            s.Layer(n => n.Tone(Wave.Saw, Sweep.Hold(hz).Vibrato(5.5f, 0.1f), Envelope.Note(0.01f, 0.15f, 0.6f, hold, 0.3f), 0.2f)
                .Filter(FilterMode.LowPass, Sweep.Glide(1200, 4500, 0.2f)), 1f, at: end);
        }
        return s.Bell(Sweep.Hold(Pitch.Hz(chord[^1]) * 2), 3f, 1f, Envelope.Percussive(0.002f, 0.6f), 0.25f, at: end)
            .Filter(FilterMode.LowPass, Sweep.Hold(6000))
            .Echo(0.16f, 0.25f, 0.25f)
            .Reverb(0.5f, 0.25f);
    }
}
