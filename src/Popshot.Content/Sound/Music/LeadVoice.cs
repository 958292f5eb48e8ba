using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Music;

/// <summary>
/// The singing lead: a thin pulse with a triangle underneath for body. Vibrato creeps in only once a
/// note has been held a moment, as a singer's would.
/// </summary>
internal sealed class LeadVoice : Voice
{
    private const float Release = 0.07f;
    private const float VibratoHz = 5.5f;
    private const float VibratoDepth = 0.006f;

    protected override float[] Render(int midi, int gateFrames)
    {
        var hz = Pitch.Hz(midi);
        var amp = Envelope.Note(0.004f, 0.12f, 0.7f, gateFrames / (float)Signal.Rate, Release);
        var note = new float[gateFrames + Signal.Frames(Release)];
        Oscillator pulse = new(), body = new();
        OnePole first = new(5000), second = new(5000);
        for (var i = 0; i < note.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var depth = VibratoDepth * Math.Clamp((t - 0.15f) / 0.2f, 0, 1);
            var bent = hz * (1 + depth * MathF.Sin(MathF.Tau * VibratoHz * t));
            var tone = 0.7f * pulse.Next(Wave.Pulse, bent) + 0.6f * body.Next(Wave.Triangle, bent);
            note[i] = amp.At(t) * second.LowPass(first.LowPass(tone));
        }
        return note;
    }
}
