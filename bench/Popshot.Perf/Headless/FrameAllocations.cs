namespace Popshot.Perf.Headless;

/// <summary>Bytes allocated frame by frame, by what the rules made in each frame.</summary>
internal sealed class FrameAllocations
{
    private readonly long[] _frames = new long[3];
    private readonly long[] _bytes = new long[3];
    private readonly long[] _inPlayFrames = new long[3];
    private readonly long[] _inPlayBytes = new long[3];

    public long Frames => _frames[0] + _frames[1] + _frames[2];

    public long SteadyFrames => _frames[(int)FrameKind.Steady];

    public long SteadyBytes => _bytes[(int)FrameKind.Steady];

    /// <summary>Steady frames that allocated anything at all.</summary>
    public long SteadyFramesAllocating { get; private set; }

    public long LargestSteadyFrame { get; private set; }

    public double BytesPerSteadyFrame => PerFrame(FrameKind.Steady);

    /// <summary>Frames that began with the level in play: after the countdown, before the attempt ends, not paused.</summary>
    public long InPlayFrames { get; private set; }

    public long InPlayBytes { get; private set; }

    /// <summary>In-play frames that allocated anything at all.</summary>
    public long InPlayFramesAllocating { get; private set; }

    public long AllBytes => _bytes[0] + _bytes[1] + _bytes[2];

    public long FramesOf(FrameKind kind) => _frames[(int)kind];

    public double PerFrame(FrameKind kind) => _frames[(int)kind] == 0 ? 0 : (double)_bytes[(int)kind] / _frames[(int)kind];

    /// <summary>In-play frames of that kind.</summary>
    public long InPlayFramesOf(FrameKind kind) => _inPlayFrames[(int)kind];

    /// <summary>Bytes allocated in the in-play frames of that kind.</summary>
    public long InPlayBytesOf(FrameKind kind) => _inPlayBytes[(int)kind];

    public void Add(long bytes, FrameKind kind, bool inPlay)
    {
        if (inPlay)
        {
            InPlayFrames++;
            InPlayBytes += bytes;
            _inPlayFrames[(int)kind]++;
            _inPlayBytes[(int)kind] += bytes;
            if (bytes > 0)
                InPlayFramesAllocating++;
        }

        _frames[(int)kind]++;
        _bytes[(int)kind] += bytes;
        if (kind != FrameKind.Steady)
            return;
        if (bytes > 0)
            SteadyFramesAllocating++;
        LargestSteadyFrame = Math.Max(LargestSteadyFrame, bytes);
    }
}
