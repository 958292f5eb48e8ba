using System.Numerics;
using Popshot.Engine.Graphics;

namespace Popshot.Engine.Animation;

/// <summary>
/// One bone of a skeleton: where it sits on its parent (world units, y up, before the object's scale),
/// its resting angle, and the picture it carries with the point of the picture at the joint.
/// </summary>
public sealed record Bone(
    string Name,
    int Parent,
    Vector2 Offset,
    float Rotation,
    Picture? Picture,
    Vector2 Size,
    Vector2 Pivot,
    int DrawOrder);
