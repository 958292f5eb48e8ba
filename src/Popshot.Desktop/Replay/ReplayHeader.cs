namespace Popshot.Desktop.Replay;

/// <summary>
/// How a recorded session started: the seed of the game's random source, the scene asked for, whether
/// it played offline, and the save file it started from (null when there was none).
/// </summary>
internal sealed record ReplayHeader(int Seed, string? Scene, bool Offline, byte[]? Save);
