/*
 * Splits a bar into tokens whose position gives the time, two sixteenths each, and returns the
 * notes in playing order; a bar of rests gives an empty list.
 */
using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Music;

/// <summary>Reads a bar of the lead written in eighth notes (see <see cref="Arrangement.Melody"/>).</summary>
internal static class MelodyParser
{
    private const int StepsPerToken = 2;

    public static IReadOnlyList<MelodyNote> Parse(string bar)
    {
        var notes = new List<MelodyNote>();
        var tokens = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < tokens.Length; i++)
        {
            switch (tokens[i])
            {
                case ".":
                    break;
                case "_":
                    // A hold must touch the end of the last note, so "E5 . _" throws, as does a
                    // bar opening with a hold: notes can't cross bar lines.
                    if (notes.Count == 0 || notes[^1].Step + notes[^1].Steps != i * StepsPerToken)
                        throw new FormatException($"\"{bar}\": a hold with no note before it");
                    notes[^1] = notes[^1] with { Steps = notes[^1].Steps + StepsPerToken };
                    break;
                default:
                    notes.Add(new MelodyNote(Pitch.Midi(tokens[i]), i * StepsPerToken, StepsPerToken));
                    break;
            }
        }
        return notes;
    }
}
