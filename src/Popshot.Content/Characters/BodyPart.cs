namespace Popshot.Content.Characters;

/// <summary>The separately drawn pieces of a character, one picture and one bone each.</summary>
public enum BodyPart
{
    Head,
    Torso,

    /// <summary>The arm on the viewer's side, from shoulder to elbow; it holds the harpoon gun.</summary>
    UpperArm,

    /// <summary>Elbow to fist of the gun arm.</summary>
    Forearm,

    /// <summary>The arm behind the body, one piece from shoulder to hand.</summary>
    FarArm,
    NearLeg,
    FarLeg,
    Gun,

    /// <summary>Whatever the character carries on its back: a backpack, an air tank, a quiver.</summary>
    Pack,
}
