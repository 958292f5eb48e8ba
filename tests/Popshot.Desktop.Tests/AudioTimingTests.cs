/*
 * Checks the arithmetic behind playback without a sound device. PlaybackCursor turns clock time
 * into a place in a clip, and StreamFeed decides when another chunk is due and copies it out of
 * the clip. The cursor tests move a SteppedClock by hand, while the feed tests pass in the number
 * of frames played. xUnit builds a new instance for each test, so no test sees time advanced by
 * another.
 */
using Popshot.Desktop.Audio;
using Popshot.Engine.Timing;

namespace Popshot.Desktop.Tests;

public class AudioTimingTests
{
    private readonly SteppedClock _clock = new();

    [Fact]
    public void A_cursor_moves_with_real_time_and_wraps_round_a_loop()
    {
        var loop = new PlaybackCursor(_clock, 60, loop: true, startSeconds: 58);
        _clock.Advance(3.5);

        // 58 s plus 3.5 s is 61.5 s, and taking off one 60 s loop leaves 1.5 s. Elapsed below
        // keeps the unwrapped 61.5.
        Assert.Equal(1.5f, loop.Position, 4);
        Assert.False(loop.Finished);
        Assert.Equal(61.5, loop.Elapsed, 6);
    }

    [Fact]
    public void A_cursor_that_does_not_loop_holds_at_the_end_and_finishes()
    {
        var once = new PlaybackCursor(_clock, 2, loop: false, startSeconds: 0);
        _clock.Advance(1.9);
        Assert.False(once.Finished);

        _clock.Advance(0.2);
        Assert.True(once.Finished);
        Assert.Equal(2f, once.Position);
    }

    [Fact]
    public void Seeking_restarts_the_cursor_from_the_new_place_within_the_clip()
    {
        var cursor = new PlaybackCursor(_clock, 10, loop: false, startSeconds: 0);
        _clock.Advance(4);

        cursor.Restart(7.5);
        Assert.Equal(7.5f, cursor.Position);
        _clock.Advance(0.5);
        Assert.Equal(8f, cursor.Position, 4);

        // Places outside the clip are pulled to its nearest end: -3 becomes 0, and 99 lands on the
        // end, which finishes a cursor that does not loop.
        cursor.Restart(-3);
        Assert.Equal(0f, cursor.Position);
        cursor.Restart(99);
        Assert.True(cursor.Finished);
    }

    [Fact]
    public void A_stream_is_kept_two_chunks_ahead_of_playback_and_no_more()
    {
        var feed = new StreamFeed(clipFrames: 100_000, channels: 1, loop: true, chunkFrames: 1000);
        var chunk = new short[1000];
        int queued = 0;
        while (feed.Wants(playedFrames: 0))
        {
            feed.Fill(new short[100_000], chunk);
            queued++;
        }

        Assert.Equal(2, queued);
        Assert.False(feed.Wants(0));
        // With 2000 frames fed, one frame played leaves 1999 ahead, just under two chunks, so
        // another is wanted.
        Assert.True(feed.Wants(1));
    }

    [Fact]
    public void A_looping_stream_wraps_round_to_the_start_of_the_clip()
    {
        short[] clip = [1, 2, 3, 4, 5, 6];
        var feed = new StreamFeed(clipFrames: 3, channels: 2, loop: true, chunkFrames: 4);
        // Reset counts frames, not samples: frame 2 of this stereo clip starts at the value 5. One
        // frame remains before the wrap, then three more fill the chunk, and Fed runs on unwrapped
        // to 2 + 4 = 6.
        feed.Reset(2);
        var chunk = new short[8];

        feed.Fill(clip, chunk);

        Assert.Equal(new short[] { 5, 6, 1, 2, 3, 4, 5, 6 }, chunk);
        Assert.Equal(6, feed.Fed);
    }

    [Fact]
    public void A_stream_that_does_not_loop_ends_in_silence_and_asks_for_nothing_more()
    {
        short[] clip = [1, 2, 3];
        var feed = new StreamFeed(clipFrames: 3, channels: 1, loop: false, chunkFrames: 4);
        // The nines show that Fill writes silence over the tail instead of leaving old samples
        // there.
        var chunk = new short[] { 9, 9, 9, 9 };

        feed.Fill(clip, chunk);

        Assert.Equal(new short[] { 1, 2, 3, 0 }, chunk);
        Assert.False(feed.Wants(0));
    }
}
