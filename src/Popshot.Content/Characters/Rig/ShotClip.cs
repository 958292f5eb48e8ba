using System.Numerics;
using Popshot.Engine.Animation;

namespace Popshot.Content.Characters.Rig;

/// <summary>
/// The shot: the gun arm thrusts the gun up over the head, the harpoon leaves with a kick that rocks
/// the body back, and the pose settles with the gun still raised, held until the next animation.
/// The gun's own angle always cancels the arm's and the body's, so it points straight up throughout
/// except for the kick of the recoil.
/// </summary>
internal static class ShotClip
{
    public const string Name = "shot";
    public const float Duration = 0.3f;

    /// <summary>A key pose; the arms' angles are measured in the torso's frame, 0 hanging straight down.</summary>
    private readonly record struct Pose(float Time, float Torso, float Head, float UpperArm, float Forearm, float FarArm, float Kick, float Push);

    private static readonly Pose[] Poses =
    [
        new(0f, 0, 0, CharacterRig.UpperArmRest, CharacterRig.UpperArmRest + CharacterRig.ForearmRest, CharacterRig.FarArmRest, 0, 0),
        new(0.06f, -3, 6, 140, 150, 113, 0, 0),
        new(0.1f, 6, 12, 128, 142, 131, 7, 0.03f),
        new(0.17f, -1, 4, 146, 152, 141, -2, 0),
        new(Duration, 1, 6, 140, 150, 133, 0, 0),
    ];

    /// <summary>The key pose in which the gun has been thrust up and the harpoon leaves: the pose before the kick.</summary>
    private const int ReleaseKey = 1;

    /// <summary>The extra angle of each bone, over its resting angle, at the moment the harpoon leaves.</summary>
    public static IReadOnlyDictionary<int, float> Release()
    {
        var p = Poses[ReleaseKey];
        var upper = p.UpperArm - CharacterRig.UpperArmRest;
        var elbow = p.Forearm - p.UpperArm - CharacterRig.ForearmRest;
        return new Dictionary<int, float>
        {
            [CharacterRig.Torso] = p.Torso,
            [CharacterRig.Head] = p.Head,
            [CharacterRig.UpperArm] = upper,
            [CharacterRig.Forearm] = elbow,
            [CharacterRig.FarArm] = p.FarArm - CharacterRig.FarArmRest,
            [CharacterRig.Gun] = p.Kick - (p.Torso + upper + elbow),
        };
    }

    public static SkeletalClip Build()
    {
        var torso = new BoneKey[Poses.Length];
        var head = new BoneKey[Poses.Length];
        var upperArm = new BoneKey[Poses.Length];
        var forearm = new BoneKey[Poses.Length];
        var farArm = new BoneKey[Poses.Length];
        var gun = new BoneKey[Poses.Length];
        for (var i = 0; i < Poses.Length; i++)
        {
            var p = Poses[i];
            torso[i] = new BoneKey(p.Time, p.Torso, Vector2.Zero);
            head[i] = new BoneKey(p.Time, p.Head, Vector2.Zero);
            var upper = p.UpperArm - CharacterRig.UpperArmRest;
            var elbow = p.Forearm - p.UpperArm - CharacterRig.ForearmRest;
            upperArm[i] = new BoneKey(p.Time, upper, Vector2.Zero);
            forearm[i] = new BoneKey(p.Time, elbow, Vector2.Zero);
            farArm[i] = new BoneKey(p.Time, p.FarArm - CharacterRig.FarArmRest, Vector2.Zero);

            // The kick pushes the gun back down through the fist along the arm.
            gun[i] = new BoneKey(p.Time, p.Kick - (p.Torso + upper + elbow), new Vector2(0, p.Push));
        }

        return new SkeletalClip(Name, Duration, false,
            new BoneTrack(CharacterRig.Torso, torso),
            new BoneTrack(CharacterRig.Head, head),
            new BoneTrack(CharacterRig.UpperArm, upperArm),
            new BoneTrack(CharacterRig.Forearm, forearm),
            new BoneTrack(CharacterRig.FarArm, farArm),
            new BoneTrack(CharacterRig.Gun, gun));
    }
}
