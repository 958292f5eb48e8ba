using System.Numerics;

namespace Popshot.Content.Characters.Cast;

/// <summary>
/// Where a character's joints are, in rig units with y up (the game shows the rig 1.4 times larger).
/// </summary>
/// <param name="LegLength">From the hip joint down to the sole.</param>
/// <param name="HipSpread">Sideways distance of each hip joint from the middle.</param>
/// <param name="NeckHeight">From the hip joint up to the neck, where the head turns.</param>
/// <param name="Shoulder">The gun arm's shoulder from the hip joint; the far shoulder mirrors it.</param>
/// <param name="UpperArm">Shoulder to elbow.</param>
/// <param name="Forearm">Elbow to the middle of the fist, where the gun's grip sits.</param>
/// <param name="PackJoint">Where the pack hangs on the torso, from the hip joint.</param>
/// <param name="NearFoot">The sole of the leg in front; the walk lifts the hips so a tilted sole never sinks into the floor.</param>
/// <param name="FarFoot">The sole of the leg behind.</param>
internal sealed record BodyPlan(
    float LegLength,
    float HipSpread,
    float NeckHeight,
    Vector2 Shoulder,
    float UpperArm,
    float Forearm,
    Vector2 PackJoint,
    Foot NearFoot,
    Foot FarFoot);
