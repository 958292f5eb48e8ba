using Popshot.Engine.Audio;
using Raylib_cs;

namespace Popshot.Desktop.Audio;

/// <summary>
/// A clip streamed from its PCM by us, chunk by chunk: the music, loops, and anything started part-way,
/// so its position can be read and set in seconds.
/// </summary>
internal sealed unsafe class StreamVoice : Voice
{
    public const int ChunkFrames = 4096;

    private readonly short[] _samples;
    private readonly short[] _chunk;
    private readonly StreamFeed _feed;
    private readonly AudioStream _stream;

    public StreamVoice(PlaybackCursor cursor, AudioClip clip, float volume)
        : base(cursor, clip, volume)
    {
        _samples = clip.Samples;
        _chunk = new short[ChunkFrames * clip.Channels];
        _feed = new StreamFeed(_samples.Length / clip.Channels, clip.Channels, cursor.Loop, ChunkFrames);

        // Each of the stream's two buffers holds exactly one chunk: raylib refuses a larger write.
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        Raylib.SetAudioStreamVolume(_stream, volume);
        StartAt(cursor.Elapsed);
    }

    /// <summary>Chunks handed to the device so far: more than the first two means the device is taking them.</summary>
    public int ChunksQueued { get; private set; }

    public void Seek(double seconds)
    {
        Raylib.StopAudioStream(_stream);
        Cursor.Restart(seconds);
        StartAt(Cursor.Elapsed);
    }

    public override void Pump()
    {
        long played = PlayedFrames();
        if (_feed.Fed < played && !Cursor.Finished)
        {
            // The device ran dry (the game stalled): what was heard ends where the feed stopped.
            Cursor.Restart(_feed.Fed / (double)Clip.SampleRate);
            played = _feed.Fed;
        }

        while (_feed.Wants(played) && Raylib.IsAudioStreamProcessed(_stream))
            QueueChunk();
    }

    protected override void ApplyVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public override void Release()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }

    private long PlayedFrames() => (long)(Cursor.Elapsed * Clip.SampleRate);

    private void StartAt(double seconds)
    {
        _feed.Reset((long)(seconds * Clip.SampleRate));
        for (int i = 0; i < 2 && _feed.Wants(PlayedFrames()); i++)
            QueueChunk();
        Raylib.PlayAudioStream(_stream);
    }

    private void QueueChunk()
    {
        _feed.Fill(_samples, _chunk);
        fixed (short* data = _chunk)
            Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
        ChunksQueued++;
    }
}
