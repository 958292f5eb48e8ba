namespace Popshot.Game.Content.Levels;

/// <summary>
/// The outcome of loading one level file: the design when the file is sound, otherwise every error
/// found in it, so a designer can fix them all in one pass.
/// </summary>
public sealed record LevelLoadResult(string FileName, LevelDesign? Design, IReadOnlyList<LevelFileError> Errors)
{
    public bool Succeeded => Design is not null;

    /// <summary>The first error, or null when the file loaded.</summary>
    public LevelFileError? Error => Errors.Count > 0 ? Errors[0] : null;

    /// <summary>Every error, one a line; empty when the file loaded.</summary>
    public string Message => string.Join(Environment.NewLine, Errors.Select(error => error.Message));

    public static LevelLoadResult Loaded(string fileName, LevelDesign design) => new(fileName, design, []);

    public static LevelLoadResult Failed(string fileName, IReadOnlyList<LevelFileError> errors) => new(fileName, null, errors);
}
