using Popshot.Content.Characters.Drawing;
using SkiaSharp;

namespace Popshot.Content.Characters.Cast;

/// <summary>
/// One member of the cast: its proportions, its walk and the drawing of each body part. Every part
/// faces right, the way the rig faces before the game mirrors it.
/// </summary>
internal abstract class CharacterDesign
{
    public abstract BodyPlan Plan { get; }

    public virtual Gait Gait { get; } = new();

    /// <summary>The colour of the disc behind the portrait.</summary>
    public abstract SKColor Accent { get; }

    public abstract PartSketch Head();

    public abstract PartSketch Torso();

    public abstract PartSketch UpperArm();

    public abstract PartSketch Forearm();

    public abstract PartSketch FarArm();

    public abstract PartSketch Leg(bool near);

    public abstract PartSketch Gun();

    /// <summary>How far along the gun, from the grip in the fist, its mouth is, in rig units: where the harpoon leaves.</summary>
    public abstract float GunMuzzle { get; }

    public virtual PartSketch? Pack() => null;

    public PartSketch? Sketch(BodyPart part) => part switch
    {
        BodyPart.Head => Head(),
        BodyPart.Torso => Torso(),
        BodyPart.UpperArm => UpperArm(),
        BodyPart.Forearm => Forearm(),
        BodyPart.FarArm => FarArm(),
        BodyPart.NearLeg => Leg(near: true),
        BodyPart.FarLeg => Leg(near: false),
        BodyPart.Gun => Gun(),
        BodyPart.Pack => Pack(),
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };
}
