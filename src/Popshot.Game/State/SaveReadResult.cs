namespace Popshot.Game.State;

/// <summary>Outcome of <see cref="SaveFile.Read(out GameData?)"/>. The game controller treats every outcome but <see cref="Read"/> alike.</summary>
public enum SaveReadResult
{
    /// <summary>A record was read.</summary>
    Read,

    /// <summary>There is no save file (or no data directory).</summary>
    Missing,

    /// <summary>The file was read but its bytes are not a <see cref="GameData"/> record (empty, cut short, corrupted or another root), or it is no file to read: a directory, a named pipe, a device, or too large for a save.</summary>
    Unreadable,

    /// <summary>The file could not be opened or read (permissions, I/O error); its content is unknown, so it should not be moved aside.</summary>
    Failed,
}
