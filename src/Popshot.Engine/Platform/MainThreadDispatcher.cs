using System.Collections.Concurrent;

namespace Popshot.Engine.Platform;

/// <summary>
/// Outside services answer on their own threads; they post here and the frame loop runs the work on
/// the main thread at the start of the next frame. Work posted while that runs waits for the frame after.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action work) => _queue.Enqueue(work);

    public int Pending => _queue.Count;

    internal bool TryTake(out Action work) => _queue.TryDequeue(out work!);
}
