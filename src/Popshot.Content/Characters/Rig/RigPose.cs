using System.Numerics;

namespace Popshot.Content.Characters.Rig;

/// <summary>
/// Where each bone of a rig lands for a set of extra angles, by the same chain the engine's skeleton
/// follows: a child's joint turns with its parent, and angles add up the chain.
/// </summary>
internal static class RigPose
{
    public static (Vector2 Position, float Rotation)[] Solve(IReadOnlyList<RigBone> bones, IReadOnlyDictionary<int, float> extra)
    {
        var pose = new (Vector2 Position, float Rotation)[bones.Count];
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var rotation = bone.Rotation + extra.GetValueOrDefault(i);
            if (bone.Parent < 0)
            {
                pose[i] = (bone.Offset, rotation);
                continue;
            }

            var (at, turned) = pose[bone.Parent];
            var radians = turned * MathF.PI / 180;
            var offset = Vector2.Transform(bone.Offset, Matrix3x2.CreateRotation(radians));
            pose[i] = (at + offset, turned + rotation);
        }

        return pose;
    }
}
