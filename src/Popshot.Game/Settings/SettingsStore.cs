using System.Text;
using Popshot.Engine.Platform;

namespace Popshot.Game.Settings;

/// <summary>
/// "settings.json" in the data folder and the settings it holds. It is read once, and only when it is
/// a regular file of a sensible size; through a symbolic link, the file the link leads to is read and
/// replaced (<see cref="SettingsLink"/>). A field the game cannot use keeps its default with a log line;
/// a file that is not a settings document at all is kept aside (<see cref="DamagedCopies"/>) and the
/// defaults are used. Every save writes the whole file to a temporary one first and moves that into
/// place, so a crash leaves the old file or the new, never half of one. Nothing here throws: a file that
/// cannot be read or written only costs the settings, never the game.
/// </summary>
/// <remarks>
/// What the game does not read it never writes over: a file too large, something that is not a file, a
/// link that cannot be followed, a file that could not be read, or a damaged one that could not be kept
/// aside is left exactly as it is. The run's changes then hold until the game closes, and the first save
/// says once in the log why they are not saved.
/// </remarks>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    public const string DamagedSuffix = DamagedCopies.Suffix;

    /// <summary>Far above what the settings ever take; anything larger is not ours.</summary>
    public const long MaxBytes = 64 * 1024;


    private readonly Log _log;

    /// <summary>The file a save replaces; null when the file is left alone.</summary>
    private readonly string? _target;

    /// <summary>Why nothing is saved, until the first save has said it.</summary>
    private string? _untold;

    private SettingsStore(string path, Log log, GameSettings current, string? target, string? leftAlone = null)
    {
        FilePath = path;
        _log = log;
        Current = current;
        _target = target;
        _untold = leftAlone;
    }

    public string FilePath { get; }

    public GameSettings Current { get; }

    /// <summary>Reads the settings in <paramref name="directory"/>, or starts from the defaults.</summary>
    public static SettingsStore Open(string directory, Log log)
    {
        string path = Path.Combine(directory, FileName);
        string? target = SettingsLink.Follow(path, out string? unfollowed);
        RemoveLeftovers(directory, target);
        if (target is null)
            return LeftAlone(path, log, unfollowed!);

        string text;
        try
        {
            text = ReadSmallRegularFile(target);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new SettingsStore(path, log, new GameSettings(), target);
        }
        catch (UnusableFileException e)
        {
            return LeftAlone(path, log, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return LeftAlone(path, log, $"{target} could not be read ({e.Message})");
        }

        var unusable = new List<string>();
        if (SettingsCodec.Decode(text, unusable, out string? problem) is { } settings)
        {
            foreach (var field in unusable)
                log.Warning($"settings: in {FileName}, {field}: it keeps its default");
            return new SettingsStore(path, log, settings, target);
        }

        if (DamagedCopies.Keep(target, out string? failure) is { } kept)
        {
            log.Warning($"settings: {FileName} was damaged ({problem}): kept as {kept}, the defaults are used");
            return new SettingsStore(path, log, new GameSettings(), target);
        }

        return LeftAlone(path, log, $"{FileName} was damaged ({problem}) and could not be kept aside: {failure}");
    }

    /// <summary>Writes the settings as they are now; false (and a log line) when the file could not be written or is left alone.</summary>
    public bool Save()
    {
        if (_target is null)
        {
            if (_untold is { } why)
                _log.Warning($"settings: the changes made in this run hold until the game closes and are not saved: {why}");
            _untold = null;
            return false;
        }

        try
        {
            WholeFile.Write(_target, FileName, Encoding.UTF8.GetBytes(SettingsCodec.Encode(Current)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"settings: writing {_target} failed, the settings hold for this run only: {e.Message}");
            return false;
        }
    }

    private static SettingsStore LeftAlone(string path, Log log, string why)
    {
        log.Warning($"settings: {why}; it is left alone and the defaults are used");
        return new SettingsStore(path, log, new GameSettings(), target: null, why);
    }

    /// <summary>The file's text; throws <see cref="UnusableFileException"/> when it is not a regular file under the limit.</summary>
    private static string ReadSmallRegularFile(string path)
    {
        // A named pipe would wait for a writer for ever, a device would never end: both are refused before reading.
        using var stream = RegularFile.OpenRead(path, MaxBytes);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>Temporary files a save cut short by a crash left behind, in the data folder and beside the file a link leads to.</summary>
    private static void RemoveLeftovers(string directory, string? target)
    {
        string? beside = target is null ? null : Path.GetDirectoryName(target);
        WholeFile.RemoveLeftovers(directory, FileName);
        if (beside is not null && beside != directory)
            WholeFile.RemoveLeftovers(beside, FileName);
    }
}
