/*
 * Builds the still part of a level before anything is placed in it: the backdrop, four solid
 * bounds and the design's pushing walls. The theme picks the pictures for all of them, and each
 * sprite also gets a stand colour for when there is no picture. Bound makes the four solid boxes;
 * the pushing walls are made apart because they are triggers.
 */
using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Physics;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Content.Scenes;

/// <summary>
/// The backdrop and the bounds of the field: floor, ceiling, side walls and pushing walls. The bounds
/// are solid, so items and the character rest on them; balls and arrows meet them through their own
/// trigger shapes.
/// </summary>
internal static class FieldBuilder
{
    /// <summary>
    /// A 16:9 view in world units (17.78 / 10); the floor and ceiling span its width too.
    /// </summary>
    private const float ViewWidth = 17.78f;
    private const float ViewHeight = 10f;

    private static readonly Color32[] ThemeSkies =
    [
        new(120, 190, 235), new(226, 160, 110), new(150, 200, 230), new(40, 30, 80), new(90, 40, 40),
    ];

    private static readonly Color32 FrameStand = new(92, 84, 110);

    public static void Build(World world, LevelDesign design, GameAssets assets)
    {
        int theme = design.Theme;
        var backdrop = new GameObject("Background");
        // The stand colour wraps round the five skies: theme 7 takes 7 % 5 = 2, the third.
        // Math.Abs is there because % keeps the sign, and -7 would otherwise give index -2.
        Sprites.Add(backdrop, assets.Background(theme), ThemeSkies[Math.Abs(theme) % ThemeSkies.Length], new Vector2(ViewWidth, ViewHeight), Sprites.Backdrop);
        world.Add(backdrop);

        Bound(world, "Floor", Tags.BottomBrick, new Vector2(0, FieldGeometry.FloorY), new Vector2(ViewWidth, FieldGeometry.FloorThickness), assets.FieldFrame(theme, "floor"));
        Bound(world, "Ceiling", Tags.TopBrick, new Vector2(0, FieldGeometry.CeilingY), new Vector2(ViewWidth, FieldGeometry.CeilingThickness), assets.FieldFrame(theme, "ceiling"));
        // The side walls reach from the underside of the floor to the top of the ceiling, so their
        // ends cover the thickness of both. Their centre is therefore midway between those edges,
        // not at zero.
        float wallBottom = FieldGeometry.FloorY - FieldGeometry.FloorThickness / 2;
        float wallTop = FieldGeometry.CeilingY + FieldGeometry.CeilingThickness / 2;
        var wallSize = new Vector2(FieldGeometry.WallThickness, wallTop - wallBottom);
        float wallY = (wallTop + wallBottom) / 2;
        var wallPicture = assets.FieldFrame(theme, "wall");
        Bound(world, "LeftWall", Tags.LeftBrick, new Vector2(-FieldGeometry.WallX, wallY), wallSize, wallPicture);
        Bound(world, "RightWall", Tags.RightBrick, new Vector2(FieldGeometry.WallX, wallY), wallSize, wallPicture);

        foreach (var wall in design.PushingWalls)
        {
            var o = new GameObject("PushingWall", Tags.DynamicWall) { LocalPosition = new Vector3(wall.X, wall.Y, 0) };
            var size = new Vector2(wall.Width, wall.Height);
            // As a trigger it reports contact but blocks nothing by itself, unlike the bounds.
            o.Add(new BoxShape(size) { IsTrigger = true });
            Sprites.Add(o, assets.FieldFrame(theme, "pushing-wall"), new Color32(70, 72, 96), size, Sprites.Frame);
            world.Add(o);
        }
    }

    private static void Bound(World world, string name, string tag, Vector2 at, Vector2 size, Picture? picture)
    {
        var o = new GameObject(name, tag) { LocalPosition = new Vector3(at, 0) };
        o.Add(new BoxShape(size));
        Sprites.Add(o, picture, FrameStand, size, Sprites.Frame);
        world.Add(o);
    }
}
