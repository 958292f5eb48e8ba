/*
 * Checks the building blocks of the synthesiser, from note names, oscillators, envelopes and the
 * low-pass filter to the parsing of melodies and chords. Each test calls one of them directly and
 * compares its result with a value worked out by hand or measured from the samples.
 */
using Popshot.Content.Sound.Music;
using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Tests.Sound;

public sealed class SynthTests
{
    /// <summary>
    /// The expected numbers follow 12 × (octave + 1) + semitone, so Bb3 is 48 + 10 = 58. B10 covers
    /// an octave of two digits.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("B10", 143)]
    public void Note_names_map_to_note_numbers(string name, int midi) => Assert.Equal(midi, Pitch.Midi(name));

    [Theory]
    [InlineData(nameof(Wave.Sine), 440)]
    [InlineData(nameof(Wave.Saw), 220)]
    [InlineData(nameof(Wave.Square), 1000)]
    [InlineData(nameof(Wave.Pulse), 3000)]
    [InlineData(nameof(Wave.Triangle), 110)]
    public void Oscillators_play_in_tune_and_centred(string waveName, float hz)
    {
        var wave = Enum.Parse<Wave>(waveName);
        var samples = new Signal(1).Tone(wave, Sweep.Hold(hz), new Envelope(0, 0, 1, 1, 0)).Samples;
        // A wave crosses zero upwards once a cycle, so over one second the count is the frequency.
        // The tolerance of 2 allows for cycles cut at either end.
        var rises = Enumerable.Range(1, samples.Length - 1).Count(i => samples[i - 1] < 0 && samples[i] >= 0);
        Assert.InRange(rises, hz - 2, hz + 2);
        Assert.InRange(samples.Average(), -0.01, 0.01);
    }

    [Fact]
    public void Envelopes_rise_to_full_and_fall_exactly_to_nothing()
    {
        var hit = Envelope.Percussive(0.01f, 0.2f);
        var held = Envelope.Note(0.01f, 0.1f, 0.5f, 0.4f, 0.2f);
        Assert.Equal(1, hit.At(0.01f), 3);
        Assert.Equal(0, hit.At(hit.Length - 1e-5f), 3);
        Assert.Equal(0.5f, held.At(0.3f), 3);
        // The held time of 0.4 and the release of 0.2 make up the length; attack and decay fall
        // within the held time.
        Assert.Equal(0.6f, held.Length, 3);
        Assert.Equal(0, held.At(held.Length), 3);
    }

    [Fact]
    public void Low_pass_keeps_the_bass_and_cuts_the_treble()
    {
        // The first 4410 samples are skipped so that the filter's settling does not count towards
        // the peak.
        float Level(float hz) => new Signal(0.5f).Tone(Wave.Sine, Sweep.Hold(hz), new Envelope(0, 0, 1, 1, 0))
            .Filter(FilterMode.LowPass, Sweep.Hold(1000)).Samples.Skip(4410).Max();
        Assert.InRange(Level(100), 0.95f, 1.05f);
        Assert.True(Level(8000) < 0.03f);
    }

    [Fact]
    public void Melody_lines_read_notes_holds_and_rests_in_sixteenth_steps()
    {
        // Each token lasts two sixteenths: E5 and its hold cover steps 0 to 3, the rest 4 and 5,
        // and G5 starts at 6. Eight tokens therefore make a full bar.
        Assert.Equal([new MelodyNote(76, 0, 4), new MelodyNote(79, 6, 2)], MelodyParser.Parse("E5 _ . G5"));
        // A hold after a rest has no note to lengthen.
        Assert.Throws<FormatException>(() => MelodyParser.Parse(". _ C5"));
        Assert.All(Arrangement.Melody, bar => Assert.True(bar.Split(' ').Length == 8, $"\"{bar}\" is not a full bar"));
        Assert.Equal(Arrangement.Chords.Length, Arrangement.Melody.Length);
    }

    [Fact]
    public void Chords_are_voiced_close_inside_one_octave()
    {
        // Each chord note takes its lowest pitch at or above 55, in rising order: G is 55, C 60
        // and E 64.
        Assert.Equal([55, 60, 64], Chord.Parse("C").Voiced(55));
        Assert.Equal([57, 60, 64], Chord.Parse("Am").Voiced(55));
        Assert.Equal([58, 61, 66], Chord.Parse("F#").Voiced(55));
        Assert.Equal(43, Chord.Parse("G").RootFrom(36));
    }
}
