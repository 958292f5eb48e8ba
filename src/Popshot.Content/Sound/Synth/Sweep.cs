namespace Popshot.Content.Sound.Synth;

/// <summary>
/// A frequency over time, for pitch or for a filter's cutoff: it moves from one value to another
/// (exponentially, as the ear hears pitch), then holds, with optional vibrato.
/// </summary>
internal readonly record struct Sweep(float From, float To, float Seconds, float VibratoHz = 0, float VibratoSemitones = 0)
{
    public static Sweep Hold(float hz) => new(hz, hz, 0);

    /// <summary>An exponential glide, even in pitch: the natural fall of a drum or a whistle.</summary>
    public static Sweep Glide(float from, float to, float seconds) => new(from, to, seconds);

    public Sweep Vibrato(float hz, float semitones) => this with { VibratoHz = hz, VibratoSemitones = semitones };

    public float At(float t)
    {
        float value;
        if (t >= Seconds)
            value = To;
        else
            value = From * MathF.Pow(To / From, t / Seconds);
        return VibratoHz == 0 ? value : value * MathF.Pow(2, VibratoSemitones / 12 * MathF.Sin(MathF.Tau * VibratoHz * t));
    }
}
