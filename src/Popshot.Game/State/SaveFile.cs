using System.Globalization;
using Popshot.Engine.Platform;

namespace Popshot.Game.State;

/// <summary>
/// The save file "GameData.dat" in the data directory, written crash-safely.
/// </summary>
/// <remarks>
/// <para>Rather than writing the save file in place, <see cref="Write(GameData)"/> writes a temporary file
/// in the same directory, flushes it to disk and moves it over the save file in one step, so the
/// save file always holds either the previous or the new complete record, whatever moment a crash,
/// a kill or a full disk strikes. A temporary file left by a crash is deleted by
/// <see cref="RemoveLeftovers"/>, to be called once at start. File name, format and the moments
/// of saving are unchanged.</para>
/// <para>No operation throws: failures come back as results and go to the diagnostic log given
/// to the constructor (a plain <see cref="Action{T}"/> of one line, so the engine's log plugs in
/// as <c>line => log.Warning(line)</c> or similar).</para>
/// </remarks>
public sealed class SaveFile
{
    /// <summary>The save file's name in the data directory.</summary>
    public const string FileName = "GameData.dat";

    /// <summary>Suffix of the places an unreadable save is moved to by <see cref="MoveAside"/>.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>Suffix of the places a save that asks for a fresh start is moved to by <see cref="MoveAside"/>.</summary>
    public const string ResetSuffix = ".reset";

    /// <summary>How many copies of each suffix are kept aside.</summary>
    public const int AsideCopies = 5;

    private const string TempPrefix = FileName + ".";
    private const string TempSuffix = ".tmp";

    /// <summary>A record up to this size is encoded on the stack; the save format's is some 500 bytes.</summary>
    private const int MaxStackRecord = 2048;

    private readonly Action<string>? _log;

    /// <param name="dataDirectory">The per-user data directory; it is not created here.</param>
    /// <param name="log">The diagnostic log, one line per call; null for none.</param>
    public SaveFile(string dataDirectory, Action<string>? log = null)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        DataDirectory = dataDirectory;
        FilePath = dataDirectory + "/" + FileName;
        _log = log;
    }

    public string DataDirectory { get; }

    /// <summary>The data directory followed by the literal "/GameData.dat".</summary>
    public string FilePath { get; }

    /// <summary>Where <see cref="MoveAside"/> puts the first unreadable save: "GameData.dat.unreadable".</summary>
    public string UnreadablePath => AsidePath(UnreadableSuffix, 0);

    /// <summary>Test seam: runs after the temporary file is complete and flushed, before it replaces the save file.</summary>
    internal Action<string>? AfterTempWritten { get; set; }

    /// <summary>
    /// Encodes <paramref name="data"/> and replaces the save file with it: temporary file, write,
    /// flush to disk, one move over the save file. On failure the temporary file is removed
    /// (best effort) and the save file is untouched.
    /// </summary>
    public SaveWriteResult Write(GameData data) => Write(data, out _);

    /// <summary>As <see cref="Write(GameData)"/>, with what went wrong in a few words for the player when it failed.</summary>
    public SaveWriteResult Write(GameData data, out string? problem)
    {
        problem = null;
        string? temp = null;
        try
        {
            // The record is a few hundred bytes: encoded on the stack, written through a bare handle, so a
            // save allocates little more than the temporary file's name and handle, which are new each time.
            int length = GameDataCodec.EncodedLength(data);
            Span<byte> bytes = length <= MaxStackRecord ? stackalloc byte[length] : new byte[length];
            GameDataCodec.Encode(data, bytes);
            string target = Target();
            temp = TempBeside(target);
            using (var handle = File.OpenHandle(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, bytes, fileOffset: 0);
                RandomAccess.FlushToDisk(handle);
            }
            AfterTempWritten?.Invoke(temp);
            MoveWithRetry(temp, target);
            return SaveWriteResult.Written;
        }
        catch (Exception e)
        {
            Log($"save: writing {FilePath} failed, the previous save is kept: {e.GetType().Name}: {e.Message}");
            problem = FileProblem.Describe(e);
            if (temp is not null)
                TryDelete(temp);
            return SaveWriteResult.Failed;
        }
    }

    /// <summary>
    /// Reads and decodes the save file. The file is opened only if it exists and is closed on
    /// every path, before this returns. <paramref name="data"/> is the record exactly when the
    /// result is <see cref="SaveReadResult.Read"/>.
    /// </summary>
    public SaveReadResult Read(out GameData? data) => Read(out data, out _);

    /// <summary>As <see cref="Read(out GameData?)"/>, with what went wrong in a few words for the player when it is not <see cref="SaveReadResult.Read"/> or <see cref="SaveReadResult.Missing"/>.</summary>
    public SaveReadResult Read(out GameData? data, out string? problem)
    {
        data = null;
        problem = null;
        bool decoded;
        string? failure;
        try
        {
            using var stream = RegularFile.OpenRead(FilePath, GameDataCodec.MaxFileBytes);
            decoded = GameDataCodec.TryDecode(stream, out data, out failure);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return SaveReadResult.Missing;
        }
        catch (UnusableFileException e)
        {
            Log($"save: {e.Message}");
            problem = e.Message;
            return SaveReadResult.Unreadable;
        }
        catch (Exception e)
        {
            Log($"save: reading {FilePath} failed: {e.GetType().Name}: {e.Message}");
            problem = FileProblem.Describe(e);
            return SaveReadResult.Failed;
        }
        if (!decoded)
        {
            Log($"save: {FilePath} is unreadable: {failure}");
            problem = failure;
            return SaveReadResult.Unreadable;
        }
        return SaveReadResult.Read;
    }

    /// <summary>
    /// Moves the save file aside, so that resetting to the first-start defaults does not destroy it: to
    /// its name followed by <paramref name="suffix"/> ("GameData.dat.unreadable"),
    /// or when that is taken by "GameData.dat.unreadable.1" and so on, <see cref="AsideCopies"/> deep. A copy
    /// set aside earlier is never replaced, a folder in the way is passed over, and only with every name
    /// taken does the newest copy take the last one. <paramref name="what"/> names the file in the log;
    /// <paramref name="problem"/> says in a few words why it failed.
    /// </summary>
    public SaveMoveResult MoveAside(string suffix, string what, out string? problem)
    {
        problem = null;
        try
        {
            if (!Exists())
                return SaveMoveResult.Missing;
            string aside = AsidePath(suffix, FreeAsideCopy(suffix));
            if (Directory.Exists(FilePath) && new FileInfo(FilePath).LinkTarget is null)
                Directory.Move(FilePath, aside);
            else
                MoveWithRetry(FilePath, aside);

            Log($"save: {what} was moved to {aside}");
            return SaveMoveResult.Moved;
        }
        catch (Exception e)
        {
            Log($"save: moving {what} aside failed, so it is left in its place: {e.GetType().Name}: {e.Message}");
            problem = FileProblem.Describe(e);
            return SaveMoveResult.Failed;
        }
    }

    /// <summary>The set-aside copy number <paramref name="copy"/>, oldest first: "GameData.dat.unreadable", then "GameData.dat.unreadable.1" and on.</summary>
    public string AsidePath(string suffix, int copy) =>
        copy == 0 ? FilePath + suffix : string.Create(CultureInfo.InvariantCulture, $"{FilePath}{suffix}.{copy}");

    /// <summary>
    /// The first copy number whose name nothing holds; with all of them taken, the last. The oldest
    /// copies are kept over the ones between them and the newest: the first save a player loses to a
    /// damaged file holds all the progress of before, where a later one is mostly what was played since
    /// that reset, and the newest, which the last name always takes, is the one they may be missing now.
    /// </summary>
    private int FreeAsideCopy(string suffix)
    {
        for (int copy = 0; copy < AsideCopies - 1; copy++)
        {
            if (!Holds(AsidePath(suffix, copy)))
                return copy;
        }

        return AsideCopies - 1;
    }

    /// <summary>
    /// Whether a save could be written now: a temporary file is made beside the save file and removed at
    /// once. False, with what went wrong in a few words, when the folder takes no new file.
    /// </summary>
    public bool CanWrite(out string? problem)
    {
        problem = null;
        string? probe = null;
        try
        {
            probe = TempBeside(Target());
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
            }

            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log($"save: {DataDirectory} takes no new file, so no save can be written: {e.GetType().Name}: {e.Message}");
            problem = FileProblem.Describe(e);
            if (probe is not null && File.Exists(probe))
                TryDelete(probe);
            return false;
        }
    }

    /// <summary>Whether anything is at the save file's place, a link that leads nowhere included.</summary>
    public bool Exists() => Holds(FilePath);

    private static bool Holds(string path)
    {
        try
        {
            return Path.Exists(path) || new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>Deletes the temporary files that an interrupted <see cref="Write(GameData)"/> left behind; returns how many.</summary>
    public int RemoveLeftovers()
    {
        int removed = 0;
        try
        {
            if (!Directory.Exists(DataDirectory))
                return 0;
            string beside = TargetFolderOrNull() ?? DataDirectory;
            string[] folders = beside == DataDirectory ? [DataDirectory] : [DataDirectory, beside];
            foreach (var file in folders.Where(Directory.Exists).SelectMany(f => Directory.EnumerateFiles(f, TempPrefix + "*" + TempSuffix)))
            {
                var name = Path.GetFileName(file);
                if (!name.StartsWith(TempPrefix, StringComparison.Ordinal) || !name.EndsWith(TempSuffix, StringComparison.Ordinal))
                    continue; // Windows matches "*.tmp" against longer extensions too
                if (TryDelete(file))
                    removed++;
            }
        }
        catch (Exception e)
        {
            Log($"save: looking for leftover temporary files failed: {e.GetType().Name}: {e.Message}");
        }
        if (removed > 0)
            Log($"save: removed {removed} temporary file(s) left by an interrupted save");
        return removed;
    }

    /// <summary>
    /// The file a save replaces: the save file itself, or the file its link leads to, so that a save kept
    /// elsewhere through a link stays there and the link stays a link.
    /// </summary>
    private string Target()
    {
        try
        {
            return File.ResolveLinkTarget(FilePath, returnFinalTarget: true)?.FullName ?? FilePath;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FilePath; // no save yet: the first one goes to the save file's own place
        }
    }

    /// <summary>A fresh temporary file's name in the folder of <paramref name="target"/>, built as one string.</summary>
    private static string TempBeside(string target) =>
        string.Create(CultureInfo.InvariantCulture, stackalloc char[256], $"{Path.GetDirectoryName(target.AsSpan())}/{TempPrefix}{Guid.NewGuid():N}{TempSuffix}");

    private string? TargetFolderOrNull()
    {
        try
        {
            return Path.GetDirectoryName(Target());
        }
        catch (IOException)
        {
            return null; // a link that leads in a circle has no folder; its leftovers, if any, are in the data folder
        }
    }

    private bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e)
        {
            Log($"save: deleting {file} failed: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Runs a move, retrying briefly on Windows while another program (a virus scanner, an
    /// indexer, a backup tool) holds one of the files. Elsewhere it runs once.
    /// </summary>
    private static void MoveWithRetry(string from, string to)
    {
        const int attempts = 8;
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                File.Move(from, to, overwrite: true);
                return;
            }
            catch (Exception e) when (attempt < attempts && OperatingSystem.IsWindows() && IsTransientOnWindows(e))
            {
                Thread.Sleep(5 * attempt); // 5 + 10 + ... + 35 ms: at most 140 ms in all
            }
        }
    }

    private static bool IsTransientOnWindows(Exception e)
    {
        const int sharingViolation = unchecked((int)0x80070020);
        const int lockViolation = unchecked((int)0x80070021);
        return e is UnauthorizedAccessException
            || (e is IOException && (e.HResult == sharingViolation || e.HResult == lockViolation));
    }

    private void Log(string line)
    {
        try
        {
            _log?.Invoke(line);
        }
        catch
        {
            // The diagnostic log must never turn a handled failure into a crash.
        }
    }
}
