using System.Runtime.InteropServices;

namespace Popshot.Testing.Programs;

/// <summary>The polite stop signal, so a server or a game removes what it keeps on disk before it goes.</summary>
public static partial class Signals
{
    private const int SigTerm = 15;
    private const int SigStop = 19;
    private const int SigCont = 18;

    public static void Terminate(int pid) => _ = kill(pid, SigTerm);

    /// <summary>Stops the process where it stands, holding what it holds, until <see cref="Resume"/>.</summary>
    public static void Pause(int pid) => _ = kill(pid, SigStop);

    public static void Resume(int pid) => _ = kill(pid, SigCont);

    [LibraryImport("libc")]
    private static partial int kill(int pid, int signal);
}
