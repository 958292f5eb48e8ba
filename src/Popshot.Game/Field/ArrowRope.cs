using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Physics;

namespace Popshot.Game.Field;

/// <summary>
/// Keeps a harpoon's rope and its contact box reaching from just below the tip down to the floor, so a
/// ball that falls onto the rope is hit as well as one that meets the tip.
/// </summary>
public sealed class ArrowRope : Behaviour
{
    /// <summary>The box stops a hair below the point, so an arrow hanging at a surface does not touch it again.</summary>
    private const float PointClearance = 0.02f;

    private const float RopeFloor = FieldGeometry.FloorTop + 0.02f;

    public required BoxShape Box { get; init; }

    public required SpriteRenderer Rope { get; init; }

    public float TipLength { get; init; }

    protected override void OnCreated() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        float y = Owner.Position.Y;
        float tip = y + FieldGeometry.ArrowTipAbovePosition;
        float top = tip - PointClearance;
        float length = MathF.Max(top - RopeFloor, 0.01f);
        Box.Size = Box.Size with { Y = length };
        Box.Offset = new Vector2(0, (top + RopeFloor) / 2 - y);
        float ropeTop = tip - TipLength;
        Rope.Offset = new Vector2(0, ropeTop - y);
        Rope.Size = Rope.Size with { Y = MathF.Max(ropeTop - FieldGeometry.FloorTop, 0) };
    }
}
