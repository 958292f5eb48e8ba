using System.Text.Json;
using Popshot.Engine.Platform;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// The unlocked achievements, kept by the provider in its own file, apart from the game's save. A file
/// that cannot be read as ours is set aside (renamed with ".damaged") and the provider starts empty,
/// so one bad write never blocks unlocking again.
/// </summary>
internal sealed class AchievementStore
{
    public const string FileName = "achievements.json";
    public const string DamagedSuffix = ".damaged";

    private readonly HashSet<string> _unlocked;
    private readonly string _path;
    private readonly Log _log;

    private AchievementStore(string path, Log log, HashSet<string> unlocked)
    {
        _path = path;
        _log = log;
        _unlocked = unlocked;
    }

    public int Count => _unlocked.Count;

    public static AchievementStore Open(string directory, Log log)
    {
        string path = Path.Combine(directory, FileName);
        return new AchievementStore(path, log, Read(path, log));
    }

    public bool IsUnlocked(string id) => _unlocked.Contains(id);

    /// <summary>Unlocks and writes the file; false when it was unlocked already.</summary>
    public bool Unlock(string id)
    {
        if (!_unlocked.Add(id))
            return false;
        Write();
        return true;
    }

    private static HashSet<string> Read(string path, Log log)
    {
        if (!File.Exists(path))
            return new HashSet<string>(StringComparer.Ordinal);
        AchievementsFile? file;
        try
        {
            file = JsonSerializer.Deserialize(File.ReadAllText(path), AchievementsJson.Default.AchievementsFile);
        }
        catch (JsonException)
        {
            file = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"achievements file could not be read, starting empty: {e.Message}");
            return new HashSet<string>(StringComparer.Ordinal);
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
            File.Move(path, path + DamagedSuffix, overwrite: true);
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
        string temporary = _path + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonSerializer.Serialize(new AchievementsFile(1, ids), AchievementsJson.Default.AchievementsFile));
            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"achievements file could not be written: {e.Message}");
        }
    }
}
