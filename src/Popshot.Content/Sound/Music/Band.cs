/*
 * Turns the chord symbols and melody strings of the arrangement into sound summed on one shared
 * StereoBus. Play walks the bars, works out each one's start frame, chord and section, and hands
 * them to a method per instrument, which turns pattern steps into frame offsets and places
 * rendered notes there. The parts meet only on the bus, where samples add up, so their order
 * within a bar doesn't matter. The bus must be longer than the tune or the last tails are cut off,
 * and its effects and fold run after Play.
 */
namespace Popshot.Content.Sound.Music;

/// <summary>
/// The players: each reads its part of the <see cref="Arrangement"/> bar by bar and plays it onto the
/// bus. Levels, panning and sends are set here, like a mix.
/// </summary>
internal sealed class Band(StereoBus bus)
{
    /// <summary>
    /// One character is a sixteenth, so these hits fall on steps 4 and 12, beats two and four.
    /// </summary>
    private const string Backbeat = "....x.......x...";
    private const string Offbeats = "..x...x...x...x.";

    // Bass lines in eighths, as semitones above the chord's root; null rests.
    private static readonly int?[] BouncingBass = [0, 0, 12, 0, 7, 0, 12, 7];
    private static readonly int?[] DrivingBass = [0, 0, 0, 12, 0, 0, 12, 0];
    private static readonly int?[] PulsingBass = [0, 0, 0, 0, 0, 0, 0, 0];

    // Arpeggio order through the chord tones and the root an octave up.
    private static readonly int[] Arpeggio = [0, 1, 2, 3, 1, 2, 3, 2];

    private readonly DrumKit _drums = new();
    private readonly BassVoice _bass = new();
    private readonly PluckVoice _pluck = new();
    private readonly PadVoice _pad = new();
    private readonly LeadVoice _lead = new();
    private readonly BellVoice _bell = new();

    public void Play()
    {
        for (var bar = 0; bar < Arrangement.Bars; bar++)
        {
            var chord = Chord.Parse(Arrangement.Chords[bar]);
            var section = Arrangement.SectionOf(bar);
            var inSection = bar % Arrangement.BarsPerSection;
            // True for bars 28 to 31 of the tune, counted from zero; bars 24 to 27 are the quiet
            // half of the bridge.
            var building = section == Section.Bridge && inSection >= 4;
            var start = bar * Arrangement.FramesPerBar;
            Drums(start, section, inSection);
            Bass(start, chord, BassLine(section, building));
            if (section != Section.Bridge || building)
                Stabs(start, chord, section == Section.Lift ? "x..x..x...x.x..." : Offbeats);
            if (section != Section.Hook)
                Pad(start, chord, section == Section.Reprise ? 0.055f : 0.09f);
            // The bells double their level in the quiet half of the bridge, where the stabs drop
            // out and the melody only rests.
            if (section == Section.Reprise || section == Section.Bridge)
                Bells(start, chord, section == Section.Bridge && !building ? 0.26f : 0.13f);
            Lead(start, Arrangement.Melody[bar]);
        }
    }

    private void Drums(int start, Section section, int inSection)
    {
        var quiet = section == Section.Bridge && inSection < 4;
        // Bar 31 only. The roll covers steps 8 to 15, its gain rising from 0.12 to 0.33, on top of
        // the normal backbeat hit at step 12.
        var fill = section == Section.Bridge && inSection == 7;
        Hits(_drums.Kick, start, KickPattern(section, inSection), 0.6f, 0, 0);
        Hits(_drums.Snare, start, quiet ? "" : Backbeat, 0.38f, 0, 0.18f);
        // The last bar before the loop wraps rolls sixteenths on the snare, swelling into the hook.
        if (fill)
            for (var step = 8; step < Arrangement.StepsPerBar; step++)
                bus.Place(_drums.Snare, start + step * Arrangement.FramesPerStep, 0.12f + 0.03f * (step - 8), 0.1f * (step % 3 - 1), 0.18f);

        // Each pattern needs a full 16 characters, because the loop below indexes every step. The
        // busy one leaves step 14 empty, where the lift and the reprise put the open hat.
        var hats = quiet ? Offbeats : section == Section.Hook ? "x.x.x.x.x.x.x.x." : "xxxxxxxxxxxxxx.x";
        for (var step = 0; step < Arrangement.StepsPerBar; step++)
            if (hats[step] == 'x')
                bus.Place(_drums.ClosedHat, start + step * Arrangement.FramesPerStep, step % 4 == 2 ? 0.2f : 0.11f, 0.3f);
        if (section is Section.Lift or Section.Reprise)
            bus.Place(_drums.OpenHat, start + 14 * Arrangement.FramesPerStep, 0.13f, 0.3f);
        // The && binds tighter than the ||, so the crash lands on bars 0, 8, 16 and 28: the bridge
        // saves its crash for the build.
        if (inSection == 0 && !quiet || section == Section.Bridge && inSection == 4)
            bus.Place(_drums.Crash, start, 0.2f, -0.35f, 0.15f);
    }

    // The hook and its reprise skip along with a syncopated kick; the lift and the bridge's build drive four to the floor.
    private static string KickPattern(Section section, int inSection) => (section, inSection) switch
    {
        (Section.Bridge, < 4) => "",
        (Section.Bridge, 7) => "x...x...x.x.x.x.",
        (Section.Bridge or Section.Lift, _) => "x...x...x...x...",
        (_, _) when inSection % 2 == 1 => "x.....x.x.....x.",
        _ => "x.....x.x.......",
    };

    private void Hits(float[] drum, int start, string pattern, float gain, float pan, float reverb)
    {
        // The pattern's own length bounds the loop, so an empty string silences the drum for the
        // bar.
        for (var step = 0; step < pattern.Length; step++)
            if (pattern[step] == 'x')
                bus.Place(drum, start + step * Arrangement.FramesPerStep, gain, pan, reverb);
    }

    // The bridge opens on long held roots and then pulses on every eighth to build back up.
    private static int?[]? BassLine(Section section, bool building) => section switch
    {
        Section.Bridge => building ? PulsingBass : null,
        Section.Lift => DrivingBass,
        _ => BouncingBass,
    };

    private void Bass(int start, Chord chord, int?[]? line)
    {
        // Puts the root between MIDI 36 and 47: C gives 36, G gives 43.
        var root = chord.RootFrom(36);
        if (line is null)
        {
            // Held for 15 of the 16 steps, which leaves the release room to fade before the next
            // bar's root.
            bus.Place(_bass.Play(root, Arrangement.FramesPerBar - Arrangement.FramesPerStep), start, 0.4f, 0);
            return;
        }
        // Multiplying before dividing keeps the fraction: 5292 * 8 / 5 is 8467 frames, about 80%
        // of an eighth, so repeated notes stay separate.
        for (var eighth = 0; eighth < line.Length; eighth++)
            if (line[eighth] is { } offset)
                bus.Place(_bass.Play(root + offset, Arrangement.FramesPerStep * 8 / 5), start + eighth * 2 * Arrangement.FramesPerStep, 0.4f, 0);
    }

    private void Stabs(int start, Chord chord, string pattern)
    {
        // Three sorted notes from MIDI 55 up, so C major becomes 55, 60, 64. With n - 1 the lowest
        // goes left, the middle one centre and the highest right.
        var notes = chord.Voiced(55);
        for (var step = 0; step < pattern.Length; step++)
            if (pattern[step] == 'x')
                for (var n = 0; n < notes.Length; n++)
                    bus.Place(_pluck.Play(notes[n], 0), start + step * Arrangement.FramesPerStep, 0.24f, 0.35f * (n - 1), 0.25f);
    }

    private void Pad(int start, Chord chord, float gain)
    {
        var notes = chord.Voiced(52);
        // The gate lasts the whole bar, so each chord's release overlaps the swell of the next.
        for (var n = 0; n < notes.Length; n++)
            bus.Place(_pad.Play(notes[n], Arrangement.FramesPerBar), start, gain, 0.6f * (n - 1), 0.45f);
    }

    private void Bells(int start, Chord chord, float gain)
    {
        var tones = chord.Voiced(72);
        // The fourth rung is the lowest voiced tone an octave up, which depends on the inversion:
        // F major gives 72, 77, 81, 84, topped by its fifth. Arpeggio indexes these four rungs.
        int[] ladder = [.. tones, tones[0] + 12];
        for (var eighth = 0; eighth < Arpeggio.Length; eighth++)
            bus.Place(_bell.Play(ladder[Arpeggio[eighth]], 0), start + eighth * 2 * Arrangement.FramesPerStep, gain, eighth % 2 == 0 ? -0.45f : 0.45f, 0.4f);
    }

    private void Lead(int start, string bar)
    {
        foreach (var note in MelodyParser.Parse(bar))
        {
            // Sounds for 90% of the written length, so a two-step note gates at 9525 of its 10584
            // frames and repeated pitches are struck afresh. The lead is the only part here that
            // feeds the echo send.
            var gate = note.Steps * Arrangement.FramesPerStep * 9 / 10;
            bus.Place(_lead.Play(note.Midi, gate), start + note.Step * Arrangement.FramesPerStep, 0.46f, 0.05f, 0.2f, 0.2f);
        }
    }
}
