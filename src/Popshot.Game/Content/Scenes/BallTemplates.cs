/*
 * Hands out ball templates on request and keeps them, so asking again for the same class and
 * variant returns the same template. Asking for one class first makes the templates of the smaller
 * classes below it, because each ball's script holds the template of its children. Build is the
 * factory that assembles the body, trigger circle, sprite and script of one ball.
 */
using System.Numerics;
using Popshot.Content;
using Popshot.Content.Art;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Physics;
using Popshot.Game.Common;
using Popshot.Game.Field;

namespace Popshot.Game.Content.Scenes;

/// <summary>One template per ball class and variant, each naming the next smaller class as its children's.</summary>
internal sealed class BallTemplates(GameAssets assets, IReadOnlyList<Template> dropItems)
{
    /// <summary>
    /// The order is the splitting order: a class's children are the next entry, so moving an entry
    /// changes what balls split into.
    /// </summary>
    private static readonly string[] Classes = [Tags.LargestBall, Tags.LargeBall, Tags.MediumBall, Tags.SmallBall, Tags.SmallestBall];

    private readonly Dictionary<(string Class, BallVariant Variant), Template> _made = [];

    public Template For(string ballClass, BallVariant variant)
    {
        int rank = Array.IndexOf(Classes, ballClass);
        if (rank < 0)
            throw new ArgumentException($"\"{ballClass}\" is not a ball class", nameof(ballClass));
        if (!_made.TryGetValue((ballClass, variant), out var template))
        {
            // The variant passes down unchanged. MediumBall, at rank 2, asks for SmallBall at rank
            // 3; SmallestBall, at rank 4, has no next entry, so its children are null and the
            // recursion ends.
            var children = rank + 1 < Classes.Length ? For(Classes[rank + 1], variant) : null;
            template = new Template(ballClass, () => Build(ballClass, variant, children));
            _made.Add((ballClass, variant), template);
        }

        return template;
    }

    private GameObject Build(string ballClass, BallVariant variant, Template? children)
    {
        float radius = FieldGeometry.BallRadius(ballClass);
        var ball = new GameObject(ballClass, ballClass);
        var body = ball.Add(new Body { Kind = BodyKind.Dynamic });
        ball.Add(new CircleShape(radius) { IsTrigger = true });
        var picture = assets.Ball(ballClass, variant.Look);

        // A ball picture leaves a margin round the sphere for its glow.
        float drawn = picture is null ? radius * 2 : radius * 2 / GameArt.BallFill;
        // Only the sprite grows to make up for the margin; the trigger circle keeps the plain
        // radius.
        Sprites.Add(ball, picture, Stand(ballClass, variant.Look), new Vector2(drawn), Sprites.Ball);
        // The script gets all three flags as they stand, while the look shows just one: a ball
        // both heavy and fast is drawn as fast.
        ball.Add(new BallScript
        {
            myRigidBody = body,
            originalBall = children,
            heavyball = variant.Heavy,
            fastBall = variant.Fast,
            ultrafastball = variant.Ultrafast,
            popSounds = assets.Pop,
            collectableItems = dropItems,
        });
        return ball;
    }

    /// <summary>Class colours from warm to cool as the balls shrink; heavy ones darker, fast ones paler.</summary>
    public static Color32 Stand(string ballClass, BallLook look)
    {
        // SmallestBall takes the default colour, as does a name that is not a ball class; For
        // throws on such a name instead.
        var colour = ballClass switch
        {
            Tags.LargestBall => new Color32(226, 56, 64),
            Tags.LargeBall => new Color32(240, 128, 40),
            Tags.MediumBall => new Color32(240, 200, 48),
            Tags.SmallBall => new Color32(84, 196, 96),
            _ => new Color32(64, 176, 236),
        };
        return look switch
        {
            BallLook.Heavy => Color32.Lerp(colour, Color32.Black, 0.35f),
            BallLook.Fast => Color32.Lerp(colour, Color32.White, 0.3f),
            BallLook.Ultrafast => Color32.Lerp(colour, new Color32(255, 60, 220), 0.45f),
            _ => colour,
        };
    }
}
