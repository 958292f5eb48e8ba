using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Popshot.Desktop.Platform;

/// <summary>
/// Holds a data folder for this copy of the game alone. Each copy reads the save once and writes its whole
/// state back, so two copies on one folder would silently undo each other's progress. The hold is the
/// operating system's lock on one file in the folder, which the system drops when the process ends in any
/// way, so a crash or a kill never leaves a stale lock for the next start to trip over.
/// </summary>
internal sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "popshot.lock";

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    // EWOULDBLOCK: Linux, then macOS and the BSDs.
    private static readonly int[] HeldElsewhereErrors = [11, 35];
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private readonly SafeFileHandle? _handle;

    private DataFolderLock(SafeFileHandle? handle, string? notHeld)
    {
        _handle = handle;
        NotHeld = notHeld;
    }

    /// <summary>
    /// Why the folder could not be held (a folder that takes no new file, a file system that refuses
    /// locks), for the log; null while it is held. Play goes on either way: with no lock to take, this
    /// copy cannot tell whether another one runs.
    /// </summary>
    public string? NotHeld { get; }

    /// <summary>Holds <paramref name="folder"/> until disposed.</summary>
    /// <exception cref="AlreadyRunningException">Another copy of the game holds it.</exception>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        SafeFileHandle handle;
        try
        {
            // No sharing: the runtime takes the system's exclusive lock with the file (on Windows the sharing
            // mode is the lock). Opening an existing lock file changes nothing in the folder.
            handle = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e.HResult))
        {
            throw new AlreadyRunningException(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, $"{path} cannot be made ({e.Message}), so another copy of the game on this folder would go unnoticed");
        }

        if (OperatingSystem.IsWindows())
            return new DataFolderLock(handle, null);

        // The runtime lets a file system that refuses locks pass in silence (and can be told not to lock at
        // all), so the lock is taken again here, where a refusal is seen; taking it twice is harmless.
        if (Flock((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0)
            return new DataFolderLock(handle, null);
        int error = Marshal.GetLastPInvokeError();
        if (IsHeldElsewhere(error))
        {
            handle.Dispose();
            throw new AlreadyRunningException(folder);
        }

        return new DataFolderLock(handle, $"the file system of {folder} refuses locks ({Marshal.GetPInvokeErrorMessage(error)}), so another copy of the game on this folder would go unnoticed");
    }

    /// <summary>Whether a failure to lock means another process holds the lock, by the system's error number or Windows' result.</summary>
    internal static bool IsHeldElsewhere(int error) =>
        OperatingSystem.IsWindows() ? error is SharingViolation or LockViolation : HeldElsewhereErrors.Contains(error);

    public void Dispose() => _handle?.Dispose();

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);
}
