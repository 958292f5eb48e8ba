using Popshot.Desktop.Audio;
using Popshot.Desktop.Tests.Support;
using Popshot.Engine.Audio;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;
using Popshot.Engine.Timing;

namespace Popshot.Desktop.Tests;

/// <summary>
/// The real audio path, on an ALSA device that plays to nowhere, and far faster than real time: it ends
/// a minute of sound in well under a tenth of a second, so the clips here are long.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class AudioDeviceTests : IDisposable
{
    private static readonly AudioClip Tone = StandInSounds.Beep("tone", 660, 60f);
    private static readonly AudioClip Music = StandInSounds.All.Single(c => c.Name == "pad");
    private readonly MemoryLogSink _sink = new();
    private RaylibAudioOutput? _audio;

    /// <summary>
    /// The test framework makes a new instance for each test, so the null device is selected again
    /// before every Open.
    /// </summary>
    public AudioDeviceTests() => NullAudioDevice.Use();

    [Fact]
    public void The_device_opens_and_one_effect_can_sound_several_times_at_once()
    {
        var audio = Open(new RealClock());
        Assert.True(audio.IsAvailable, "the null device did not open: " + string.Join("; ", _sink.Lines));

        // The first play loads the clip; once that one has ended, three are started together. The
        // device plays no slower than real time, so the first has ended within its own length.
        audio.PlayOneShot(Tone, default, 0.5f);
        Assert.True(SpinWait.SpinUntil(() => audio.OneShotsPlaying(Tone) == 0, TimeSpan.FromSeconds(Tone.LengthSeconds)), "the first play never ended");
        for (int i = 0; i < 3; i++)
            audio.PlayOneShot(Tone, default, 0.5f);

        Assert.Equal(3, audio.OneShotsPlaying(Tone));
    }

    [Fact]
    public void The_music_streams_from_where_it_was_sought_and_its_position_reads_back()
    {
        var clock = new RealClock();
        var audio = Open(clock);
        _ = Music.Samples;
        int voice = audio.Start(Music, 1f, looping: true, startSeconds: 0);
        var stream = Assert.IsType<StreamVoice>(audio.Find(voice));
        Assert.False(stream.Waiting);

        audio.Seek(voice, 30);
        double sought = clock.Now;
        Assert.InRange(audio.Position(voice), 30f, 30.05f);

        // Each chunk holds about a tenth of a second and is wanted as the position comes near it: the
        // device has taken five well before the looping clip could come round again.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            audio.Update(0.016f);
            return stream.ChunksQueued > 4;
        }, TimeSpan.FromSeconds(Music.LengthSeconds)), $"the device took only {stream.ChunksQueued} chunks");

        // The position follows the clock from where it was sought; only a stall longer than the two
        // chunks the device holds could hold it back, to where the chunks ran out.
        double played = clock.Now - sought;
        double twoChunks = 2.0 * StreamVoice.ChunkFrames / Music.SampleRate;
        Assert.True(audio.IsPlaying(voice));
        Assert.InRange(audio.Position(voice), 30 + played - twoChunks, 30 + played + 0.05);
    }

    [Fact]
    public async Task Music_started_while_it_is_still_rendering_waits_without_holding_up_the_frame_and_joins_where_its_time_is()
    {
        using var rendered = new ManualResetEventSlim();
        // Twenty seconds of stereo at 44100 Hz, matching the length, rate and channel count given
        // to the clip.
        var samples = new short[44100 * 2 * 20];
        var slow = new AudioClip("slow", 20f, 44100, 2, () =>
        {
            rendered.Wait();
            return samples;
        });
        // Rendering starts on another thread and blocks there until the event is set, which keeps
        // the clip unfinished for as long as the test needs.
        var rendering = Task.Run(() => slow.Samples);
        var clock = new SteppedClock();
        var audio = Open(clock);

        int voice = audio.Start(slow, 1f, looping: true, startSeconds: 0);
        var stream = Assert.IsType<StreamVoice>(audio.Find(voice));
        clock.Advance(1.5);
        audio.Update(1.5f);
        // Getting this far is part of the check: the event is not set yet, so a Start or Update
        // that waited for the samples would hang here.
        Assert.True(stream.Waiting);
        Assert.Equal(1.5f, audio.Position(voice), 3);

        rendered.Set();
        await rendering;
        audio.Update(0.016f);

        Assert.False(stream.Waiting);
        Assert.True(stream.ChunksQueued > 0);
        // The clock has not moved since 1.5, so a position that also added the 0.016 passed to
        // Update would round to 1.52 and fail.
        Assert.Equal(1.5f, audio.Position(voice), 2);
    }

    [Fact]
    public void A_short_clip_started_by_a_source_plays_as_a_sound_and_ends_with_its_length()
    {
        var clock = new SteppedClock();
        var audio = Open(clock);
        int voice = audio.Start(TestGame.Beep, 1f, looping: false, startSeconds: 0);
        Assert.IsType<SoundVoice>(audio.Find(voice));

        // The clip must still play at 0.2 s and be over at 0.3 s; the final count shows that the
        // ended voice was also removed.
        clock.Advance(0.2);
        audio.Update(0.2f);
        Assert.True(audio.IsPlaying(voice));
        clock.Advance(0.1);
        audio.Update(0.1f);

        Assert.False(audio.IsPlaying(voice));
        Assert.Equal(0, audio.VoiceCount);
    }

    [Fact]
    public void Without_a_device_the_output_says_so_once_and_keeps_time_in_silence()
    {
        // The process id keeps test runs going on at the same time from sharing the file.
        string broken = Path.Combine(Path.GetTempPath(), $"popshot-no-sound-{Environment.ProcessId}.conf");
        File.WriteAllText(broken, "pcm.!default { type hw card 99 }\n");
        var clock = new SteppedClock();
        try
        {
            // Must come before Open, which is when the device is looked for.
            NativeEnvironment.Set("ALSA_CONFIG_PATH", broken);
            var audio = Open(clock);

            Assert.False(audio.IsAvailable);
            Assert.Single(_sink.Lines, l => l.Line.Contains("no audio device", StringComparison.Ordinal));
            int voice = audio.Start(Music, 1f, looping: true, startSeconds: 10);
            audio.PlayOneShot(Tone, default, 1f);
            clock.Advance(2.5);
            // No Update is called, so the position has to come from the clock alone: 10 + 2.5 =
            // 12.5.
            Assert.True(audio.IsPlaying(voice));
            Assert.Equal(12.5f, audio.Position(voice), 3);
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when an assertion
            // fails; otherwise later tests would open the broken device.
            NullAudioDevice.Restore();
            File.Delete(broken);
        }
    }

    public void Dispose() => _audio?.Dispose();

    private RaylibAudioOutput Open(IClock clock)
    {
        var log = new Log();
        log.AddSink(_sink);
        // Kept in the field so that Dispose releases the device even after a failed assertion. It
        // holds one output, so a test should call Open only once.
        return _audio = RaylibAudioOutput.Open(clock, log);
    }
}
