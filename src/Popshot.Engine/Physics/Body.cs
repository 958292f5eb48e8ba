using System.Numerics;
using Popshot.Engine.Core;

namespace Popshot.Engine.Physics;

/// <summary>
/// Makes its object a moving body. Gravity pulls a dynamic body down at 9.81 world units/s² times
/// <see cref="GravityScale"/>. Objects without a body are static: walls, bricks, floors.
/// </summary>
public sealed class Body : Component
{
    public const float Gravity = 9.81f;

    public BodyKind Kind { get; set; } = BodyKind.Dynamic;

    public Vector2 Velocity { get; set; }

    public float GravityScale { get; set; } = 1f;

    internal override void Register(World world)
    {
        foreach (var c in Owner.ComponentList)
        {
            if (c is Shape shape)
                shape.Body = this;
        }

        world.Physics.AddBody(this);
    }

    internal override void Unregister(World world) => world.Physics.Removed();
}
