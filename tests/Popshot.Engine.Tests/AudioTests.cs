/*
 * Checks playback against a headless audio log instead of a sound device. Sources move forward as
 * the host steps, 60 frames to a second, and each start, seek, stop and one-shot is recorded as an
 * event with its clip and position. The tests compare a source's own state with that log; the last
 * one needs no host, as it concerns only where a clip's samples come from.
 */
using System.Numerics;
using Popshot.Engine.Audio;
using Popshot.Engine.Headless;

namespace Popshot.Engine.Tests;

public class AudioTests
{
    /// <summary>
    /// The sample list is empty: playback here goes by the stated length in seconds, not by the
    /// data.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, seconds, 22050, 1, () => []);

    [Fact]
    public void A_source_plays_reports_its_position_seeks_and_stops()
    {
        var music = new AudioSource { Clip = Clip("theme", 60) };
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("music", default, music)));

        music.Play();
        host.Step(30);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.5f, music.Time, 4);

        music.Time = 42.5f;
        host.Step(60);
        Assert.Equal(43.5f, music.Time, 3);

        music.Stop();
        Assert.False(music.IsPlaying);
        Assert.Equal(0, music.Time);
        // The stop event keeps the position at which the sound ended, although the source itself
        // already reads 0.
        Assert.Equal(
            [(AudioEventKind.Start, 0f), (AudioEventKind.Seek, 42.5f), (AudioEventKind.Stop, 43.5f)],
            host.Audio.Events.Select(e => (e.Kind, MathF.Round(e.ClipSeconds, 3))));
    }

    [Fact]
    public void A_stopped_source_starts_from_the_beginning_unless_its_position_was_set_first()
    {
        var music = new AudioSource { Clip = Clip("theme", 60) };
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("music", default, music)));

        // Set while stopped, the position waits for the next Play. Stop clears it, so the second
        // Play starts at 0.
        music.Time = 42.5f;
        Assert.Equal(42.5f, music.Time);
        music.Play();
        host.Step(6);
        music.Stop();
        music.Play();

        Assert.Equal([42.5f, 0f], host.Audio.Events.Where(e => e.Kind == AudioEventKind.Start).Select(e => e.ClipSeconds));
    }

    [Fact]
    public void A_clip_ends_by_itself_unless_it_loops_and_playing_again_restarts_it()
    {
        var click = new AudioSource { Clip = Clip("click", 0.25f) };
        var loop = new AudioSource { Clip = Clip("hum", 0.5f), Loop = true };
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("speaker", default, click, loop)));

        click.Play();
        loop.Play();
        // 45 frames are 0.75 s: the click ended at 0.25 s, while the hum has wrapped once and
        // stands at 0.75 - 0.5 = 0.25.
        host.Step(45);

        Assert.False(click.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.Equal(0.25f, loop.Time, 3);

        click.Play();
        host.Step(6);
        // The click is only 0.1 s in, so this interrupts it; the log gains another start and the
        // position returns to 0.
        click.Play();
        Assert.Equal(["click", "hum", "click", "click"], host.Played);
        Assert.Equal(0, click.Time, 3);
    }

    [Fact]
    public void One_shots_are_recorded_with_their_real_time_and_world_point()
    {
        using var host = Fixture.Scene(_ => { });
        host.Step(30);

        host.World.Audio.PlayAt(Clip("pop", 0.3f), new Vector3(1, 2, 0), 0.8f);
        // A missing clip is ignored without an error and leaves no event, which the check for a
        // single event proves.
        host.World.Audio.PlayAt(null, Vector3.Zero);

        var played = Assert.Single(host.Audio.Events);
        Assert.Equal(AudioEventKind.OneShot, played.Kind);
        Assert.Equal("pop", played.Clip);
        Assert.Equal(0.5, played.RealTime, 9);
        Assert.Equal(new Vector3(1, 2, 0), played.At);
    }

    [Fact]
    public void A_source_falls_silent_when_its_object_leaves_the_world()
    {
        var music = new AudioSource { Clip = Clip("theme", 60) };
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("music", default, music)));
        music.Play();

        host.Find("music").Destroy();
        host.Step();

        Assert.False(music.IsPlaying);
        Assert.Equal(AudioEventKind.Stop, host.Audio.Events[^1].Kind);
    }

    [Fact]
    public void Samples_provided_from_an_earlier_run_stand_in_for_rendering_until_the_clip_has_its_own()
    {
        int renders = 0;
        // Four samples fill the clip exactly: 0.1 s at 20 a second on 2 channels.
        var kept = new short[] { 1, 2, 3, 4 };
        var provided = new AudioClip("kept", 0.1f, 20, 2, () => [(short)++renders]);
        Assert.True(provided.Provide(kept));
        Assert.Same(kept, provided.Samples);
        Assert.Equal(0, renders);

        var rendered = new AudioClip("rendered", 0.1f, 20, 2, () => [(short)++renders]);
        // The first read renders the samples and keeps them. From then on Provide refuses others,
        // and later reads return the same array without rendering again.
        var own = rendered.Samples;
        Assert.False(rendered.Provide(kept));
        Assert.Same(own, rendered.Samples);
        Assert.Equal(1, renders);
    }
}
