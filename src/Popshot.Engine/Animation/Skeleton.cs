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

/// <summary>A keyed pose of one bone at a time: extra rotation (degrees, counter-clockwise) and offset.</summary>
public readonly record struct BoneKey(float Time, float Rotation, Vector2 Offset);

/// <summary>The keys of one bone in an animation, sorted by time.</summary>
public sealed record BoneTrack(int Bone, params BoneKey[] Keys)
{
    internal (float Rotation, Vector2 Offset) Sample(float time)
    {
        if (Keys.Length == 0)
            return (0, Vector2.Zero);
        if (time <= Keys[0].Time)
            return (Keys[0].Rotation, Keys[0].Offset);
        for (int i = 1; i < Keys.Length; i++)
        {
            if (time > Keys[i].Time)
                continue;
            var a = Keys[i - 1];
            var b = Keys[i];
            float t = (time - a.Time) / (b.Time - a.Time);
            return (a.Rotation + (b.Rotation - a.Rotation) * t, Vector2.Lerp(a.Offset, b.Offset, t));
        }

        var last = Keys[^1];
        return (last.Rotation, last.Offset);
    }
}

/// <summary>A named skeletal animation: bone tracks over a duration, looping or held at the end.</summary>
public sealed record SkeletalClip(string Name, float Duration, bool Loops, params BoneTrack[] Tracks);

/// <summary>The bones of a character and its named animations.</summary>
public sealed record SkeletonData(IReadOnlyList<Bone> Bones, IReadOnlyList<SkeletalClip> Clips);
