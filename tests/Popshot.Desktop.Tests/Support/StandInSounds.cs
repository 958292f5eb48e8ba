using Popshot.Engine.Audio;

namespace Popshot.Desktop.Tests.Support;

/// <summary>Sounds rendered in code for the stand-in game: two short effects and a long, looping pad.</summary>
internal static class StandInSounds
{
    public const int Rate = 44100;

    public static IReadOnlyList<AudioClip> All { get; } =
    [
        Beep("beep", 880, 0.25f),
        Beep("chime", 1318.5f, 0.6f),
        new AudioClip("pad", 64, Rate, 1, () => Pad(64)),
    ];

    /// <summary>A sine tone with a quick attack and an exponential fade.</summary>
    public static AudioClip Beep(string name, float hertz, float seconds) => new(name, seconds, Rate, 1, () =>
    {
        var samples = new short[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            float envelope = MathF.Min(1, t / 0.005f) * MathF.Exp(-5 * t / seconds);
            samples[i] = (short)(short.MaxValue * 0.5f * envelope * MathF.Sin(2 * MathF.PI * hertz * t));
        }

        return samples;
    });

    /// <summary>A soft three-note chord that swells and fades over eight seconds and loops without a seam.</summary>
    private static short[] Pad(int seconds)
    {
        var samples = new short[seconds * Rate];
        // Every note makes a whole number of cycles in the clip, so the loop point is silent.
        float[] notes = [220f, 277.1875f, 329.625f];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)Rate;
            double swell = 0.6 + 0.4 * Math.Sin(2 * Math.PI * t / 8);
            double sum = 0;
            foreach (var hertz in notes)
                sum += Math.Sin(2 * Math.PI * hertz * t);
            samples[i] = (short)(short.MaxValue * 0.12 * swell * sum);
        }

        return samples;
    }
}
