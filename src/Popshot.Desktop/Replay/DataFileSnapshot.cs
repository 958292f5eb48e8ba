namespace Popshot.Desktop.Replay;

/// <summary>
/// A data file's bytes as they are (the save, the settings), to start a replay from: read only if it is
/// a regular file of a sensible size.
/// </summary>
internal static class DataFileSnapshot
{
    private const long MaxBytes = 1024 * 1024;

    public static byte[]? Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxBytes || info.Attributes.HasFlag(FileAttributes.ReparsePoint))
                return null;
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Puts a recorded file in place whole: written beside it, then moved over.</summary>
    public static void Write(string path, byte[] bytes)
    {
        string temp = path + ".replay.tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
