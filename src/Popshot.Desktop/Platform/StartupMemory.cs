using System.Runtime.InteropServices;

namespace Popshot.Desktop.Platform;

/// <summary>
/// Start-up makes a lot of short-lived memory (every picture's pixels on their way to the GPU, the
/// synthesiser's working buffers) and then the game allocates nothing while it runs, so the collector
/// would never run again to hand that memory back. Once each burst of start-up work is done, one
/// collection that decommits what it frees, and a trim of the C heap, return it to the system.
/// </summary>
internal static partial class StartupMemory
{
    public static void GiveBack()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps its own counsel.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
