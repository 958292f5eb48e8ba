namespace Popshot.Engine.Physics;

/// <summary>
/// The broad phase: shape bounds sorted by their left edge. Walking forward from a proxy, only those
/// whose left edge lies within its right edge can overlap it, and the walk stops at the first that does
/// not, because every later one starts further right still. For shapes spread over a field that is a
/// handful of candidates each, so cost grows with the number of shapes, not with its square.
/// <para>
/// Shapes move little from one step to the next: while the same shapes are gathered, the previous
/// step's order is kept and an insertion sort puts right the few that changed places, in about linear
/// time; when the shapes changed or too much moved, a full sort takes over. Shapes are read in the order
/// they were added, which is close to their order in memory, and the sorted proxies are copied into one
/// array, so the walk reads memory in sequence.
/// </para>
/// </summary>
internal sealed class SweepAndPrune
{
    private Proxy[] _gathered = new Proxy[64];
    private Proxy[] _sorted = new Proxy[64];
    private Shape?[] _lastShapes = new Shape?[64];
    private float[] _keys = new float[64];
    private float[] _sortKeys = new float[64];
    private int[] _order = new int[64];
    private int _lastCount;

    public int Count { get; private set; }

    /// <summary>The proxy at this place in left-edge order.</summary>
    public ref Proxy this[int index] => ref _sorted[index];

    /// <summary>Gathers the shapes that <paramref name="wanted"/> accepts and sorts them by left edge.</summary>
    public void Gather(List<Shape> shapes, Func<Shape, bool> wanted)
    {
        int n = 0;
        bool same = true;
        foreach (var s in shapes)
        {
            if (!wanted(s))
                continue;
            if (n == _gathered.Length)
                Grow();
            same &= n < _lastCount && ReferenceEquals(_lastShapes[n], s);
            _lastShapes[n] = s;
            Add(n++, s);
        }

        same &= n == _lastCount;
        for (int i = n; i < _lastCount; i++)
            _lastShapes[i] = null;
        _lastCount = n;
        Count = n;

        if (!same || !InsertionSort(budget: 8 * n + 64))
            FullSort();
        for (int i = 0; i < n; i++)
            _sorted[i] = _gathered[_order[i]];
    }

    /// <summary>
    /// Whether the proxy at <paramref name="later"/> starts within the right edge (plus
    /// <paramref name="margin"/>) of the one at <paramref name="index"/>; once it does not, no later one does.
    /// </summary>
    public bool Reaches(int index, int later, float margin) => _sorted[later].MinX <= _sorted[index].MaxX + margin;

    public static bool OverlapY(in Proxy a, in Proxy b, float margin) =>
        b.MinY <= a.MaxY + margin && a.MinY <= b.MaxY + margin;

    /// <summary>Makes room for this many proxies, so gathering them allocates nothing.</summary>
    public void Reserve(int count)
    {
        while (_gathered.Length < count)
            Grow();
    }

    private void Add(int at, Shape shape)
    {
        shape.Bounds(out var c, out var h);
        var owner = shape.Owner;
        _gathered[at] = new Proxy
        {
            Shape = shape,
            HasBody = shape.Body is not null,
            Centre = c,
            Half = h,
            Id = owner.Id,
            ShownEpoch = owner.ShownEpoch,
            IsCircle = shape is CircleShape,
        };
        _keys[at] = c.X - h.X;
    }

    private void Grow()
    {
        int size = _gathered.Length * 2;
        Array.Resize(ref _gathered, size);
        Array.Resize(ref _lastShapes, size);
        Array.Resize(ref _keys, size);
        _sorted = new Proxy[size];
        _sortKeys = new float[size];
        _order = new int[size];
        _lastCount = 0;
    }

    private void FullSort()
    {
        for (int i = 0; i < Count; i++)
        {
            _order[i] = i;
            _sortKeys[i] = _keys[i];
        }

        Array.Sort(_sortKeys, _order, 0, Count);
    }

    /// <summary>Restores key order by moving each entry back past those it overtook; false once that costs more than the budget.</summary>
    private bool InsertionSort(int budget)
    {
        for (int i = 1; i < Count; i++)
        {
            int moving = _order[i];
            float key = _keys[moving];
            int j = i - 1;
            while (j >= 0 && _keys[_order[j]] > key)
            {
                _order[j + 1] = _order[j];
                j--;
                if (--budget < 0)
                {
                    _order[j + 1] = moving;
                    return false;
                }
            }

            _order[j + 1] = moving;
        }

        return true;
    }
}
