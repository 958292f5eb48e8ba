using System.Runtime.InteropServices;

namespace Popshot.Engine.Platform;

/// <summary>
/// Opens the files the game reads from its data folder only when they are regular files (a link is
/// followed) under a size limit: a named pipe would block the start for ever, and a device or a huge
/// file would fill the memory.
/// </summary>
public static class RegularFile
{
    private const int AtCurrentDirectory = -100;
    private const uint WantTypeAndSize = 0x001 | 0x200;
    private const int TypeMask = 0xF000;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;

    /// <summary>
    /// Opens <paramref name="path"/> for reading. Throws <see cref="FileNotFoundException"/> when nothing
    /// is there, <see cref="UnusableFileException"/> when it is not a regular file or is larger than
    /// <paramref name="maxBytes"/>, and what opening throws otherwise.
    /// </summary>
    public static FileStream OpenRead(string path, long maxBytes)
    {
        if (KindOf(path) is { } kind)
            throw new UnusableFileException($"{path} is {kind}, not a file");
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (stream.Length > maxBytes)
        {
            long length = stream.Length;
            stream.Dispose();
            throw new UnusableFileException($"{path} holds {length} bytes, more than the {maxBytes} it may have");
        }

        return stream;
    }

    /// <summary>What stands at <paramref name="path"/> when it is not a regular file ("a directory", "a named pipe"); null for a regular file or nothing at all.</summary>
    public static string? KindOf(string path)
    {
        if (Directory.Exists(path))
            return "a directory";
        if (!OperatingSystem.IsLinux())
            return null;
        var status = new byte[StatxSize];
        if (statx(AtCurrentDirectory, path, 0, WantTypeAndSize, status) != 0)
            return null;
        return (BitConverter.ToUInt16(status, ModeOffset) & TypeMask) switch
        {
            0x8000 => null,
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
    }

    // The engine has no unsafe code, so the file status comes back in a plain array.
    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);
}
