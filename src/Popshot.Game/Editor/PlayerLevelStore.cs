using System.Globalization;
using System.Text;
using Popshot.Engine.Platform;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Editor;

/// <summary>A level of the player's own, as listed: its file's name, the design (null when the file is at fault, with why), its proof and best score.</summary>
public sealed record PlayerLevelEntry(string Stem, LevelDesign? Design, string Problem, LevelProof? Proof, int BestScore);

/// <summary>
/// The player's own levels, in the data folder's <c>levels/</c>: one level file each, in exactly the
/// format of the game's levels, written whole like the save, with its proof (<c>.proof</c>) and its best
/// score (<c>.best</c>) in small files beside it. Nothing here ever reads or writes the save.
/// </summary>
public sealed class PlayerLevelStore(string dataDirectory)
{
    public const string FolderName = "levels";
    private const string LevelExtension = ".json";
    private const string ProofExtension = ".proof";
    private const string BestExtension = ".best";

    public string Folder { get; } = Path.Combine(dataDirectory, FolderName);

    public string PathOf(string stem) => Path.Combine(Folder, stem + LevelExtension);

    /// <summary>Every level in the folder, by file name; none when there is no folder yet.</summary>
    public IReadOnlyList<PlayerLevelEntry> List()
    {
        if (!Directory.Exists(Folder))
            return [];
        var entries = new List<PlayerLevelEntry>();
        foreach (var path in Directory.EnumerateFiles(Folder, "*" + LevelExtension).Order(StringComparer.Ordinal))
        {
            string stem = Path.GetFileNameWithoutExtension(path);
            var read = LevelLoader.ReadFile(path);
            entries.Add(new PlayerLevelEntry(stem, read.Design, read.Succeeded ? string.Empty : read.Message, ReadProof(stem), BestScore(stem)));
        }

        return entries;
    }

    /// <summary>
    /// Writes the level under <paramref name="stem"/>, or under a new name made from the level's name
    /// when none is given; returns the stem it was written under.
    /// </summary>
    /// <exception cref="IOException">The disk refused the file; what was there before is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public string Save(LevelDesign design, string? stem = null)
    {
        Directory.CreateDirectory(Folder);
        stem ??= FreeStem(design.Name);
        WholeFile.Write(PathOf(stem), stem, LevelFileWriter.Bytes(design));
        return stem;
    }

    /// <exception cref="IOException">The disk refused the file.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public void SaveProof(string stem, LevelProof proof)
    {
        Directory.CreateDirectory(Folder);
        WholeFile.Write(Path.Combine(Folder, stem + ProofExtension), stem, Encoding.UTF8.GetBytes(proof.Write()));
    }

    public LevelProof? ReadProof(string stem)
    {
        string path = Path.Combine(Folder, stem + ProofExtension);
        try
        {
            return File.Exists(path) ? LevelProof.Read(File.ReadAllText(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public int BestScore(string stem)
    {
        string path = Path.Combine(Folder, stem + BestExtension);
        try
        {
            return File.Exists(path) && int.TryParse(File.ReadAllText(path).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int best) ? best : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>Keeps <paramref name="score"/> as the level's best when it beats the best so far; true when it did.</summary>
    /// <exception cref="IOException">The disk refused the file.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public bool KeepBest(string stem, int score)
    {
        if (score <= BestScore(stem))
            return false;
        Directory.CreateDirectory(Folder);
        WholeFile.Write(Path.Combine(Folder, stem + BestExtension), stem, Encoding.UTF8.GetBytes(score.ToString(CultureInfo.InvariantCulture)));
        return true;
    }

    /// <summary>A file name made of the level's name in plain letters, numbered when it is taken.</summary>
    private string FreeStem(string name)
    {
        var plain = new StringBuilder();
        foreach (char c in name.Trim().ToLowerInvariant())
        {
            if (char.IsAsciiLetterOrDigit(c))
                plain.Append(c);
            else if (plain.Length > 0 && plain[^1] != '-')
                plain.Append('-');
        }

        string stem = plain.ToString().Trim('-');
        if (stem.Length == 0)
            stem = "level";
        if (stem.Length > 40)
            stem = stem[..40];
        string free = stem;
        for (int n = 2; File.Exists(PathOf(free)); n++)
            free = $"{stem}-{n}";
        return free;
    }
}
