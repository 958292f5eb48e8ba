using System.Numerics;
using Popshot.Content.Characters.Cast;
using Popshot.Engine.Animation;

namespace Popshot.Content.Characters.Rig;

/// <summary>
/// The looping walk: two steps in half a second. It starts with the legs together, so its first
/// frame is also the standing pose the game holds when the character stops. The legs are rigid, so
/// as they spread the hips move by just what keeps the lowest corner of a tilted sole on the floor;
/// the arms swing against the legs and the gun arm keeps the gun upright.
/// </summary>
internal static class WalkCycle
{
    public const string Name = "walk";
    public const float Duration = 0.5f;

    // Linear interpolation between this many keys a cycle is indistinguishable from the curves.
    private const int Keys = 16;

    public static SkeletalClip Build(BodyPlan plan, Gait gait)
    {
        var hips = new BoneKey[Keys + 1];
        var torso = new BoneKey[Keys + 1];
        var head = new BoneKey[Keys + 1];
        var pack = new BoneKey[Keys + 1];
        var farArm = new BoneKey[Keys + 1];
        var upperArm = new BoneKey[Keys + 1];
        var gun = new BoneKey[Keys + 1];
        var nearLeg = new BoneKey[Keys + 1];
        var farLeg = new BoneKey[Keys + 1];
        for (var k = 0; k <= Keys; k++)
        {
            var t = Duration * k / Keys;
            var phase = 2 * MathF.PI * k / Keys;
            var swing = MathF.Sin(phase);

            // Twice a cycle a foot lands: 0 at the passing pose, 1 at each footfall.
            var footfall = (1 - MathF.Cos(2 * phase)) / 2;
            var legAngle = gait.Stride * swing;
            var reach = MathF.Max(Depth(plan.LegLength, plan.NearFoot, legAngle), Depth(plan.LegLength, plan.FarFoot, -legAngle));

            var lean = -gait.Lean * footfall;
            var armAngle = -gait.ArmSwing * 0.25f * swing;
            hips[k] = new BoneKey(t, 0, new Vector2(0, reach - plan.LegLength));
            torso[k] = new BoneKey(t, lean, new Vector2(0, -gait.Bob * footfall));
            head[k] = new BoneKey(t, -gait.Nod * footfall + gait.Wobble * MathF.Sin(phase + 0.6f), Vector2.Zero);
            pack[k] = new BoneKey(t, 3f * MathF.Sin(2 * phase - 0.8f), Vector2.Zero);
            farArm[k] = new BoneKey(t, gait.ArmSwing * swing, Vector2.Zero);
            upperArm[k] = new BoneKey(t, armAngle, Vector2.Zero);
            gun[k] = new BoneKey(t, -(lean + armAngle), Vector2.Zero);
            nearLeg[k] = new BoneKey(t, legAngle, Vector2.Zero);
            farLeg[k] = new BoneKey(t, -legAngle, Vector2.Zero);
        }

        return new SkeletalClip(Name, Duration, true,
            new BoneTrack(CharacterRig.Hips, hips),
            new BoneTrack(CharacterRig.Torso, torso),
            new BoneTrack(CharacterRig.Head, head),
            new BoneTrack(CharacterRig.Pack, pack),
            new BoneTrack(CharacterRig.FarArm, farArm),
            new BoneTrack(CharacterRig.UpperArm, upperArm),
            new BoneTrack(CharacterRig.Gun, gun),
            new BoneTrack(CharacterRig.NearLeg, nearLeg),
            new BoneTrack(CharacterRig.FarLeg, farLeg));
    }

    /// <summary>How far below the hip a leg tilted by <paramref name="degrees"/> reaches: a leg swung forward lands on its heel, one swung back on its toe.</summary>
    private static float Depth(float length, Foot foot, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return length * cos + (degrees >= 0 ? foot.Heel : foot.Toe) * MathF.Abs(sin);
    }
}
