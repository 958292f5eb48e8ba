namespace Popshot.Engine.Platform;

/// <summary>
/// A small file written whole or not at all: the bytes go to a temporary file beside it, flushed to disk,
/// which is then moved over it in one step, so a crash or a full disk leaves the old file or the new one,
/// never a mix. The temporary files are named after the file, so a later start can find those a crash left.
/// </summary>
public static class WholeFile
{
    private const string TempSuffix = ".tmp";

    /// <summary>
    /// Replaces <paramref name="target"/> with <paramref name="bytes"/>, through a temporary file named after
    /// <paramref name="name"/> in the target's folder; on failure the temporary file is removed and the error thrown.
    /// </summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string target, string name, ReadOnlySpan<byte> bytes)
    {
        string temp = Path.Combine(Path.GetDirectoryName(target) ?? ".", $"{name}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Deletes the temporary files of <paramref name="name"/> that a write cut short left in <paramref name="folder"/>.</summary>
    public static void RemoveLeftovers(string folder, string name)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, name + ".*" + TempSuffix))
                TryDelete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Litter stays litter; the file itself is read all the same.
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
            // A leftover temporary file is only litter; the file itself is untouched.
        }
    }
}
