/*
 * Finds one bone's pose at a given time by straight-line interpolation between neighbouring keys,
 * holding the first or last pose outside them.
 */
using System.Numerics;

namespace Popshot.Engine.Animation;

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
            // Keys at 1 and 3 sampled at 1.5 give 0.25. Earlier checks ensure a.Time < time <=
            // b.Time, so the divisor is positive.
            float t = (time - a.Time) / (b.Time - a.Time);
            return (a.Rotation + (b.Rotation - a.Rotation) * t, Vector2.Lerp(a.Offset, b.Offset, t));
        }

        var last = Keys[^1];
        return (last.Rotation, last.Offset);
    }
}
