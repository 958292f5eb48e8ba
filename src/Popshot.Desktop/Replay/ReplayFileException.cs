using Popshot.Desktop.Platform;

namespace Popshot.Desktop.Replay;

/// <summary>A replay file that cannot be played: the message names the file and, where it can, the line.</summary>
internal sealed class ReplayFileException(string message, Exception? inner = null) : BadValueException(message, inner);
