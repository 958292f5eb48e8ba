using System.Text;
using Popshot.Engine.Platform;

namespace Popshot.Game.Settings;

/// <summary>
/// "settings.json" in the data folder and the settings it holds. It is read once, and only when it is
/// a regular file of a sensible size; a file that is not a settings document is set aside as
/// "settings.json.damaged" with a log line, and the defaults are used. Every save writes the whole
/// file to a temporary one first and moves that into place, so a crash leaves the old file or the new,
/// never half of one. Nothing here throws: a file that cannot be read or written only costs the
/// settings, never the game.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    public const string DamagedSuffix = ".damaged";

    /// <summary>Far above what the settings ever take; anything larger is not ours.</summary>
    public const long MaxBytes = 64 * 1024;

    private const string TempSuffix = ".tmp";

    private readonly Log _log;

    private SettingsStore(string path, Log log, GameSettings current)
    {
        FilePath = path;
        _log = log;
        Current = current;
    }

    public string FilePath { get; }

    public GameSettings Current { get; }

    /// <summary>Reads the settings in <paramref name="directory"/>, or starts from the defaults.</summary>
    public static SettingsStore Open(string directory, Log log)
    {
        string path = Path.Combine(directory, FileName);
        RemoveLeftovers(directory);
        return new SettingsStore(path, log, Read(path, log) ?? new GameSettings());
    }

    /// <summary>Writes the settings as they are now; false (and a log line) when the file could not be written.</summary>
    public bool Save()
    {
        string temp = FilePath + "." + Guid.NewGuid().ToString("N") + TempSuffix;
        try
        {
            byte[] bytes = Encoding.UTF8.GetBytes(SettingsCodec.Encode(Current));
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"settings: writing {FilePath} failed, the settings hold for this run only: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private static GameSettings? Read(string path, Log log)
    {
        string? text;
        try
        {
            text = ReadSmallRegularFile(path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"settings: {path} could not be read, the defaults are used: {e.Message}");
            return null;
        }

        if (text is null)
            return null;
        if (SettingsCodec.Decode(text, out string? problem) is { } settings)
            return settings;
        SetAside(path, problem, log);
        return null;
    }

    /// <summary>The file's text; null when there is none or it is not a regular file under the limit (said in the log).</summary>
    private static string? ReadSmallRegularFile(string path, Log log)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            if (Directory.Exists(path))
                log.Warning($"settings: {path} is a folder, not a file; the defaults are used");
            return null;
        }

        // A named pipe reads as a plain file here, and opening one would wait for a writer for ever.
        if ((info.Attributes & (FileAttributes.Device | FileAttributes.ReparsePoint)) != 0 || RegularFile.KindOf(path) is not null)
        {
            log.Warning($"settings: {path} is not a regular file, it is left alone and the defaults are used");
            return null;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (!stream.CanSeek || stream.Length > MaxBytes)
        {
            log.Warning($"settings: {path} is not a settings file (over {MaxBytes} bytes or not a regular file), it is left alone and the defaults are used");
            return null;
        }

        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private static void SetAside(string path, string? problem, Log log)
    {
        try
        {
            File.Move(path, path + DamagedSuffix, overwrite: true);
            log.Warning($"settings: {FileName} was damaged ({problem}): kept as {FileName}{DamagedSuffix}, the defaults are used");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"settings: {FileName} was damaged ({problem}) and could not be set aside, the defaults are used: {e.Message}");
        }
    }

    /// <summary>Temporary files a save cut short by a crash left behind.</summary>
    private static void RemoveLeftovers(string directory)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(directory, FileName + ".*" + TempSuffix))
                TryDelete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Litter stays litter; the settings are read all the same.
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is only litter; the settings file itself is untouched.
        }
    }
}
