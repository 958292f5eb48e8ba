namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// Waits on what a program writes into a folder: every change there (a file made, written to or
/// renamed) wakes the wait to look again, and so does the program's end. A wait gives up when the
/// program has ended without it, or when nothing at all changes for a time far beyond what any write
/// takes on a loaded machine.
/// </summary>
internal sealed class FolderWatch : IDisposable
{
    private static readonly TimeSpan Quiet = TimeSpan.FromMinutes(2);

    private readonly FileSystemWatcher _watcher;
    private readonly SemaphoreSlim _changed = new(0);
    private readonly PopshotRun? _writer;

    public FolderWatch(string folder, PopshotRun? writer = null)
    {
        _watcher = new FileSystemWatcher(folder)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        _watcher.Created += (_, _) => Wake();
        _watcher.Changed += (_, _) => Wake();
        _watcher.Renamed += (_, _) => Wake();

        // Changes the watcher could not keep up with are looked for all the same.
        _watcher.Error += (_, _) => Wake();
        _watcher.EnableRaisingEvents = true;
        if (writer is not null)
        {
            _writer = writer;
            writer.Exited += (_, _) => Wake();
        }
    }

    /// <summary>True once <paramref name="condition"/> holds; false when the writer ended or the folder went quiet first.</summary>
    public bool Until(Func<bool> condition)
    {
        while (!condition())
        {
            if (_writer is { HasExited: true } || !_changed.Wait(Quiet))
                return condition();
        }

        return true;
    }

    // The writer's end may still be told after the watch is gone: the semaphore is left to the collector.
    public void Dispose() => _watcher.Dispose();

    private void Wake() => _changed.Release();
}
