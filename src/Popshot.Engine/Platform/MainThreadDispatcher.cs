using System.Collections.Concurrent;

namespace Popshot.Engine.Platform;

/// <summary>
/// Outside services answer on their own threads; they post here and the frame loop runs the work on
/// the main thread at the start of the next frame. Work posted while that runs waits for the frame after.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private long _posted;

    public void Post(Action work)
    {
        Interlocked.Increment(ref _posted);
        _queue.Enqueue(work);
    }

    public int Pending => _queue.Count;

    /// <summary>How much work has been posted so far, so a measurement can tell the frames that had a callback to run.</summary>
    public long Posted => Interlocked.Read(ref _posted);

    internal bool TryTake(out Action work) => _queue.TryDequeue(out work!);
}
