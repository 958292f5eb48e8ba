using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Music;

/// <summary>
/// The mixing desk: a stereo pair plus mono sends to the echo and the reverb. It runs a few seconds
/// past the loop so that notes and effect tails can ring out; <see cref="Fold"/> then wraps that
/// overhang onto the start, which is exactly what the start sounds like when the loop comes round.
/// </summary>
internal sealed class StereoBus(int frames)
{
    private readonly float[] _left = new float[frames];
    private readonly float[] _right = new float[frames];
    private readonly float[] _reverbSend = new float[frames];
    private readonly float[] _echoSend = new float[frames];

    /// <summary>Mixes a sound in at <paramref name="at"/>, panned from -1 (left) to 1 (right) at constant power.</summary>
    public void Place(float[] sound, int at, float gain, float pan, float reverb = 0, float echo = 0)
    {
        var angle = (pan + 1) * MathF.PI / 4;
        var left = gain * MathF.Cos(angle);
        var right = gain * MathF.Sin(angle);
        var count = Math.Min(sound.Length, frames - at);
        for (var i = 0; i < count; i++)
        {
            _left[at + i] += left * sound[i];
            _right[at + i] += right * sound[i];
        }
        if (reverb > 0)
            Send(_reverbSend, sound, at, count, gain * reverb);
        if (echo > 0)
            Send(_echoSend, sound, at, count, gain * echo);
    }

    /// <summary>
    /// Runs the sends through their effects: the echo repeats a dotted eighth later on the left and a
    /// sixteenth after that on the right, so it bounces across; the reverb fills both sides.
    /// </summary>
    public void RunEffects(int echoFrames, float echoFeedback, int bounceFrames, Reverb room)
    {
        var echoed = new Signal(_echoSend.Length / (float)Signal.Rate);
        var wet = echoed.Samples;
        var dull = new OnePole(3000);
        for (var i = echoFrames; i < wet.Length; i++)
            wet[i] = _echoSend[i - echoFrames] + echoFeedback * dull.LowPass(wet[i - echoFrames]);
        for (var i = 0; i < wet.Length; i++)
        {
            _left[i] += wet[i];
            _reverbSend[i] += 0.5f * wet[i];
            if (i + bounceFrames < wet.Length)
                _right[i + bounceFrames] += wet[i];
        }

        var reverberated = new float[frames];
        room.Process(_reverbSend, reverberated);
        Add(_left, reverberated);
        room.Process(_reverbSend, reverberated, right: true);
        Add(_right, reverberated);
    }

    /// <summary>The first <paramref name="loopFrames"/> frames, interleaved, with everything past them wrapped onto the start.</summary>
    public float[] Fold(int loopFrames)
    {
        var stereo = new float[loopFrames * 2];
        for (var i = 0; i < frames; i++)
        {
            var at = i % loopFrames * 2;
            stereo[at] += _left[i];
            stereo[at + 1] += _right[i];
        }
        return stereo;
    }

    private static void Send(float[] bus, float[] sound, int at, int count, float gain)
    {
        for (var i = 0; i < count; i++)
            bus[at + i] += gain * sound[i];
    }

    private static void Add(float[] into, float[] from)
    {
        for (var i = 0; i < into.Length; i++)
            into[i] += from[i];
    }
}
