using System.Text;

namespace Popshot.Desktop.Platform;

/// <summary>Where the save file, the log and the services' files live: the per-user data folder, or the one given.</summary>
internal static class DataDirectory
{
    public const string FolderName = "Popshot";

    /// <summary>
    /// The longest name the game writes below the data folder: a kept picture's temporary file (build and
    /// picture hashes, then a write's own number). The save's, the log's and the settings' are shorter.
    /// </summary>
    public const string LongestName = "cache/pictures/0123456789abcdef/0123456789abcdef.kept.0123456789abcdef0123456789abcdef.tmp";

    /// <summary>The longest data folder path, in bytes, whose files all fit in the system's limit on a path.</summary>
    public static int LongestPath => PathLimit is { } limit ? limit - 1 - "/".Length - LongestName.Length : int.MaxValue;

    // PATH_MAX, the closing zero byte included; Windows takes longer paths.
    private static int? PathLimit => OperatingSystem.IsLinux() ? 4096 : OperatingSystem.IsMacOS() ? 1024 : null;

    /// <summary>The folder to use, created if needed; <paramref name="given"/> wins over the per-user folder.</summary>
    public static string Resolve(string? given)
    {
        string path = given is null ? PerUser() : Path.GetFullPath(given);
        string named = given is null ? $"the per-user data folder {path}" : $"--data-dir {path}";
        if (File.Exists(path))
            throw new DataDirectoryException($"{named} is a file, not a folder");
        int length = Encoding.UTF8.GetByteCount(path);
        if (PathLimit is { } limit && length > LongestPath)
        {
            string option = given is null ? "the per-user data folder" : "--data-dir";
            throw new DataDirectoryException(
                $"{option} is too long: its path has {length} bytes and may have up to {LongestPath}, so that every file the game keeps there "
                + $"fits in the {limit} bytes this system allows in a path" + (given is null ? "; pass --data-dir DIR" : ""));
        }

        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataDirectoryException($"{named} cannot be made: {e.Message}" + (given is null ? "; pass --data-dir DIR" : ""));
        }

        return path;
    }

    private static string PerUser()
    {
        // Without Create the call returns "" for a folder that does not exist yet, and saves would land
        // in the working directory.
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (root.Length == 0)
            throw new DataDirectoryException("this account has no per-user data folder; pass --data-dir DIR");
        return Path.Combine(root, FolderName);
    }
}
