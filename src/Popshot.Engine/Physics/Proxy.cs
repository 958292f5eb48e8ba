using System.Numerics;

namespace Popshot.Engine.Physics;

/// <summary>
/// One shape's bounds as the broad phase sees them for one step. Kept small, with one reference only:
/// a crowded step copies every proxy into left-edge order and walks them all.
/// </summary>
internal struct Proxy
{
    public Shape Shape;

    /// <summary>The centre and half extents; a circle's half extent is its radius.</summary>
    public Vector2 Centre;
    public Vector2 Half;

    /// <summary>The object's id: two proxies with the same id are shapes of one object.</summary>
    public int Id;
    public int ShownEpoch;

    /// <summary>False for a static shape.</summary>
    public bool HasBody;
    public bool IsCircle;

    public readonly float MinX => Centre.X - Half.X;

    public readonly float MaxX => Centre.X + Half.X;

    public readonly float MinY => Centre.Y - Half.Y;

    public readonly float MaxY => Centre.Y + Half.Y;
}
