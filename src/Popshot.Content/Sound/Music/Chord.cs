using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Music;

/// <summary>A triad read from a symbol such as "C", "Am" or "F#m": its root and its three pitch classes.</summary>
internal readonly record struct Chord(int Root, int Third, int Fifth)
{
    public static Chord Parse(string symbol)
    {
        var minor = symbol.EndsWith('m');
        var root = Pitch.Midi(symbol.TrimEnd('m') + "0") % 12;
        return new Chord(root, (root + (minor ? 3 : 4)) % 12, (root + 7) % 12);
    }

    /// <summary>The chord's notes, each placed in the octave that starts at <paramref name="lowest"/>: close voicing that moves little from chord to chord.</summary>
    public int[] Voiced(int lowest) => [.. new[] { Root, Third, Fifth }.Select(pc => lowest + (pc - lowest % 12 + 12) % 12).Order()];

    /// <summary>The root in the octave that starts at <paramref name="lowest"/>.</summary>
    public int RootFrom(int lowest) => lowest + (Root - lowest % 12 + 12) % 12;
}
