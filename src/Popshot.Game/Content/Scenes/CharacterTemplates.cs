using System.Numerics;
using Popshot.Content;
using Popshot.Content.Characters;
using Popshot.Engine.Animation;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Physics;
using Popshot.Game.Common;
using Popshot.Game.Field;

namespace Popshot.Game.Content.Scenes;

/// <summary>The six playable characters, in character index order, each standing on the floor when placed.</summary>
internal static class CharacterTemplates
{
    /// <summary>Walking step per physics step: about five and a half world units a second.</summary>
    private const float WalkStep = 0.11f;

    private const float BodyWidth = FieldGeometry.CharacterBodyWidth;
    private const float BodyHeight = FieldGeometry.CharacterBodyHeight;
    private static readonly Vector2 ShieldSize = new(1.625f, 2.25f);

    private static readonly Color32[] Stands =
    [
        new(70, 120, 230), new(200, 150, 90), new(170, 60, 200), new(60, 60, 70), new(90, 170, 80), new(200, 60, 50),
    ];

    public static IReadOnlyList<Template> Make(GameAssets assets, IReadOnlyList<Template> arrows)
    {
        var made = new Template[CharacterLooks.TemplateNames.Count];
        for (int i = 0; i < made.Length; i++)
        {
            string name = CharacterLooks.TemplateNames[i];
            var stand = Stands[i % Stands.Length];
            made[i] = new Template(name, () => Build(assets, arrows, name, stand));
        }

        return made;
    }

    private static GameObject Build(GameAssets assets, IReadOnlyList<Template> arrows, string name, Color32 stand)
    {
        float feet = FieldGeometry.FeetBelowOrigin(CharacterLooks.SpawnOffset(name));
        float middle = -feet + BodyHeight / 2;

        // The character is drawn at its facing scale both ways (the rig is made for it), so sizes and
        // offsets are given before that scale.
        float unscaled = 1 / PlayerScript.FacingScale;
        var character = new GameObject(name, Tags.Player) { LocalScale = new Vector3(PlayerScript.FacingScale, PlayerScript.FacingScale, 1) };
        character.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0 });
        character.Add(new BoxShape(new Vector2(BodyWidth, BodyHeight) * unscaled) { Offset = new Vector2(0, middle * unscaled) });
        var skeleton = CharacterLooks.Skeleton(name, assets.Pictures);
        character.Add(new SkeletonAnimation(skeleton) { AnimationName = "walk" });
        if (!HasPictures(skeleton))
            Sprites.Add(character, null, stand, new Vector2(BodyWidth, BodyHeight) * unscaled, 20).Offset = new Vector2(0, middle * unscaled);

        // The harpoon's point leaves from the mouth of the raised gun, and turns with the character.
        var muzzle = CharacterLooks.Muzzle(name);
        var arrowpos = new GameObject("arrowpos") { LocalPosition = new Vector3(muzzle.X, muzzle.Y - FieldGeometry.ArrowTipAbovePosition * unscaled, 0) };
        character.AddChild(arrowpos);
        var shield = new GameObject("shield");
        Sprites.Add(shield, assets.Effect("shield"), new Color32(110, 210, 255, 110), ShieldSize * unscaled, Sprites.Shield)
            .Offset = new Vector2(0, middle * unscaled);
        character.AddChild(shield);
        shield.Hide();

        character.Add(new PlayerScript
        {
            arrowpos = arrowpos,
            hiz = WalkStep,
            arrows = arrows,
            shootClip = assets.Shot,
            shield = shield,
            ShieldBreakClip = assets.Sounds.Shield,
        });
        return character;
    }

    private static bool HasPictures(SkeletonData skeleton)
    {
        foreach (var bone in skeleton.Bones)
        {
            if (bone.Picture is not null)
                return true;
        }

        return false;
    }
}
