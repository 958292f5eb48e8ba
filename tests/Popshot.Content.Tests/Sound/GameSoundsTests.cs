/*
 * Checks the rendered 16-bit samples of the sound catalogue for length, loudness, quiet edges,
 * variety, repeatability and a seamless music loop. xUnit builds one RenderedSounds for the class
 * and passes it to the constructor, so the tests share one set of rendered clips. The theories
 * take their clip names from its static lists. Stereo samples are interleaved, left then right,
 * which the index arithmetic in the music test relies on.
 */
using Popshot.Content.Sound;

namespace Popshot.Content.Tests.Sound;

public sealed class GameSoundsTests(RenderedSounds rendered) : IClassFixture<RenderedSounds>
{
    /// <summary>
    /// The peak limit as a sample value: 32767 × 10^(-0.05) is about 29203.
    /// </summary>
    private static readonly int CeilingMinusOneDb = (int)(short.MaxValue * Math.Pow(10, -1 / 20.0));

    [Theory]
    [MemberData(nameof(RenderedSounds.Names), MemberType = typeof(RenderedSounds))]
    public void Clip_fills_its_declared_length_and_is_audible_without_clipping(string name)
    {
        var clip = rendered.Sounds.Get(name);
        var samples = clip.Samples;

        Assert.Equal(44100, clip.SampleRate);
        // The length counts samples over all channels: a quarter of a second is 11025 samples in
        // mono and 22050 in stereo.
        Assert.Equal((int)Math.Round(clip.LengthSeconds * clip.SampleRate) * clip.Channels, samples.Length);
        // The cast to int matters, because Math.Abs on a short of -32768 throws.
        Assert.True(samples.Max(s => Math.Abs((int)s)) < CeilingMinusOneDb, "peak at or above -1 dBFS");
        // -40 dB is a hundredth of full scale, an RMS of about 328. Pure silence gives minus
        // infinity and fails too.
        var rmsDb = 20 * Math.Log10(Math.Sqrt(samples.Average(s => (double)s * s)) / short.MaxValue);
        Assert.True(rmsDb > -40, $"nearly silent: {rmsDb:0.0} dBFS RMS");
    }

    [Theory]
    [MemberData(nameof(RenderedSounds.OneShots), MemberType = typeof(RenderedSounds))]
    public void One_shot_is_mono_and_starts_and_ends_in_silence_so_it_never_clicks(string name)
    {
        var samples = rendered.Sounds.Get(name).Samples;
        Assert.Equal(1, rendered.Sounds.Get(name).Channels);
        Assert.True(Math.Abs((int)samples[0]) < 100 && Math.Abs((int)samples[^1]) < 100, $"edges {samples[0]} and {samples[^1]}");
        Assert.True(samples.Take(10).Max(s => Math.Abs((int)s)) < 2000, "starts with a jump");
    }

    [Fact]
    public void Catalogue_has_the_variations_and_each_sounds_different()
    {
        var sounds = rendered.Sounds;
        Assert.Equal(sounds.All.Count, sounds.All.Select(c => c.Name).Distinct().Count());
        foreach (var (group, count) in new[] { (sounds.Pops, 3), (sounds.Breaks, 2), (sounds.Wins, 2), (sounds.Loses, 2) })
        {
            Assert.Equal(count, group.Count);
            // Arrays compare by reference, so the samples become strings that Distinct can compare
            // by content.
            Assert.Equal(count, group.Select(c => Convert.ToBase64String(System.Runtime.InteropServices.MemoryMarshal.AsBytes(c.Samples.AsSpan()))).Distinct().Count());
        }
        Assert.Throws<KeyNotFoundException>(() => sounds.Get("boing"));
    }

    [Fact]
    public void Rendering_again_gives_exactly_the_same_samples()
    {
        var again = new GameSounds();
        foreach (var clip in rendered.Sounds.All)
            Assert.True(clip.Samples.AsSpan().SequenceEqual(again.Get(clip.Name).Samples), $"{clip.Name} differs between renders");
    }

    [Fact]
    public void Music_is_a_minute_of_true_stereo_whose_end_runs_into_its_start()
    {
        var music = rendered.Sounds.Music;
        var samples = music.Samples;
        Assert.True(music.LengthSeconds >= 60);
        Assert.Equal(2, music.Channels);

        for (var channel = 0; channel < 2; channel++)
        {
            var steps = new List<int>();
            for (var i = channel + 2; i < samples.Length; i += 2)
                steps.Add(Math.Abs(samples[i] - samples[i - 2]));
            steps.Sort();
            // The seam is the step from the last frame back to the first. It may be no larger than
            // the 99th percentile of the channel's ordinary steps, so it cannot stand out as a
            // click.
            var seam = Math.Abs(samples[channel] - samples[samples.Length - 2 + channel]);
            Assert.True(seam <= steps[steps.Count * 99 / 100], $"channel {channel}: seam jumps {seam}, 99% of steps are below {steps[steps.Count * 99 / 100]}");
        }
        // Counts frames whose two sides differ; more than a quarter of the samples means more than
        // half of the frames.
        var sides = Enumerable.Range(0, samples.Length / 2).Count(i => samples[2 * i] != samples[2 * i + 1]);
        Assert.True(sides > samples.Length / 4, "left and right are nearly the same");
    }
}
