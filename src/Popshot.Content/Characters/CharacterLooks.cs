using System.Numerics;
using Popshot.Content.Characters.Cast;
using Popshot.Content.Characters.Rig;
using Popshot.Engine.Animation;
using Popshot.Engine.Graphics;

namespace Popshot.Content.Characters;

/// <summary>
/// The six playable characters by template name, as skeletons with a "walk" and a "shot" animation.
/// Shown at <see cref="StageScale"/> (mirrored to face left), each stands with its feet
/// <see cref="FieldGeometry.FeetBelowOrigin"/> below its position.
/// </summary>
public static class CharacterLooks
{
    /// <summary>Template names in character index order (0 to 5).</summary>
    public static readonly IReadOnlyList<string> TemplateNames = ["Player", "Homosapien", "Joker", "Pirate", "Zombie", "Spartan"];

    /// <summary>The scale the level gives a character's object both ways (negative across when it faces left).</summary>
    public const float StageScale = 1.4f;

    public const string Walk = WalkCycle.Name;

    public const string Shot = ShotClip.Name;

    /// <summary>Height added to the floor's height to place each character.</summary>
    public static float SpawnOffset(string templateName) => templateName switch
    {
        "Homosapien" => 1.19f,
        "Joker" => 1.153f,
        "Spartan" => 1.08f,
        "Pirate" => 1.27f,
        "Player" => 1.19f,
        "Zombie" => 1.11f,
        _ => 1.19f,
    };

    /// <summary>
    /// Where the mouth of the character's gun is at the moment a harpoon leaves it, raised in the shot,
    /// from the character's position before its scale, facing right.
    /// </summary>
    public static Vector2 Muzzle(string templateName)
    {
        var design = Roster.Of(templateName);
        var feet = FieldGeometry.FeetBelowOrigin(SpawnOffset(templateName)) / StageScale;
        var pose = RigPose.Solve(CharacterRig.Bones(design.Plan, design.Plan.LegLength - feet), ShotClip.Release());
        var (grip, angle) = pose[CharacterRig.Gun];
        return grip + Vector2.Transform(new Vector2(0, design.GunMuzzle), Matrix3x2.CreateRotation(angle * MathF.PI / 180));
    }

    /// <summary>The rig of a character whose pictures <see cref="CharacterArt.Register"/> has put in <paramref name="pictures"/>.</summary>
    public static SkeletonData Skeleton(string templateName, PictureLibrary pictures)
    {
        var design = Roster.Of(templateName);
        var feet = FieldGeometry.FeetBelowOrigin(SpawnOffset(templateName)) / StageScale;
        var bones = CharacterRig.Bones(design.Plan, design.Plan.LegLength - feet).Select(bone =>
        {
            var sketch = bone.Part is { } part ? design.Sketch(part) : null;
            return sketch is null
                ? new Bone(bone.Name, bone.Parent, bone.Offset, bone.Rotation, null, default, default, bone.DrawOrder)
                : new Bone(bone.Name, bone.Parent, bone.Offset, bone.Rotation, pictures.Get(CharacterArt.PartPicture(templateName, bone.Part!.Value)),
                    sketch.Size, sketch.Pivot, bone.DrawOrder);
        }).ToList();
        return new SkeletonData(bones, [WalkCycle.Build(design.Plan, design.Gait), ShotClip.Build()]);
    }
}
