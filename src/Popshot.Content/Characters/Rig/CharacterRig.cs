using System.Numerics;
using Popshot.Content.Characters.Cast;

namespace Popshot.Content.Characters.Rig;

/// <summary>
/// The one bone layout every character shares, so one walk and one shot fit them all. The root sits
/// at the hips; the rest pose is the standing pose, with the harpoon gun held upright at arm's length
/// in front of the chest, clear of the face.
/// </summary>
internal static class CharacterRig
{
    public const int Hips = 0;
    public const int Torso = 1;
    public const int Pack = 2;
    public const int Head = 3;
    public const int FarArm = 4;
    public const int UpperArm = 5;
    public const int Forearm = 6;
    public const int Gun = 7;
    public const int FarLeg = 8;
    public const int NearLeg = 9;

    public const float UpperArmRest = 40f;
    public const float ForearmRest = 60f;
    public const float FarArmRest = -7f;

    /// <summary>The gun's own resting angle undoes the arm's, so it points straight up.</summary>
    public const float GunRest = -(UpperArmRest + ForearmRest);

    /// <param name="hipHeight">Height of the hip joint above the object's position.</param>
    public static IReadOnlyList<RigBone> Bones(BodyPlan plan, float hipHeight)
    {
        var shoulder = plan.Shoulder;
        var farShoulder = new Vector2(-shoulder.X, shoulder.Y);
        return
        [
            new("hips", null, -1, new Vector2(0, hipHeight), 0, 0),
            new("torso", BodyPart.Torso, Hips, Vector2.Zero, 0, 5),
            new("pack", BodyPart.Pack, Torso, plan.PackJoint, 0, 0),
            new("head", BodyPart.Head, Torso, new Vector2(0, plan.NeckHeight), 0, 6),
            new("far-arm", BodyPart.FarArm, Torso, farShoulder, FarArmRest, 1),
            new("upper-arm", BodyPart.UpperArm, Torso, shoulder, UpperArmRest, 8),
            new("forearm", BodyPart.Forearm, UpperArm, new Vector2(0, -plan.UpperArm), ForearmRest, 9),
            new("gun", BodyPart.Gun, Forearm, new Vector2(0, -plan.Forearm), GunRest, 7),
            new("far-leg", BodyPart.FarLeg, Hips, new Vector2(-plan.HipSpread, 0), 0, 2),
            new("near-leg", BodyPart.NearLeg, Hips, new Vector2(plan.HipSpread, 0), 0, 3),
        ];
    }
}
