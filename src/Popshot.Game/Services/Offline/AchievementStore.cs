using System.Text.Json;
using Popshot.Engine.Platform;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// The unlocked achievements, kept by the provider in its own file, apart from the game's save. A file
/// that cannot be read as ours, or is no file to read (a directory, a named pipe, a device, far too
/// large), is set aside (renamed with ".damaged") and the provider starts empty, so one bad write never
/// blocks unlocking again. The file is written whole: a temporary file moved into place.
/// </summary>
internal sealed class AchievementStore
{
    public const string FileName = "achievements.json";
    public const string DamagedSuffix = ".damaged";

    /// <summary>Far more than every achievement's id takes; a larger file is not ours.</summary>
    public const int MaxBytes = 64 * 1024;

    private const string TempSuffix = ".tmp";

    private readonly HashSet<string> _unlocked;
    private readonly string _path;
    private readonly Log _log;

    // A file there that could not be opened may hold every unlock so far: it is never written over.
    private readonly bool _keepOff;

    private AchievementStore(string path, Log log, HashSet<string>? unlocked)
    {
        _path = path;
        _log = log;
        _keepOff = unlocked is null;
        _unlocked = unlocked ?? new HashSet<string>(StringComparer.Ordinal);
    }

    public int Count => _unlocked.Count;

    public static AchievementStore Open(string directory, Log log)
    {
        string path = Path.Combine(directory, FileName);
        RemoveLeftovers(directory, log);
        return new AchievementStore(path, log, Read(path, log));
    }

    public bool IsUnlocked(string id) => _unlocked.Contains(id);

    /// <summary>Unlocks and writes the file; false when it was unlocked already.</summary>
    public bool Unlock(string id)
    {
        if (!_unlocked.Add(id))
            return false;
        if (!_keepOff)
            Write();
        return true;
    }

    /// <summary>The unlocked ids in the file; null when a file is there but could not be opened.</summary>
    private static HashSet<string>? Read(string path, Log log)
    {
        AchievementsFile? file;
        try
        {
            using var stream = RegularFile.OpenRead(path, MaxBytes);
            file = JsonSerializer.Deserialize(stream, AchievementsJson.Default.AchievementsFile);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new HashSet<string>(StringComparer.Ordinal);
        }
        catch (UnusableFileException e)
        {
            log.Warning($"achievements file: {e.Message}");
            file = null;
        }
        catch (JsonException)
        {
            file = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"achievements file could not be read, starting empty and leaving it as it is: {e.Message}");
            return null;
        }

        if (file?.Unlocked is not { } unlocked)
        {
            SetAside(path, log);
            return new HashSet<string>(StringComparer.Ordinal);
        }

        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in unlocked)
        {
            if (!string.IsNullOrEmpty(id))
                set.Add(id);
        }

        return set;
    }

    private static void SetAside(string path, Log log)
    {
        try
        {
            string aside = path + DamagedSuffix;
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            {
                if (Directory.Exists(aside))
                    Directory.Delete(aside, recursive: true);
                else
                    File.Delete(aside);
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside, overwrite: true);
            }

            log.Warning($"achievements file was damaged: kept as {FileName}{DamagedSuffix}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"achievements file was damaged and could not be set aside, starting empty: {e.Message}");
        }
    }

    // Written to a side file first, so a crash mid-write leaves the last good file in place.
    private void Write()
    {
        var ids = new List<string?>(_unlocked);
        ids.Sort(StringComparer.Ordinal);
        string temporary = $"{_path}.{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, new AchievementsFile(1, ids), AchievementsJson.Default.AchievementsFile);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"achievements file could not be written: {e.Message}");
            TryDelete(temporary);
        }
    }

    /// <summary>Removes the temporary files of writes that a kill or a full disk cut short.</summary>
    private static void RemoveLeftovers(string directory, Log log)
    {
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(directory, FileName + "*" + TempSuffix))
            {
                if (leftover.EndsWith(TempSuffix, StringComparison.Ordinal))
                    TryDelete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"achievements file: leftovers of interrupted writes could not be removed: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start to remove.
        }
    }
}
