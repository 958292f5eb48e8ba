using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Physics;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Field;

namespace Popshot.Game.Content.Scenes;

/// <summary>
/// The obstacles of a level. Each side of a brick is a thin trigger face of its own, tagged with the
/// brick's kind and the side, since balls and arrows tell bricks apart only by what they touch. A face
/// that holds a sticky arrow sits where the arrow's fixed hanging distance puts its point exactly at
/// the brick's underside; its box still lies along the brick's edge.
/// </summary>
internal static class BrickBuilder
{
    private const float FaceThickness = 0.12f;

    private static readonly FaceTags Horizontal = new(Tags.UnbreakableBrickTop, Tags.UnbreakableBrickBottom, Tags.UnbreakableBrickLeft, Tags.UnbreakableBrickRight);
    private static readonly FaceTags Vertical = new(Tags.UnbreakableBrickTopVertical, Tags.UnbreakableBrickBottomVertical, Tags.UnbreakableBrickLeftVertical, Tags.UnbreakableBrickRightVertical);
    private static readonly FaceTags Breakable = new(Tags.BrokenBrickTop, Tags.BrokenBrickBottom, Tags.BrokenBrickLeft, Tags.BrokenBrickRight);

    /// <summary>Builds the brick; returns its behaviour when it follows the character, so the scene can give it its target.</summary>
    public static BrickScript? Build(World world, BrickDesign design, GameAssets assets)
    {
        var size = new Vector2(design.Width, design.Height);
        var brick = new GameObject("Brick") { LocalPosition = new Vector3(design.X, design.Y, 0) };
        Sprites.Add(brick, assets.Brick(Role(design)), Stand(design), size, Sprites.Brick);

        bool breakable = design.Kind == BrickKind.Breakable;
        var faces = breakable ? Breakable : design.Orientation == BrickOrientation.Vertical ? Vertical : Horizontal;
        AddFaces(brick, size, faces, design);

        BrickScript? script = null;
        if (breakable || design.FollowsPlayer)
            script = brick.Add(new BrickScript { bricksounds = assets.Break, Cracks = breakable ? Cracks(brick, size, assets) : null });
        if (design.FollowsPlayer)
            brick.Add(new BrickFollow());
        if (design.Speed != 0)
            brick.Add(new BrickMove { speed = design.Speed });
        world.Add(brick);
        return design.FollowsPlayer ? script : null;
    }

    /// <summary>The cracks that run through a breakable brick in the moment it breaks; hidden until then.</summary>
    private static GameObject Cracks(GameObject brick, Vector2 size, GameAssets assets)
    {
        var cracks = new GameObject("Cracks");
        Sprites.Add(cracks, assets.Brick("breakable-cracks"), new Color32(255, 255, 255, 160), size, Sprites.Brick + 1);
        brick.AddChild(cracks);
        cracks.Hide();
        return cracks;
    }

    private static void AddFaces(GameObject brick, Vector2 size, FaceTags tags, BrickDesign design)
    {
        float halfW = size.X / 2;
        float halfH = size.Y / 2;
        float t = MathF.Min(FaceThickness, MathF.Min(size.X, size.Y) / 2);
        var topBox = new Vector2(0, halfH - t / 2);
        var bottomBox = new Vector2(0, -halfH + t / 2);
        var leftBox = new Vector2(-halfW + t / 2, 0);
        var rightBox = new Vector2(halfW - t / 2, 0);
        var across = new Vector2(size.X, t);
        var upright = new Vector2(t, MathF.Max(size.Y - 2 * t, t));

        if (design.Kind == BrickKind.Breakable)
        {
            Face(brick, tags.Top, 0, topBox, across);
            Face(brick, tags.Bottom, 0, bottomBox, across);
            Face(brick, tags.Left, 0, leftBox, upright);
            Face(brick, tags.Right, 0, rightBox, upright);
        }
        else if (design.Orientation == BrickOrientation.Vertical)
        {
            Face(brick, tags.Top, 0, topBox, across);
            Face(brick, tags.Bottom, HoldingFace(halfH, ArrowScript.VerticalBrickHang), bottomBox, across);
            Face(brick, tags.Left, 0, leftBox, upright);
            Face(brick, tags.Right, 0, rightBox, upright);
        }
        else
        {
            float holding = HoldingFace(halfH, ArrowScript.BrickHang);
            Face(brick, tags.Top, holding, topBox, across);
            Face(brick, tags.Bottom, holding, bottomBox, across);
            Face(brick, tags.Left, holding, leftBox, upright);
            Face(brick, tags.Right, holding, rightBox, upright);
        }
    }

    /// <summary>The face object's height, relative to the brick, at which a sticky arrow hanging <paramref name="hang"/> below it has its point at the underside.</summary>
    private static float HoldingFace(float halfHeight, float hang) => -halfHeight + hang - FieldGeometry.ArrowTipAbovePosition;

    private static void Face(GameObject brick, string tag, float objectY, Vector2 boxCentre, Vector2 boxSize)
    {
        var face = new GameObject(tag, tag) { LocalPosition = new Vector3(0, objectY, 0) };
        face.Add(new BoxShape(boxSize) { IsTrigger = true, Offset = boxCentre - new Vector2(0, objectY) });
        brick.AddChild(face);
    }

    public static string Role(BrickDesign design) => design switch
    {
        { Kind: BrickKind.Breakable } => "breakable",
        { FollowsPlayer: true } => "following",
        { Speed: not 0 } => "moving",
        { Orientation: BrickOrientation.Vertical } => "unbreakable-vertical",
        _ => "unbreakable",
    };

    public static Color32 Stand(BrickDesign design) => Role(design) switch
    {
        "breakable" => new Color32(206, 122, 62),
        "following" => new Color32(86, 160, 206),
        "moving" => new Color32(150, 110, 204),
        _ => new Color32(112, 122, 142),
    };

    private sealed record FaceTags(string Top, string Bottom, string Left, string Right);
}
