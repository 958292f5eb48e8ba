/*
 * Supplies a circle's bounds as a square whose half extent is the world radius.
 */
using System.Numerics;

namespace Popshot.Engine.Physics;

public sealed class CircleShape(float radius) : Shape
{
    public float Radius { get; set; } = radius;

    internal float WorldRadius
    {
        get
        {
            var s = Owner.Scale;
            // The larger axis wins, keeping the circle round: radius 1 at scale (2, -3) gives 3.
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
