namespace Popshot.Desktop.Platform;

/// <summary>
/// Something the user gave the game to start with (the data folder, a replay or record file, a scene, a
/// screenshot file) cannot be used. The run ends with exit 1 and the message; it is no failure of the game,
/// so the log does not hear of it.
/// </summary>
internal class BadValueException(string message, Exception? inner = null) : Exception(message, inner);
