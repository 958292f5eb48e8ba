using System.Numerics;
using Popshot.Engine.Core;

namespace Popshot.Engine.Physics;

/// <summary>One shape's bounds as the broad phase sees them for one step.</summary>
internal struct Proxy
{
    public Shape Shape;
    public GameObject Object;

    /// <summary>The shape's body, or null for a static shape.</summary>
    public Body? Body;

    /// <summary>The centre and half extents; a circle's half extent is its radius.</summary>
    public Vector2 Centre;
    public Vector2 Half;
    public int Id;
    public int ShownEpoch;
    public bool IsCircle;

    public readonly float MinX => Centre.X - Half.X;

    public readonly float MaxX => Centre.X + Half.X;

    public readonly float MinY => Centre.Y - Half.Y;

    public readonly float MaxY => Centre.Y + Half.Y;
}
