using System.Numerics;
using Popshot.Engine.Animation;

namespace Popshot.Game.Content.Characters;

/// <summary>
/// The six playable characters by template name, as skeletons with a "walk" and a "shot" animation.
/// Each stands with its feet <see cref="FieldGeometry.FeetBelowOrigin"/> below its position.
/// </summary>
public static class CharacterLooks
{
    /// <summary>Template names in character index order (0 to 5).</summary>
    public static readonly IReadOnlyList<string> TemplateNames = ["Player", "Homosapien", "Joker", "Pirate", "Zombie", "Spartan"];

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

    public static SkeletonData Skeleton(string templateName, Engine.Graphics.PictureLibrary pictures)
    {
        float feet = FieldGeometry.FeetBelowOrigin(SpawnOffset(templateName));
        var body = new Bone("body", -1, new Vector2(0, -feet + 0.9f), 0, null, new Vector2(0.9f, 1.8f), new Vector2(0.5f, 0.5f), 0);
        var walk = new SkeletalClip("walk", 0.5f, true);
        var shot = new SkeletalClip("shot", 0.3f, false);
        return new SkeletonData([body], [walk, shot]);
    }
}
