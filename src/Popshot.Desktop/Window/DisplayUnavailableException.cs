namespace Popshot.Desktop.Window;

/// <summary>No window could be opened: no display, or no OpenGL 3.3 on it.</summary>
internal sealed class DisplayUnavailableException(string message) : Exception(message)
{
    /// <summary>What a start that could not open its window exits with.</summary>
    public const int ExitCode = 2;
}
