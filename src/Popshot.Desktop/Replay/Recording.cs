namespace Popshot.Desktop.Replay;

/// <summary>A recorded session read back: how it started, its input frame by frame in runs, and how it ended, when the file says.</summary>
internal sealed record Recording(ReplayHeader Header, IReadOnlyList<InputRun> Runs, ReplayEnd? End)
{
    public long Frames
    {
        get
        {
            long frames = 0;
            foreach (var run in Runs)
                frames += run.Frames;
            return frames;
        }
    }
}
