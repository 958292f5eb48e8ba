using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Music;

/// <summary>A glassy celesta for the sparkling arpeggios: a sine with a fading octave modulator.</summary>
internal sealed class BellVoice : Voice
{
    protected override float[] Render(int midi, int gateFrames)
    {
        var ring = Envelope.Percussive(0.002f, 0.55f, 5);
        return new Signal(ring.Length).Bell(Sweep.Hold(Pitch.Hz(midi)), 2f, 1.4f, ring).Samples;
    }
}
