namespace Popshot.Game.Settings;

/// <summary>
/// The file "settings.json" stands for. A player may keep their settings elsewhere (with their other
/// settings, on another disk) through a symbolic link: then the file at the end of the link, through
/// any links on the way, is the one read and replaced, so the settings stay where the player keeps
/// them and the link stays a link.
/// </summary>
internal static class SettingsLink
{
    /// <summary>
    /// The file to read and replace: <paramref name="path"/> itself, or where its link ends (a file not made
    /// yet included, when its folder is there). Null, with what stands in the way, for a link that cannot be
    /// followed: one in a circle, or one into a folder that is not there.
    /// </summary>
    public static string? Follow(string path, out string? problem)
    {
        problem = null;
        FileSystemInfo? end;
        try
        {
            end = File.ResolveLinkTarget(path, returnFinalTarget: true);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return path; // no settings yet: the first save makes the file in its own place
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} is a link that cannot be followed ({e.Message})";
            return null;
        }

        if (end is null)
            return path;
        if (!end.Exists && !Directory.Exists(Path.GetDirectoryName(end.FullName)))
        {
            problem = $"{path} is a link to {end.FullName}, in a folder that is not there";
            return null;
        }

        return end.FullName;
    }
}
