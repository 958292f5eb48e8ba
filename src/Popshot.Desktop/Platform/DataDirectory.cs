namespace Popshot.Desktop.Platform;

/// <summary>Where the save file, the log and the services' files live: the per-user data folder, or the one given.</summary>
internal static class DataDirectory
{
    public const string FolderName = "Popshot";

    /// <summary>The folder to use, created if needed; <paramref name="given"/> wins over the per-user folder.</summary>
    public static string Resolve(string? given)
    {
        string path = given is null ? PerUser() : Path.GetFullPath(given);
        string named = given is null ? $"the per-user data folder {path}" : $"--data-dir {path}";
        if (File.Exists(path))
            throw new DataDirectoryException($"{named} is a file, not a folder");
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
