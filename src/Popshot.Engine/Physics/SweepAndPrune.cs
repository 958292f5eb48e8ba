using Popshot.Engine.Core;

namespace Popshot.Engine.Physics;

/// <summary>The bounds of one shape as the broad phase sees them for one step.</summary>
internal struct Proxy
{
    public Shape Shape;
    public GameObject Object;

    /// <summary>The shape's body, or null for a static shape.</summary>
    public Body? Body;
    public float MinX;
    public float MaxX;
    public float MinY;
    public float MaxY;
}

/// <summary>
/// The broad phase: shape bounds sorted by their left edge. Walking forward from a proxy, only those
/// whose left edge lies within its right edge can overlap it, and the walk stops at the first that does
/// not, because every later one starts further right still. For shapes spread over a field that is a
/// handful of candidates each, so cost grows with the number of shapes, not with its square.
/// </summary>
internal sealed class SweepAndPrune
{
    private Proxy[] _proxies = new Proxy[64];
    private float[] _keys = new float[64];
    private int[] _order = new int[64];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(Shape shape, Body? body)
    {
        if (Count == _proxies.Length)
        {
            int size = _proxies.Length * 2;
            Array.Resize(ref _proxies, size);
            Array.Resize(ref _keys, size);
            Array.Resize(ref _order, size);
        }

        shape.Bounds(out var c, out var h);
        _proxies[Count] = new Proxy
        {
            Shape = shape,
            Object = shape.Owner,
            Body = body,
            MinX = c.X - h.X,
            MaxX = c.X + h.X,
            MinY = c.Y - h.Y,
            MaxY = c.Y + h.Y,
        };
        _keys[Count] = c.X - h.X;
        _order[Count] = Count;
        Count++;
    }

    public void Sort() => Array.Sort(_keys, _order, 0, Count);

    /// <summary>The proxy at this place in left-edge order (after <see cref="Sort"/>).</summary>
    public ref Proxy this[int sorted] => ref _proxies[_order[sorted]];

    /// <summary>
    /// Whether the proxy at place <paramref name="later"/> starts within the right edge (plus
    /// <paramref name="margin"/>) of the one at <paramref name="sorted"/>; once it does not, no later one does.
    /// </summary>
    public bool Reaches(int sorted, int later, float margin) =>
        _proxies[_order[later]].MinX <= _proxies[_order[sorted]].MaxX + margin;

    public static bool OverlapY(in Proxy a, in Proxy b, float margin) =>
        b.MinY <= a.MaxY + margin && a.MinY <= b.MaxY + margin;
}
