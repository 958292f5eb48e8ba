/*
 * Renders one pad note sample by sample, sending three oscillators through two low-passes in
 * series and then the envelope. The buffer covers gate plus release, so the fade isn't cut short.
 */
using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Music;

/// <summary>A soft sustained pad: detuned saws, heavily smoothed, swelling in and fading out slowly.</summary>
internal sealed class PadVoice : Voice
{
    private const float Release = 0.5f;
    /// <summary>
    /// Applied both down and up: at 220 Hz the saws run near 218.7 and 221.3 Hz and beat about 2.6
    /// times a second.
    /// </summary>
    private const float Detune = 1.006f;

    protected override float[] Render(int midi, int gateFrames)
    {
        var hz = Pitch.Hz(midi);
        var amp = Envelope.Note(0.25f, 0.4f, 0.75f, gateFrames / (float)Signal.Rate, Release);
        var note = new float[gateFrames + Signal.Frames(Release)];
        Oscillator low = new(), high = new(0.5f), air = new(0.25f);
        OnePole first = new(1400), second = new(1400);
        for (var i = 0; i < note.Length; i++)
        {
            var body = low.Next(Wave.Saw, hz / Detune) + high.Next(Wave.Saw, hz * Detune) + 0.5f * air.Next(Wave.Triangle, hz * 2);
            note[i] = amp.At(i / (float)Signal.Rate) * second.LowPass(first.LowPass(body));
        }
        return note;
    }
}
