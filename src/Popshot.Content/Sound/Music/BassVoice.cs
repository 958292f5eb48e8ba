using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Music;

/// <summary>A round synth bass: saw and square through a resonant low-pass that snaps shut after each attack, over a sine sub.</summary>
internal sealed class BassVoice : Voice
{
    private const float Release = 0.04f;

    protected override float[] Render(int midi, int gateFrames)
    {
        var hz = Pitch.Hz(midi);
        var gate = gateFrames / (float)Signal.Rate;
        var amp = Envelope.Note(0.003f, 0.12f, 0.7f, gate, Release);
        var note = new float[gateFrames + Signal.Frames(Release)];
        Oscillator saw = new(), square = new(), sub = new();
        var filter = new ResonantFilter();
        for (var i = 0; i < note.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var body = 0.6f * saw.Next(Wave.Saw, hz) + 0.4f * square.Next(Wave.Square, hz);
            var cutoff = 220 + 1900 * MathF.Exp(-14 * t);
            note[i] = amp.At(t) * (filter.Process(body, FilterMode.LowPass, cutoff, 1.1f) + 0.55f * sub.Next(Wave.Sine, hz));
        }
        return note;
    }
}
