/*
 * Turns a palette choice into its button texts and into a first version of the thing in the level.
 * Add picks the starting size and kind, leaves the change to LevelEdits, and returns the resulting
 * design with the thing that was placed. A new ball sets off towards the middle: at x = 3 it moves
 * left, at x = -3 or exactly 0 it moves right.
 */
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Editor;

/// <summary>The things the palette makes, as they first appear where they are placed.</summary>
public static class Palette
{
    /// <summary>
    /// A new PaletteItem needs a place here and its own arm in the three switches below, whose last
    /// arm otherwise treats it as the special item.
    /// </summary>
    public static readonly IReadOnlyList<PaletteItem> Items =
        [PaletteItem.Ball, PaletteItem.Brick, PaletteItem.BreakableBrick, PaletteItem.PushingWall, PaletteItem.SpecialItem];

    public static string Caption(PaletteItem item) => item switch
    {
        PaletteItem.Ball => "Ball",
        PaletteItem.Brick => "Brick",
        PaletteItem.BreakableBrick => "Glass",
        PaletteItem.PushingWall => "Pusher",
        _ => "Item",
    };

    /// <summary>
    /// The keys are named here only as text, so a change of key handling must be repeated in these
    /// sentences.
    /// </summary>
    public static string Tip(PaletteItem item) => item switch
    {
        PaletteItem.Ball => "A ball: click the field to place it; C changes its size, V its direction, B its speed",
        PaletteItem.Brick => "An unbreakable brick: drag its handles to size it, T turns it upright",
        PaletteItem.BreakableBrick => "A breakable brick, which an arrow shatters",
        PaletteItem.PushingWall => "A pushing wall, which presses balls down",
        _ => "The special item: one a level, on the character's reach",
    };

    /// <summary>Adds <paramref name="item"/> centred at (<paramref name="x"/>, <paramref name="y"/>); a new ball is of <paramref name="ballClass"/>.</summary>
    public static (LevelDesign Design, LevelThing Thing) Add(LevelDesign design, PaletteItem item, float x, float y, string ballClass = Tags.MediumBall) => item switch
    {
        PaletteItem.Ball => LevelEdits.AddBall(design, new BallDesign(ballClass, x, y, MoveLeft: x > 0)),
        PaletteItem.Brick => LevelEdits.AddBrick(design, new BrickDesign(BrickKind.Unbreakable, BrickOrientation.Horizontal, x, y, 2, 0.5f)),
        PaletteItem.BreakableBrick => LevelEdits.AddBrick(design, new BrickDesign(BrickKind.Breakable, BrickOrientation.Horizontal, x, y, 1.5f, 0.5f)),
        PaletteItem.PushingWall => LevelEdits.AddPushingWall(design, new PushingWallDesign(x, y, 3, 0.3f)),
        _ => LevelEdits.PlaceSpecialItem(design, x, y),
    };
}
