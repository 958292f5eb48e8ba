using Popshot.Engine.Platform;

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
            if (!File.Exists(path) || new FileInfo(path).Attributes.HasFlag(FileAttributes.ReparsePoint))
                return null;
            using var file = RegularFile.OpenRead(path, MaxBytes);
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return bytes;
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
