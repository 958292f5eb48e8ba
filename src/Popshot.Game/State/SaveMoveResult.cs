namespace Popshot.Game.State;

/// <summary>Outcome of <see cref="SaveFile.MoveAside(string, string, out string?)"/>.</summary>
public enum SaveMoveResult
{
    /// <summary>The save file is kept under a set-aside name, and its place is free.</summary>
    Moved,

    /// <summary>There was nothing at the save file's place.</summary>
    Missing,

    /// <summary>Nothing was moved: the save file is still in its place, and is all there is of it.</summary>
    Failed,
}
