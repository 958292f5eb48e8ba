namespace Popshot.Desktop.Platform;

/// <summary>Another copy of the game is running with the data folder this one was to use; this one touches nothing there.</summary>
internal sealed class AlreadyRunningException(string folder)
    : Exception($"Popshot is already running with the data folder {folder}; one copy at a time can use a folder, so close the other one first (or start this one with --data-dir and another folder)")
{
    /// <summary>What a start refused for this exits with.</summary>
    public const int ExitCode = 4;

    public string Folder { get; } = folder;
}
