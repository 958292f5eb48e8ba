namespace Popshot.Game.Content.Levels;

/// <summary>
/// One thing wrong with a level file: the file, the field path inside it (for example "balls[2].class",
/// empty when the whole file is at fault) and what is wrong, in words a level designer can act on.
/// </summary>
public sealed record LevelFileError(string File, string Field, string Problem)
{
    public string Message => Field.Length == 0 ? $"{File}: {Problem}" : $"{File}: {Field}: {Problem}";

    public override string ToString() => Message;
}
