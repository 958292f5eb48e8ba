namespace Popshot.Engine.Physics;

/// <summary>
/// The touching pairs, in an open-addressed table that lasts from step to step: each pair key with the
/// shows it was last found with and the step it was last found in, side by side in sixteen bytes. One
/// lookup per pair found tells a new contact from a lasting one and from a pair met twice in one step,
/// so a crowded step reaches into memory once per pair. Pairs no longer found stay until the table is
/// half full; then those of steps before the last all go in one pass, into a table sized for what is
/// left, so a crowd's lookups stay within a few times its pairs' memory however large the reserve. It
/// allocates only when the crowd outgrows what was reserved.
/// </summary>
internal sealed class PairTable
{
    private const int MinimumSize = 256;

    private Entry[] _entries = new Entry[MinimumSize];
    private Entry[] _spare = new Entry[MinimumSize];
    private int _mask = MinimumSize - 1;
    private int _count;

    // Compared for equality only, so it may wrap.
    private uint _step;

    /// <summary>Starts the next step: the pairs found so far become the last step's.</summary>
    public void BeginStep() => _step++;

    /// <summary>
    /// Makes room for this many pairs touching at once, and as many just ended, before the table has to
    /// allocate.
    /// </summary>
    public void Reserve(int pairs)
    {
        int size = _entries.Length;
        while (size < pairs * 4)
            size *= 2;
        if (size == _entries.Length)
            return;
        _spare = new Entry[size];
        Rehash(_mask + 1);
        _spare = new Entry[size];
    }

    /// <summary>
    /// Records that the pair touches in this step, with <paramref name="shows"/>: a count that grows
    /// whenever either object is shown again. False when it was already recorded in this step; otherwise
    /// <paramref name="began"/> tells whether the contact is new: the pair did not touch in the last step,
    /// or touched with other shows. A key is never 0.
    /// </summary>
    public bool TryTouch(long key, uint shows, out bool began)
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

            began = e.Step != _step - 1 || e.Shows != shows;
            e.Step = _step;
            e.Shows = shows;
            return true;
        }

        if ((_count + 1) * 2 > _mask + 1)
        {
            DropEnded();
            i = FreeSlot(key);
        }

        _entries[i] = new Entry { Key = key, Shows = shows, Step = _step };
        _count++;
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

    private bool IsCurrent(in Entry e) => e.Key != 0 && (e.Step == _step || e.Step == _step - 1);

    /// <summary>Keeps only the pairs of this step and the last, in a table they fill at most a quarter of.</summary>
    private void DropEnded()
    {
        int live = 1;
        foreach (ref readonly var e in _entries.AsSpan(0, _mask + 1))
        {
            if (IsCurrent(e))
                live++;
        }

        int size = MinimumSize;
        while (live * 4 > size)
            size *= 2;
        if (_spare.Length < size)
            _spare = new Entry[size];
        Rehash(size);
        if (_spare.Length < size)
            _spare = new Entry[size];
    }

    /// <summary>Moves the pairs of this step and the last into the spare table, used up to this size, which then takes over.</summary>
    private void Rehash(int size)
    {
        var from = _entries.AsSpan(0, _mask + 1);
        var to = _spare.AsSpan(0, size);
        to.Clear();
        int mask = size - 1;
        int count = 0;
        foreach (ref readonly var e in from)
        {
            if (!IsCurrent(e))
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
        public uint Shows;
        public uint Step;
    }
}
