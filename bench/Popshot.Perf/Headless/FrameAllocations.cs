namespace Popshot.Perf.Headless;

/// <summary>
/// Bytes allocated frame by frame, split into steady frames (no object joined the world) and frames
/// in which the rules created objects.
/// </summary>
internal sealed class FrameAllocations
{
    public long Frames { get; private set; }

    public long SteadyFrames { get; private set; }

    public long SteadyBytes { get; private set; }

    /// <summary>Steady frames that allocated anything at all.</summary>
    public long SteadyFramesAllocating { get; private set; }

    public long LargestSteadyFrame { get; private set; }

    public long CreatingFrames => Frames - SteadyFrames;

    public long CreatingBytes { get; private set; }

    public double BytesPerSteadyFrame => SteadyFrames == 0 ? 0 : (double)SteadyBytes / SteadyFrames;

    public void Add(long bytes, bool created)
    {
        Frames++;
        if (created)
        {
            CreatingBytes += bytes;
            return;
        }

        SteadyFrames++;
        SteadyBytes += bytes;
        if (bytes > 0)
            SteadyFramesAllocating++;
        LargestSteadyFrame = Math.Max(LargestSteadyFrame, bytes);
    }

    public void Add(FrameAllocations other)
    {
        Frames += other.Frames;
        SteadyFrames += other.SteadyFrames;
        SteadyBytes += other.SteadyBytes;
        SteadyFramesAllocating += other.SteadyFramesAllocating;
        LargestSteadyFrame = Math.Max(LargestSteadyFrame, other.LargestSteadyFrame);
        CreatingBytes += other.CreatingBytes;
    }
}
