namespace Popshot.Testing.Display;

/// <summary>
/// One process at a time on this machine runs its own X servers and the windows on them: the window
/// tests, the reliability tests and the benchmarks each take the turn before their first server starts
/// and keep it until they exit. A test host opens and closes window after window in one process, and
/// when another suite's servers and games loaded the machine at the same time, raylib now and then
/// crashed while opening the next window; timings measured beside another suite mean nothing either.
/// The turn is an exclusive lock on a file in the temporary folder, so the system lets it go when its
/// holder ends, however it ends.
/// </summary>
internal static class DisplayTurn
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(200);
    private static readonly Lock Gate = new();
    private static FileStream? _held;

    /// <summary>Waits until no other process holds the turn, then holds it for the rest of this process's life.</summary>
    public static void Take()
    {
        lock (Gate)
        {
            if (_held is not null)
                return;
            string path = Path.Combine(Path.GetTempPath(), "popshot-x-servers.lock");
            while (true)
            {
                try
                {
                    _held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                    return;
                }
                catch (IOException)
                {
                    Thread.Sleep(Poll);
                }
            }
        }
    }
}
