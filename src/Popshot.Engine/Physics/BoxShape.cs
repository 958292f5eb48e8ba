/*
 * Supplies a box's world bounds for contacts: size 2 by 1 at scale (-3, 1) gives half extents (3,
 * 0.5).
 */
using System.Numerics;

namespace Popshot.Engine.Physics;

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
