using System.Numerics;
using Popshot.Engine.Core;

namespace Popshot.Engine.Physics;

/// <summary>
/// A contact shape. A trigger reports trigger contacts and never pushes; a solid reports solid
/// contacts, and a dynamic body's solid rests on static solids. Size and offset scale with the object.
/// </summary>
public abstract class Shape : Component
{
    public bool IsTrigger { get; set; }

    public Vector2 Offset { get; set; }

    internal int ProxyIndex { get; set; } = -1;

    /// <summary>The world-space bounds: centre and half extents.</summary>
    internal abstract void Bounds(out Vector2 centre, out Vector2 half);

    internal Vector2 Centre()
    {
        var p = Owner.Position;
        var s = Owner.Scale;
        return new Vector2(p.X + Offset.X * MathF.Abs(s.X), p.Y + Offset.Y * MathF.Abs(s.Y));
    }

    internal override void Register(World world) => world.Physics.AddShape(this);

    internal override void Unregister(World world) => world.Physics.RemoveShape(this);
}

public sealed class CircleShape(float radius) : Shape
{
    public float Radius { get; set; } = radius;

    internal float WorldRadius
    {
        get
        {
            var s = Owner.Scale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    internal override void Bounds(out Vector2 centre, out Vector2 half)
    {
        centre = Centre();
        float r = WorldRadius;
        half = new Vector2(r, r);
    }
}

public sealed class BoxShape(Vector2 size) : Shape
{
    public Vector2 Size { get; set; } = size;

    internal override void Bounds(out Vector2 centre, out Vector2 half)
    {
        centre = Centre();
        var s = Owner.Scale;
        half = new Vector2(Size.X * 0.5f * MathF.Abs(s.X), Size.Y * 0.5f * MathF.Abs(s.Y));
    }
}
