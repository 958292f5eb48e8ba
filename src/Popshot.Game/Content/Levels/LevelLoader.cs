namespace Popshot.Game.Content.Levels;

/// <summary>
/// Loads the game's level files, "Level0.json" to "Level39.json", which ship inside the game as resources.
/// Loading never throws: a broken file comes back as errors that name the file, the field and the fault.
/// </summary>
public static class LevelLoader
{
    public const int LevelCount = 40;

    private const string ResourcePrefix = "levels/";

    public static string FileName(int levelIndex) => $"Level{levelIndex}.json";

    /// <summary>Reads and checks one level from its text; <paramref name="fileName"/> names it in the errors.</summary>
    public static LevelLoadResult Parse(string fileName, string text)
    {
        var problems = new LevelProblems(fileName);
        var design = LevelJsonReader.Read(text, problems);
        if (design is not null)
        {
            LevelFit.Check(design, problems);
        }

        return problems.Any || design is null
            ? LevelLoadResult.Failed(fileName, problems.Errors)
            : LevelLoadResult.Loaded(fileName, design);
    }

    /// <summary>
    /// Reads and checks a level file from disk, named in the errors by its file name; a file that cannot
    /// be read at all comes back as an error too, never as an exception.
    /// </summary>
    public static LevelLoadResult ReadFile(string path)
    {
        string fileName = Path.GetFileName(path);
        try
        {
            return Parse(fileName, File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return LevelLoadResult.Failed(fileName, [new LevelFileError(fileName, string.Empty, $"cannot be read: {e.Message}")]);
        }
    }

    /// <summary>Loads the level of index 0 to 39 from the game's own files.</summary>
    public static LevelLoadResult Load(int levelIndex)
    {
        string fileName = FileName(levelIndex);
        using var stream = typeof(LevelLoader).Assembly.GetManifestResourceStream(ResourcePrefix + fileName);
        if (stream is null)
        {
            return LevelLoadResult.Failed(fileName, [new LevelFileError(fileName, string.Empty, "is not among the game's level files")]);
        }

        using var reader = new StreamReader(stream);
        return Parse(fileName, reader.ReadToEnd());
    }

    /// <summary>Every level, in order.</summary>
    public static IReadOnlyList<LevelLoadResult> LoadAll() => [.. Enumerable.Range(0, LevelCount).Select(Load)];
}
