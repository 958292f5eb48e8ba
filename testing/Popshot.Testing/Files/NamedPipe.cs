using System.Runtime.InteropServices;

namespace Popshot.Testing.Files;

/// <summary>A named pipe (a FIFO): a file a reader blocks on until someone writes, which the game must never wait on.</summary>
public static partial class NamedPipe
{
    /// <summary>Makes one at <paramref name="path"/>, readable and writable by all; false when the system refused.</summary>
    public static bool Make(string path) => mkfifo(path, 0x1B6) == 0;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int mkfifo(string path, uint mode);
}
