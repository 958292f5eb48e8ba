/*
 * Renders one stab whose length comes from its percussive envelope alone; gateFrames is ignored,
 * so callers can pass 0.
 */
using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Music;

/// <summary>Bright chord stabs: two slightly detuned saws behind a filter that closes quickly, like a plucked string.</summary>
internal sealed class PluckVoice : Voice
{
    private const float Decay = 0.3f;
    private const float Detune = 1.004f;

    protected override float[] Render(int midi, int gateFrames)
    {
        var hz = Pitch.Hz(midi);
        var amp = Envelope.Percussive(0.002f, Decay, 5);
        var note = new float[Signal.Frames(amp.Length)];
        Oscillator low = new(), high = new(0.37f);
        var filter = new ResonantFilter();
        for (var i = 0; i < note.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var body = low.Next(Wave.Saw, hz / Detune) + high.Next(Wave.Saw, hz * Detune);
            // The cutoff falls from 4300 Hz at the attack to about 1270 Hz after 0.1 s and settles
            // towards 500 Hz, so the brightness dies away along with the volume.
            note[i] = amp.At(t) * filter.Process(body, FilterMode.LowPass, 500 + 3800 * MathF.Exp(-16 * t), 0.9f);
        }
        return note;
    }
}
