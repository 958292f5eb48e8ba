namespace Popshot.Content.Sound.Synth;

/// <summary>
/// A mono buffer of float samples at 44.1 kHz and the operations sound effects are built from. Every
/// operation works in place and returns the signal, so an effect reads as one short chain: sources add
/// into the buffer, processors change everything added so far, and <see cref="Layer"/> builds a part
/// on its own (say, filtered noise) before mixing it in.
/// </summary>
internal sealed class Signal
{
    public const int Rate = 44100;

    public Signal(float seconds) => Samples = new float[Frames(seconds)];

    public float[] Samples { get; }

    public float Seconds => Samples.Length / (float)Rate;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Adds an oscillator note that starts at <paramref name="at"/> seconds and lasts its envelope.</summary>
    public Signal Tone(Wave wave, Sweep pitch, Envelope envelope, float gain = 1, float at = 0)
    {
        var oscillator = new Oscillator();
        Span(at, envelope.Length, out var start, out var count);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            Samples[start + i] += gain * envelope.At(t) * oscillator.Next(wave, pitch.At(t));
        }
        return this;
    }

    /// <summary>
    /// Adds a frequency-modulated sine: a modulator at <paramref name="ratio"/> times the pitch, whose depth
    /// fades with the envelope. Whole ratios sound like electric pianos, odd ones like bells and metal.
    /// </summary>
    public Signal Bell(Sweep pitch, float ratio, float depth, Envelope envelope, float gain = 1, float at = 0)
    {
        Span(at, envelope.Length, out var start, out var count);
        double carrier = 0, modulator = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var level = envelope.At(t);
            var hz = pitch.At(t);
            Samples[start + i] += gain * level * MathF.Sin((float)carrier + depth * level * MathF.Sin((float)modulator));
            carrier += MathF.Tau * hz / Rate;
            modulator += MathF.Tau * hz * ratio / Rate;
        }
        return this;
    }

    public Signal Noise(Envelope envelope, float gain = 1, int seed = 1, bool pink = false, float at = 0)
    {
        var noise = new NoiseSource(seed);
        Span(at, envelope.Length, out var start, out var count);
        for (var i = 0; i < count; i++)
            Samples[start + i] += gain * envelope.At(i / (float)Rate) * (pink ? noise.Pink() : noise.White());
        return this;
    }

    /// <summary>Builds a part on a fresh signal as long as the rest of this one and mixes it in.</summary>
    public Signal Layer(Func<Signal, Signal> build, float gain = 1, float at = 0)
    {
        var part = build(new Signal(Seconds - at));
        var start = Frames(at);
        for (var i = 0; i < part.Samples.Length && start + i < Samples.Length; i++)
            Samples[start + i] += gain * part.Samples[i];
        return this;
    }

    public Signal Filter(FilterMode mode, Sweep cutoff, float resonance = 0.7f)
    {
        var filter = new ResonantFilter();
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = filter.Process(Samples[i], mode, cutoff.At(i / (float)Rate), resonance);
        return this;
    }

    public Signal LowPass(float hz)
    {
        var pole = new OnePole(hz);
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = pole.LowPass(Samples[i]);
        return this;
    }

    public Signal HighPass(float hz)
    {
        var pole = new OnePole(hz);
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = pole.HighPass(Samples[i]);
        return this;
    }

    /// <summary>Soft saturation: louder parts round off smoothly instead of clipping hard.</summary>
    public Signal Drive(float amount)
    {
        var makeUp = 1 / MathF.Tanh(amount);
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = MathF.Tanh(Samples[i] * amount) * makeUp;
        return this;
    }

    /// <summary>Repeats that fall away by <paramref name="feedback"/> each time, a little duller each time.</summary>
    public Signal Echo(float seconds, float feedback, float mix)
    {
        var line = new float[Frames(seconds)];
        var dull = new OnePole(3500);
        var index = 0;
        for (var i = 0; i < Samples.Length; i++)
        {
            var delayed = line[index];
            line[index] = Samples[i] + dull.LowPass(delayed) * feedback;
            Samples[i] += mix * delayed;
            if (++index == line.Length)
                index = 0;
        }
        return this;
    }

    public Signal Reverb(float roomSize, float mix, float damping = 0.5f)
    {
        var wet = new float[Samples.Length];
        new Reverb(roomSize, damping).Process(Samples, wet);
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] += mix * wet[i];
        return this;
    }

    /// <summary>Multiplies everything so far by an envelope that starts at <paramref name="at"/>.</summary>
    public Signal Shape(Envelope envelope, float at = 0)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= envelope.At(i / (float)Rate - at);
        return this;
    }

    private void Span(float at, float seconds, out int start, out int count)
    {
        start = Math.Min(Frames(at), Samples.Length);
        count = Math.Min(Frames(seconds), Samples.Length - start);
    }
}
