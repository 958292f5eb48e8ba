namespace Popshot.Game.State;

/// <summary>Outcome of <see cref="SaveFile.Write(GameData)"/>.</summary>
public enum SaveWriteResult
{
    /// <summary>The save file now holds the new record, complete.</summary>
    Written,

    /// <summary>Nothing was replaced: the save file (if any) still holds the previous complete record.</summary>
    Failed,
}
