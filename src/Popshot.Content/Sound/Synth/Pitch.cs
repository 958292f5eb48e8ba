namespace Popshot.Content.Sound.Synth;

/// <summary>Note numbers and names to frequencies, equal tempered with A4 at 440 Hz.</summary>
internal static class Pitch
{
    private static readonly int[] NaturalSemitones = [9, 11, 0, 2, 4, 5, 7];

    public static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    public static float Hz(string name) => Hz(Midi(name));

    /// <summary>The note number of a name such as "C4", "F#5" or "Bb3" (middle C is C4, 60).</summary>
    public static int Midi(string name)
    {
        var semitone = NaturalSemitones[char.ToUpperInvariant(name[0]) - 'A'];
        var octaveAt = 1;
        if (name[1] is '#' or 'b')
        {
            semitone += name[1] == '#' ? 1 : -1;
            octaveAt = 2;
        }
        return 12 * (int.Parse(name.AsSpan(octaveAt)) + 1) + semitone;
    }
}
