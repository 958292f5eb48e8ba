namespace Popshot.Desktop.Audio;

/// <summary>
/// Which frames of a clip a stream gets next. It keeps the stream at most two chunks ahead of what the
/// clock says is playing, so a device that drains buffers faster than real time (a null sink) is still
/// fed at the clip's own pace. Frame counts run on across laps of a loop.
/// </summary>
internal sealed class StreamFeed(int clipFrames, int channels, bool loop, int chunkFrames)
{
    public int ChunkFrames { get; } = chunkFrames;

    /// <summary>The next frame to queue, counted from the start of the clip.</summary>
    public long Fed { get; private set; }

    public void Reset(long frame) => Fed = frame;

    /// <summary>Whether another chunk belongs in the stream while playback is at <paramref name="playedFrames"/>.</summary>
    public bool Wants(long playedFrames) =>
        Fed < playedFrames + 2L * ChunkFrames && (loop || Fed < clipFrames);

    /// <summary>Copies the next chunk into <paramref name="chunk"/>: wrapped round a loop, silence past the end.</summary>
    public void Fill(ReadOnlySpan<short> clip, Span<short> chunk)
    {
        int written = 0;
        int wanted = ChunkFrames;
        while (written < wanted)
        {
            long at = loop && clipFrames > 0 ? Fed % clipFrames : Fed;
            int available = at < clipFrames ? (int)Math.Min(clipFrames - at, wanted - written) : 0;
            if (available == 0)
            {
                chunk[(written * channels)..(wanted * channels)].Clear();
                Fed += wanted - written;
                return;
            }

            clip.Slice((int)at * channels, available * channels).CopyTo(chunk[(written * channels)..]);
            written += available;
            Fed += available;
        }
    }
}
