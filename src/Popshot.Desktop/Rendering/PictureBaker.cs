using System.Diagnostics.CodeAnalysis;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// Gets each picture's pixels for the GPU when a frame first needs them: read back from the pictures
/// the game shipped with or an earlier start kept, painted only when neither has them. Meanwhile,
/// worker threads go through every picture in the order the game registered them and paint into the
/// cache those it lacks, holding none of them, so a later frame only reads. Pixels are let go as soon
/// as they are uploaded, and read back again if a picture is uploaded again.
/// </summary>
internal sealed class PictureBaker : IDisposable
{
    private readonly Dictionary<Picture, BakeSlot> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly BakeSlot[] _order;
    private readonly List<BakeSlot> _toPaint = [];
    private IReadOnlySet<Picture>? _withLevels;
    private readonly CancellationTokenSource _stop = new();

    // Set when the last worker has left: a closing session waits for it, so no worker is still painting
    // with the game's art objects or writing the cache after the session has let them go.
    private readonly ManualResetEventSlim _stopped = new();
    private readonly Log _log;
    private readonly PictureCache? _cache;
    private int _next = -1;
    private int _workersLeft;
    private int _painted;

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

    /// <summary>True once the workers have made sure the cache holds every picture it can.</summary>
    public bool Finished => Volatile.Read(ref _workersLeft) == 0;

    /// <summary>Waits until <see cref="Finished"/>.</summary>
    public void WaitUntilFinished() => _stopped.Wait();

    /// <summary>True when a picture's pixels can be read back rather than painted again: there is a cache.</summary>
    public bool CanReadBack => _cache is not null;

    /// <summary>How many pictures were painted, rather than read back, so far.</summary>
    public int Painted => Volatile.Read(ref _painted);

    /// <summary>Gets ready to bake <paramref name="pictures"/>, reading those shipped or kept from <paramref name="cache"/>, and starts filling it.</summary>
    public static PictureBaker Start(IReadOnlyList<Picture> pictures, Log log, PictureCache? cache = null)
    {
        var baker = new PictureBaker(pictures, cache, log);

        // Without a cache there is nowhere to paint ahead into: each picture is painted when first drawn.
        int workers = cache is null ? 0 : Math.Max(1, Math.Min(Environment.ProcessorCount - 1, pictures.Count));
        baker._workersLeft = workers;
        if (workers == 0)
            baker._stopped.Set();
        for (int i = 0; i < workers; i++)
            Task.Factory.StartNew(baker.Work, TaskCreationOptions.LongRunning);
        return baker;
    }

    /// <summary>
    /// The picture's pixels now, read back or painted on this thread unless a frame before got them
    /// ready; false when it cannot be baked. A picture the game made after start-up is baked here too.
    /// Main thread only.
    /// </summary>
    public bool TryTakeNow(Picture picture, [NotNullWhen(true)] out BakedPicture? baked)
    {
        var slot = Slot(picture);
        if (slot.Load(_cache, _log))
            Interlocked.Increment(ref _painted);
        return slot.TryTake(out baked);
    }

    /// <summary>
    /// Paints at once, on all cores, those of these pictures the cache lacks, for a frame that needs
    /// them all. Those it holds are left to be read when each is uploaded, one at a time, so their
    /// pixels are never all held at once: reading is quick, painting is not; unless
    /// <paramref name="readToo"/>, when they are read at once as well, with the smaller levels of those
    /// in <paramref name="drawnSmall"/>, so the upload that follows has nothing left to make. Main thread only.
    /// </summary>
    public void BakeNow(IReadOnlyList<Picture> pictures, bool readToo = false, IReadOnlySet<Picture>? drawnSmall = null)
    {
        _toPaint.Clear();
        _withLevels = readToo ? drawnSmall : null;
        foreach (var picture in pictures)
        {
            if (readToo || _cache?.Contains(picture) != true)
                _toPaint.Add(Slot(picture));
        }

        if (_toPaint.Count == 1)
            Load(_toPaint[0]);
        else if (_toPaint.Count > 1)
            Parallel.ForEach(_toPaint, Load);
        _withLevels = null;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _stopped.Wait();
        foreach (var slot in _slots.Values)
        {
            if (slot.TryTake(out var baked))
                baked.Dispose();
        }
    }

    private void Load(BakeSlot slot)
    {
        if (slot.Load(_cache, _log, _withLevels?.Contains(slot.Picture) == true))
            Interlocked.Increment(ref _painted);
    }

    private BakeSlot Slot(Picture picture) =>
        _slots.TryGetValue(picture, out var slot) ? slot : _slots[picture] = new BakeSlot(picture);

    private void Work()
    {
        try
        {
            int i;
            while (!_stop.IsCancellationRequested && (i = Interlocked.Increment(ref _next)) < _order.Length)
            {
                if (_order[i].Keep(_cache!, _log))
                    Interlocked.Increment(ref _painted);
            }
        }
        finally
        {
            if (Interlocked.Decrement(ref _workersLeft) == 0)
                _stopped.Set();
        }
    }
}
