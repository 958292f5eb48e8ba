using System.Collections.Concurrent;

namespace Popshot.Engine.Platform;

/// <summary>
/// Outside services answer on their own threads; they post here and the frame loop runs the work on
/// the main thread at the start of the next frame.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action work) => _queue.Enqueue(work);

    public int Pending => _queue.Count;

    /// <summary>Runs what was posted before this call; work posted while draining waits for the next frame.</summary>
    internal void Drain()
    {
        for (int n = _queue.Count; n > 0 && _queue.TryDequeue(out var work); n--)
            work();
    }
}
