namespace Popshot.Desktop.Replay;

/// <summary>
/// How a recorded session started: the seed of the game's random source, the scene asked for, whether
/// it played offline, the save file it started from and its settings file, whose key bindings say what
/// each key does (each null when there was none), and how many played at the one screen.
/// </summary>
internal sealed record ReplayHeader(int Seed, string? Scene, bool Offline, byte[]? Save, byte[]? Settings = null, int Players = 1);
