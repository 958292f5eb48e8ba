using System.Runtime.InteropServices;

namespace Popshot.X11;

/// <summary>The polite stop signal, so a server or a game removes what it keeps on disk before it goes.</summary>
public static partial class Signals
{
    private const int SigTerm = 15;

    public static void Terminate(int pid) => _ = kill(pid, SigTerm);

    [LibraryImport("libc")]
    private static partial int kill(int pid, int signal);
}
