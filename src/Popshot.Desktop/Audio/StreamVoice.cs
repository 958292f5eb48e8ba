using Popshot.Engine.Audio;
using Raylib_cs;

namespace Popshot.Desktop.Audio;

/// <summary>
/// A clip streamed from its PCM by us, chunk by chunk: the music, loops, and anything started part-way,
/// so its position can be read and set in seconds.
/// </summary>
/// <remarks>
/// Started before its clip has finished rendering (the music, asked for on the first screen while
/// start-up still renders it on a worker), it has a worker render it (or wait for the one already on
/// it) without holding up the frame, and joins in at the position its cursor has reached by then.
/// </remarks>
internal sealed unsafe class StreamVoice : Voice
{
    public const int ChunkFrames = 4096;

    private readonly short[] _chunk;
    private readonly AudioStream _stream;
    private short[]? _samples;
    private StreamFeed? _feed;

    public StreamVoice(PlaybackCursor cursor, AudioClip clip, float volume)
        : base(cursor, clip, volume)
    {
        _chunk = new short[ChunkFrames * clip.Channels];

        // Each of the stream's two buffers holds exactly one chunk: raylib refuses a larger write.
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        Raylib.SetAudioStreamVolume(_stream, volume);
        if (clip.IsRendered)
            Begin();
        else
            _ = Task.Run(() => clip.Samples);
    }

    /// <summary>True while the clip is still being rendered and nothing has been handed to the device.</summary>
    public bool Waiting => _samples is null;

    /// <summary>Chunks handed to the device so far: more than the first two means the device is taking them.</summary>
    public int ChunksQueued { get; private set; }

    public void Seek(double seconds)
    {
        Cursor.Restart(seconds);
        if (_feed is null)
            return;
        Raylib.StopAudioStream(_stream);
        StartAt(Cursor.Elapsed);
    }

    public override void Pump()
    {
        if (_samples is null && Clip.IsRendered && !Cursor.Finished)
            Begin();
        if (_feed is null)
            return;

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

    /// <summary>Starts feeding the device from the cursor's position; a clip that rendered to nothing stays silent.</summary>
    private void Begin()
    {
        _samples = Clip.Samples;
        if (_samples.Length == 0)
            return;
        _feed = new StreamFeed(_samples.Length / Clip.Channels, Clip.Channels, Cursor.Loop, ChunkFrames);
        StartAt(Cursor.Elapsed);
    }

    private void StartAt(double seconds)
    {
        _feed!.Reset((long)(seconds * Clip.SampleRate));
        for (int i = 0; i < 2 && _feed.Wants(PlayedFrames()); i++)
            QueueChunk();
        Raylib.PlayAudioStream(_stream);
    }

    private void QueueChunk()
    {
        _feed!.Fill(_samples!, _chunk);
        fixed (short* data = _chunk)
            Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
        ChunksQueued++;
    }
}
