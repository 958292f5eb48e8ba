using System.Numerics;

namespace Popshot.Engine.Animation;

/// <summary>A keyed pose of one bone at a time: extra rotation (degrees, counter-clockwise) and offset.</summary>
public readonly record struct BoneKey(float Time, float Rotation, Vector2 Offset);
