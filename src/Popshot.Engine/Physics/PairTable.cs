namespace Popshot.Engine.Physics;

/// <summary>
/// The touching pairs of one step: pair keys with a stamp each, in an open-addressed table. Cheaper than
/// a dictionary for the tens of thousands of lookups a crowded step makes, and it allocates only when
/// the crowd outgrows every step before it.
/// </summary>
internal sealed class PairTable
{
    private long[] _keys = new long[256];
    private long[] _stamps = new long[256];
    private int _mask = 255;

    public int Count { get; private set; }

    public void Clear()
    {
        if (Count == 0)
            return;
        Array.Clear(_keys);
        Count = 0;
    }

    /// <summary>Makes room for this many pairs before the table has to grow.</summary>
    public void Reserve(int pairs)
    {
        while (pairs * 2 >= _keys.Length)
            Grow();
    }

    /// <summary>Adds the pair unless it is there already. A key is never 0.</summary>
    public bool TryAdd(long key, long stamp)
    {
        if (Count * 2 >= _keys.Length)
            Grow();
        int i = Slot(key);
        while (_keys[i] != 0)
        {
            if (_keys[i] == key)
                return false;
            i = (i + 1) & _mask;
        }

        _keys[i] = key;
        _stamps[i] = stamp;
        Count++;
        return true;
    }

    public bool TryGet(long key, out long stamp)
    {
        for (int i = Slot(key); _keys[i] != 0; i = (i + 1) & _mask)
        {
            if (_keys[i] == key)
            {
                stamp = _stamps[i];
                return true;
            }
        }

        stamp = 0;
        return false;
    }

    private int Slot(long key) => (int)((ulong)(key * -7046029254386353131L) >> 32) & _mask;

    private void Grow()
    {
        var keys = _keys;
        var stamps = _stamps;
        _keys = new long[keys.Length * 2];
        _stamps = new long[keys.Length * 2];
        _mask = _keys.Length - 1;
        Count = 0;
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i] != 0)
                TryAdd(keys[i], stamps[i]);
        }
    }
}
