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
    // glibc's mallopt: the size from which a block gets a mapping of its own.
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 128 * 1024;

    /// <summary>
    /// Keeps every large block of the C heap in a mapping of its own, returned whole to the system when
    /// freed. glibc otherwise raises that threshold each time it frees such a block, so the next ones (a
    /// picture's pixels on their way to the GPU, a software renderer's textures) come from the heap, and
    /// stay with the process after they are freed.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = MallocOption(MmapThreshold, LargeBlockBytes);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps its own counsel.
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
