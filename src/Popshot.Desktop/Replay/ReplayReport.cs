namespace Popshot.Desktop.Replay;

/// <summary>What a replay says when it is over: how much of the recording it played, and whether it left the save the recording left.</summary>
internal sealed record ReplayReport(string Outcome, bool LeftTheRecordedSave)
{
    public static ReplayReport Of(Recording recording, ReplayInput played, string savePath)
    {
        long frames = recording.Frames;
        if (played.Played < frames)
            return new($"replay stopped after {played.Played} of {frames} frames", false);
        if (recording.End is not { } end)
            return new($"replay played all {frames} frames; the recording has no end line (it was cut short), so there is no save to compare", false);
        string? hash = InputRecorder.HashOf(savePath);
        return string.Equals(hash, end.SaveHash, StringComparison.Ordinal)
            ? new($"replay played all {frames} frames and left the save the recording left", true)
            : new($"replay played all {frames} frames but the save differs from the recording's ({hash ?? "none"} against {end.SaveHash ?? "none"})", false);
    }
}
