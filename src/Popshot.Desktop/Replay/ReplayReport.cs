namespace Popshot.Desktop.Replay;

/// <summary>What a replay says when it is over: how much of the recording it played, and whether it left the save the recording left.</summary>
internal static class ReplayReport
{
    public static string Of(Recording recording, ReplayInput played, string savePath, string dataDirectory)
    {
        long frames = recording.Frames;
        string where = $"its data folder is {dataDirectory}";
        if (played.Played < frames)
            return $"replay stopped after {played.Played} of {frames} frames; {where}";
        if (recording.End is not { } end)
            return $"replay played all {frames} frames; the recording has no end line (it was cut short), so there is no save to compare; {where}";
        string? hash = InputRecorder.HashOf(savePath);
        return string.Equals(hash, end.SaveHash, StringComparison.Ordinal)
            ? $"replay played all {frames} frames and left the save the recording left; {where}"
            : $"replay played all {frames} frames but the save differs from the recording's ({hash ?? "none"} against {end.SaveHash ?? "none"}); {where}";
    }
}
