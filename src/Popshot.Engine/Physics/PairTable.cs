namespace Popshot.Engine.Physics;

/// <summary>
/// The touching pairs, in an open-addressed table that lasts from step to step: each pair key with the
/// stamp it was last found with and the step it was last found in. One lookup per pair found tells a new
/// contact from a lasting one and from a pair met twice in one step, with key, stamp and step side by
/// side, so a crowded step reaches into memory once per pair; two tables, this step's and the last,
/// each with keys and stamps apart, cost four reads far apart per pair once a crowd outgrows the cache.
/// Pairs no longer found stay until the table is half full, then all go in one pass. It allocates only
/// when the crowd outgrows what was reserved.
/// </summary>
internal sealed class PairTable
{
    private const int MinimumSize = 256;

    private Entry[] _entries = new Entry[MinimumSize];
    private Entry[] _spare = new Entry[MinimumSize];
    private int _mask = MinimumSize - 1;
    private int _count;
    private long _step;
    private int _touching;
    private int _touchingBefore;

    /// <summary>Starts the next step: the pairs found so far become the last step's.</summary>
    public void BeginStep()
    {
        _step++;
        _touchingBefore = _touching;
        _touching = 0;
    }

    /// <summary>
    /// Makes room for this many pairs touching at once, and as many just ended, before the table has to grow.
    /// </summary>
    public void Reserve(int pairs)
    {
        int size = _mask + 1;
        while (size < pairs * 4)
            size *= 2;
        if (size > _mask + 1)
            Resize(size);
    }

    /// <summary>
    /// Records that the pair touches in this step. False when it was already recorded in this step;
    /// otherwise <paramref name="began"/> tells whether the contact is new: the pair did not touch in the
    /// last step, or touched with another stamp. A key is never 0.
    /// </summary>
    public bool TryTouch(long key, long stamp, out bool began)
    {
        int i = Slot(key, _mask);
        for (; _entries[i].Key != 0; i = (i + 1) & _mask)
        {
            ref var e = ref _entries[i];
            if (e.Key != key)
                continue;
            if (e.Step == _step)
            {
                began = false;
                return false;
            }

            began = e.Step != _step - 1 || e.Stamp != stamp;
            e.Step = _step;
            e.Stamp = stamp;
            _touching++;
            return true;
        }

        if ((_count + 1) * 2 > _mask + 1)
        {
            DropEnded();
            i = FreeSlot(key);
        }

        _entries[i] = new Entry { Key = key, Stamp = stamp, Step = _step };
        _count++;
        _touching++;
        began = true;
        return true;
    }

    private static int Slot(long key, int mask) => (int)((ulong)(key * -7046029254386353131L) >> 32) & mask;

    private int FreeSlot(long key)
    {
        int i = Slot(key, _mask);
        while (_entries[i].Key != 0)
            i = (i + 1) & _mask;
        return i;
    }

    /// <summary>Keeps only the pairs of this step and the last, growing the table while they would fill more than a quarter of it.</summary>
    private void DropEnded()
    {
        int live = _touching + _touchingBefore + 1;
        int size = _mask + 1;
        while (live * 4 > size)
            size *= 2;
        Resize(size);
    }

    private void Resize(int size)
    {
        if (_spare.Length < size)
            _spare = new Entry[size];
        Rehash(size);
        if (_spare.Length < size)
            _spare = new Entry[size];
    }

    /// <summary>Moves the pairs of this step and the last into the spare table, of this size, which then takes over.</summary>
    private void Rehash(int size)
    {
        var from = _entries.AsSpan(0, _mask + 1);
        var to = _spare.AsSpan(0, size);
        to.Clear();
        int mask = size - 1;
        int count = 0;
        foreach (ref readonly var e in from)
        {
            if (e.Key == 0 || e.Step < _step - 1)
                continue;
            int i = Slot(e.Key, mask);
            while (to[i].Key != 0)
                i = (i + 1) & mask;
            to[i] = e;
            count++;
        }

        (_entries, _spare) = (_spare, _entries);
        _mask = mask;
        _count = count;
    }

    private struct Entry
    {
        public long Key;
        public long Stamp;
        public long Step;
    }
}
