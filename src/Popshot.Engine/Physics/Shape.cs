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

    /// <summary>The body on the same object, or null for a static shape; kept up to date by both sides' registration.</summary>
    internal Body? Body { get; set; }

    /// <summary>The world-space bounds: centre and half extents.</summary>
    internal abstract void Bounds(out Vector2 centre, out Vector2 half);

    internal Vector2 Centre()
    {
        var p = Owner.Position;
        var s = Owner.Scale;
        return new Vector2(p.X + Offset.X * MathF.Abs(s.X), p.Y + Offset.Y * MathF.Abs(s.Y));
    }

    internal override void Register(World world)
    {
        Body = Owner.Get<Body>();
        world.Physics.AddShape(this);
    }

    internal override void Unregister(World world) => world.Physics.Removed();
}
