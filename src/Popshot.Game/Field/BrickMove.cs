using System.Numerics;
using Popshot.Engine.Core;

namespace Popshot.Game.Field;

/// <summary>A brick that drifts up (positive speed) or down by a fixed step every frame, and never stops.</summary>
public sealed class BrickMove : Behaviour
{
    /// <summary>World units per frame.</summary>
    public float speed;

    protected override void OnFrame() => Owner.Move(new Vector3(0, speed, 0));
}
