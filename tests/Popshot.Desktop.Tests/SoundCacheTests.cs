using Popshot.Desktop.Audio;
using Popshot.Engine.Audio;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Tests;

/// <summary>Rendered sounds kept for the next start: used only when they fit the clip as it is now.</summary>
public sealed class SoundCacheTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("popshot-sounds-").FullName;
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log = new();

    public SoundCacheTests() => _log.AddSink(_sink);

    [Fact]
    public void A_kept_sound_is_given_to_the_next_run_without_rendering_it()
    {
        var first = Clip("pop", 0.5f, 22050, 2);
        Open().Store(first);
        int renders = 0;
        var next = new AudioClip("pop", 0.5f, 22050, 2, () => { renders++; return []; });

        Assert.True(Open().TryProvide(next));
        Assert.Equal(first.Samples, next.Samples);
        Assert.Equal(0, renders);
        Assert.Empty(_sink.Lines);
    }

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

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private SoundCache Open() => SoundCache.Open(_root, "build", _log)!;

    private static AudioClip Clip(string name, float seconds, int rate, int channels) => new(name, seconds, rate, channels, () =>
    {
        var samples = new short[(int)MathF.Round(seconds * rate) * channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)(i * 31);
        return samples;
    });
}
