/*
 * Checks that rendered sounds stored by one run are given back to the next, and that damaged or
 * unfitting ones are refused with a warning. Each call to Open makes a new SoundCache over the
 * same folders, which plays the part of another start of the game. Clips count their renders or
 * return no samples, so a test can tell a sound that was read from one that was rendered.
 */
using Popshot.Desktop.Audio;
using Popshot.Engine.Audio;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Tests;

/// <summary>Rendered sounds kept for the next start: used only when they fit the clip as it is now.</summary>
public sealed class SoundCacheTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("popshot-sounds-").FullName;
    private readonly string _shipped = Directory.CreateTempSubdirectory("popshot-shipped-").FullName;
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log = new();

    public SoundCacheTests() => _log.AddSink(_sink);

    [Fact]
    public void A_kept_sound_is_given_to_the_next_run_without_rendering_it()
    {
        var first = Clip("pop", 0.5f, 22050, 2);
        Open().Store(first);
        int renders = 0;
        // This clip would render to nothing, so equal samples can only have come from the file.
        var next = new AudioClip("pop", 0.5f, 22050, 2, () => { renders++; return []; });

        Assert.True(Open().TryProvide(next));
        Assert.Equal(first.Samples, next.Samples);
        Assert.Equal(0, renders);
        Assert.Empty(_sink.Lines);
    }

    /// <summary>
    /// Each case changes one property of the stored clip, which is half a second at 22050 Hz in
    /// stereo: the rate, the channels or the length.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 44100, 2)]
    [InlineData(0.5f, 22050, 1)]
    [InlineData(0.6f, 22050, 2)]
    public void A_kept_sound_that_no_longer_fits_its_clip_is_not_used(float seconds, int rate, int channels)
    {
        Open().Store(Clip("pop", 0.5f, 22050, 2));
        var changed = Clip("pop", seconds, rate, channels);

        Assert.False(Open().TryProvide(changed));
        Assert.False(changed.IsRendered);
        Assert.Contains(_sink.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("\"pop\"") && l.Line.Contains("damaged"));
    }

    [Fact]
    public void A_shipped_sound_is_given_without_rendering_and_a_damaged_one_is_rendered_and_kept_in_the_data_folder()
    {
        string shipped = _shipped;
        // Fills the shipped folder by opening it as if it were the data folder.
        var maker = SoundCache.Open(null, shipped, "build", _log)!;
        maker.Store(Clip("pop", 0.5f, 22050, 2));
        maker.Store(Clip("bang", 0.5f, 22050, 2));
        // The clip's name stands as plain text within its file, which is how the right one is
        // found.
        string bang = Directory.GetFiles(Path.Combine(shipped, "build")).Single(f => File.ReadAllText(f).Contains("bang"));
        var bytes = File.ReadAllBytes(bang);
        // XOR with a value other than zero always changes the byte, so the file is certain to be
        // damaged.
        bytes[^5] ^= 0x5A;
        File.WriteAllBytes(bang, bytes);

        var pop = Clip("pop", 0.5f, 22050, 2);
        var damaged = Clip("bang", 0.5f, 22050, 2);
        var cache = Open(shipped);

        Assert.True(cache.TryProvide(pop));
        Assert.False(cache.TryProvide(damaged));
        Assert.Contains(_sink.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("shipped sounds") && l.Line.Contains("\"bang\""));
        cache.Store(damaged);
        // Opened without the shipped folder, the cache finds only what went to the data folder:
        // bang, which was stored anew, and not pop, whose shipped copy was good.
        Assert.True(Open().TryProvide(Clip("bang", 0.5f, 22050, 2)));
        Assert.False(Open().TryProvide(Clip("pop", 0.5f, 22050, 2)));
    }

    [Fact]
    public async Task A_kept_clip_left_to_be_read_on_use_is_read_then_and_a_damaged_one_is_rendered_and_kept_anew()
    {
        Open().Store(Clip("music", 0.5f, 22050, 2));
        Open().Store(Clip("march", 0.5f, 22050, 2));
        string march = Directory.GetFiles(Path.Combine(_root, "build")).Single(f => File.ReadAllText(f).Contains("march"));
        var bytes = File.ReadAllBytes(march);
        bytes[^5] ^= 0x5A;
        File.WriteAllBytes(march, bytes);
        int renders = 0;
        // Both clips add to the same counter, so it shows how many were rendered in all.
        AudioClip Counted(string name) => new(name, 0.5f, 22050, 2, () => { renders++; return Clip(name, 0.5f, 22050, 2).Samples; });
        var music = Counted("music");
        var damaged = Counted("march");
        var cache = Open();

        Assert.True(cache.ProvideOnUse(music));
        // True even for the damaged file, as the damage comes to light only when the samples are
        // read.
        Assert.True(cache.ProvideOnUse(damaged));
        Assert.False(cache.ProvideOnUse(Counted("never-kept")));
        Assert.False(music.IsRendered);
        // Asking for Samples is what reads the file, and the count stays at 0 because the file was
        // good.
        Assert.Equal(Clip("music", 0.5f, 22050, 2).Samples, music.Samples);
        Assert.Equal(0, renders);

        Assert.Equal(Clip("march", 0.5f, 22050, 2).Samples, damaged.Samples);
        Assert.Equal(1, renders);
        Assert.Contains(_sink.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("\"march\"") && l.Line.Contains("damaged"));
        // The new copy is written apart from the read, so the test must wait for it before looking
        // for the file.
        await cache.KeptAnew;
        Assert.True(Open().TryProvide(Clip("march", 0.5f, 22050, 2)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Any_samples_come_back_exactly_and_a_smooth_wave_is_kept_in_under_half_its_room(int channels)
    {
        var random = new Random(7);
        // One frame more than a second, so the length is not a round number: 22051 samples in
        // mono, 44102 in stereo.
        var noise = new short[22050 * channels + channels];
        // Neighbours of -32768 and 32767 differ by 65535, more than 16 bits can hold with a sign,
        // which tries the largest step there can be. The upper bound of Next is exclusive, hence
        // the + 1.
        for (int i = 0; i < noise.Length; i++)
            noise[i] = (i % 5) switch { 0 => short.MinValue, 1 => short.MaxValue, _ => (short)random.Next(short.MinValue, short.MaxValue + 1) };
        var wave = new short[noise.Length];
        // The whole-number division gives both channels of a frame the same value.
        for (int i = 0; i < wave.Length; i++)
            wave[i] = (short)(20000 * MathF.Sin(i / channels * 0.05f));

        foreach (var (name, samples) in new[] { ("noise", noise), ("wave", wave) })
        {
            Open().Store(new AudioClip(name, (float)(samples.Length / channels) / 22050, 22050, channels, () => samples));
            var next = new AudioClip(name, (float)(samples.Length / channels) / 22050, 22050, channels, () => []);
            Assert.True(Open().TryProvide(next), name);
            Assert.Equal(samples, next.Samples);
        }

        string kept = Directory.GetFiles(Path.Combine(_root, "build")).Single(f => File.ReadAllText(f).Contains("wave"));
        // In mono the wave is 44102 bytes of samples, so its file may take at most 22051.
        Assert.InRange(new FileInfo(kept).Length, 0, wave.Length * sizeof(short) / 2);
        Assert.Empty(_sink.Lines);
    }

    public void Dispose()
    {
        Directory.Delete(_root, recursive: true);
        Directory.Delete(_shipped, recursive: true);
    }

    private SoundCache Open(string? shipped = null) => SoundCache.Open(shipped, _root, "build", _log)!;

    /// <summary>
    /// Makes the same samples for the same arguments, so separate clips can be compared. The cast
    /// wraps round: sample 1057 is 32767 and sample 1058 is -32738.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, int rate, int channels) => new(name, seconds, rate, channels, () =>
    {
        var samples = new short[(int)MathF.Round(seconds * rate) * channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)(i * 31);
        return samples;
    });
}
