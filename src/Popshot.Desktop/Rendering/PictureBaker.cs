using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// Bakes every picture of the game on worker threads, in the order the game registered them, while the
/// window opens and the first screens show. The main thread, the only one that may talk to the GPU,
/// uploads what is ready between frames, and a picture a frame needs before its turn is baked at once
/// by the thread that asks for it (or waited for, when a worker is already on it). Each picture is
/// baked once, or read back from the cache of an earlier run; its pixels are let go as soon as they
/// are uploaded.
/// </summary>
internal sealed class PictureBaker : IDisposable
{
    // Baked pictures waiting for the main thread: bounded, so the workers never get far ahead of the
    // uploads and hold the whole game's pixels at once.
    private const int MaxWaiting = 8;

    private readonly Dictionary<Picture, BakeSlot> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly BakeSlot[] _order;
    private readonly ConcurrentQueue<BakeSlot> _ready = new();
    private readonly SemaphoreSlim _room = new(MaxWaiting);
    private readonly CancellationTokenSource _stop = new();

    // Set when the last worker has left: a closing session waits for it, so no worker is still painting
    // with the game's art objects or writing the cache after the session has let them go.
    private readonly ManualResetEventSlim _stopped = new();
    private readonly Log _log;
    private readonly PictureCache? _cache;
    private int _next = -1;
    private int _workersLeft;

    private PictureBaker(IReadOnlyList<Picture> pictures, PictureCache? cache, Log log)
    {
        _log = log;
        _cache = cache;
        _order = new BakeSlot[pictures.Count];
        for (int i = 0; i < pictures.Count; i++)
        {
            _order[i] = new BakeSlot(pictures[i]);
            _slots[pictures[i]] = _order[i];
        }
    }

    /// <summary>True once every picture has been baked and taken.</summary>
    public bool Finished => Volatile.Read(ref _workersLeft) == 0 && _ready.IsEmpty;

    /// <summary>Starts baking <paramref name="pictures"/>, reading those a run before this one baked from <paramref name="cache"/>.</summary>
    public static PictureBaker Start(IReadOnlyList<Picture> pictures, Log log, PictureCache? cache = null)
    {
        var baker = new PictureBaker(pictures, cache, log);
        int workers = Math.Max(1, Math.Min(Environment.ProcessorCount - 1, pictures.Count));
        baker._workersLeft = workers;
        for (int i = 0; i < workers; i++)
            Task.Factory.StartNew(baker.Work, TaskCreationOptions.LongRunning);
        return baker;
    }

    /// <summary>The next baked picture not yet taken, if one is ready.</summary>
    public bool TryTakeReady([NotNullWhen(true)] out BakedPicture? baked)
    {
        while (_ready.TryDequeue(out var slot))
        {
            _room.Release();
            if (slot.TryTake(out baked))
                return true;
        }

        baked = null;
        return false;
    }

    /// <summary>
    /// The picture's pixels now, baked on this thread unless a worker has them ready or in hand; false
    /// when it cannot be baked. A picture the game made after start-up is baked here too. Main thread only.
    /// </summary>
    public bool TryTakeNow(Picture picture, [NotNullWhen(true)] out BakedPicture? baked)
    {
        var slot = Slot(picture);
        slot.Bake(_cache, _log);
        return slot.TryTake(out baked);
    }

    /// <summary>Bakes these pictures at once on all cores, for a frame that needs them all. Main thread only.</summary>
    public void BakeNow(IReadOnlyList<Picture> pictures)
    {
        if (pictures.Count == 1)
        {
            Slot(pictures[0]).Bake(_cache, _log);
            return;
        }

        var slots = pictures.Select(Slot).ToArray();
        Parallel.ForEach(slots, slot => slot.Bake(_cache, _log));
    }

    public void Dispose()
    {
        _stop.Cancel();
        _stopped.Wait();
        while (TryTakeReady(out var baked))
            baked.Dispose();
    }

    private BakeSlot Slot(Picture picture) =>
        _slots.TryGetValue(picture, out var slot) ? slot : _slots[picture] = new BakeSlot(picture);

    private void Work()
    {
        try
        {
            int i;
            while ((i = Interlocked.Increment(ref _next)) < _order.Length)
            {
                var slot = _order[i];
                if (slot.Started)
                    continue;
                _room.Wait(_stop.Token);
                if (slot.Bake(_cache, _log))
                    _ready.Enqueue(slot);
                else
                    _room.Release();
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            if (Interlocked.Decrement(ref _workersLeft) == 0)
                _stopped.Set();
        }
    }
}
