namespace Popshot.Desktop.Replay;

/// <summary>How a recorded session ended: the game frames it ran and a SHA-256 of the save it left (null for none).</summary>
internal sealed record ReplayEnd(long Frames, string? SaveHash);
