namespace Popshot.Reliability.Tests.Support;

/// <summary>A tmpfs of a few hundred kilobytes, mounted for one test, to be filled to the last byte.</summary>
internal sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>The mounted disk, or null with <paramref name="why"/> where this machine lets no test mount one.</summary>
    public static SmallDisk? Mount(int kilobytes, out string? why)
    {
        why = null;
        string path = Directory.CreateTempSubdirectory("popshot-small-disk-").FullName;
        if (Environment.UserName != "root")
            why = "mounting a tmpfs needs root";
        else if (!DataFolder.Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0777", "tmpfs", path))
            why = "this machine refused to mount a tmpfs (a container without CAP_SYS_ADMIN?)";
        if (why is null)
            return new SmallDisk(path);
        Directory.Delete(path);
        return null;
    }

    /// <summary>Fills every free byte with one file, which <see cref="Free"/> removes.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }

        try
        {
            filler.Flush();
        }
        catch (IOException)
        {
            // The last block did not fit; the rest is written.
        }
    }

    public void Free() => File.Delete(System.IO.Path.Combine(Path, "filler"));

    public void Dispose()
    {
        DataFolder.Run("umount", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Still mounted: left for the machine's own clean-up.
        }
    }
}
