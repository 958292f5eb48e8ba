using Popshot.Game.Common;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Editor;

/// <summary>
/// The changes a maker can make to a level, each a new design made from the old one: adding, moving,
/// sizing and removing things, and the level's own settings. A design is never changed in place, so
/// any earlier design is still whole for undo.
/// </summary>
public static class LevelEdits
{
    /// <summary>The ball classes in the order the palette offers them, largest first.</summary>
    public static readonly IReadOnlyList<string> BallClasses = BallFlight.Classes;

    /// <summary>The smallest side a brick or pushing wall may be sized to.</summary>
    public const float SmallestSide = 0.25f;

    public static LevelDesign Blank(int theme = 0) =>
        new("My level", 90, theme, [new BallDesign(Tags.MediumBall, -5, 2, MoveLeft: false)], [], [], null);

    public static (LevelDesign Design, LevelThing Thing) AddBall(LevelDesign design, BallDesign ball) =>
        (design with { Balls = [.. design.Balls, ball] }, new LevelThing(ThingKind.Ball, design.Balls.Count));

    public static (LevelDesign Design, LevelThing Thing) AddBrick(LevelDesign design, BrickDesign brick) =>
        (design with { Bricks = [.. design.Bricks, brick] }, new LevelThing(ThingKind.Brick, design.Bricks.Count));

    public static (LevelDesign Design, LevelThing Thing) AddPushingWall(LevelDesign design, PushingWallDesign wall) =>
        (design with { PushingWalls = [.. design.PushingWalls, wall] }, new LevelThing(ThingKind.PushingWall, design.PushingWalls.Count));

    /// <summary>The level has one special item at most: placing it moves the one there is.</summary>
    public static (LevelDesign Design, LevelThing Thing) PlaceSpecialItem(LevelDesign design, float x, float y) =>
        (design with { SpecialItem = new SpecialItemDesign(x, y) }, LevelThing.SpecialItem);

    public static bool Exists(LevelDesign design, LevelThing thing) => thing.Kind switch
    {
        ThingKind.Ball => thing.Index >= 0 && thing.Index < design.Balls.Count,
        ThingKind.Brick => thing.Index >= 0 && thing.Index < design.Bricks.Count,
        ThingKind.PushingWall => thing.Index >= 0 && thing.Index < design.PushingWalls.Count,
        _ => design.SpecialItem is not null,
    };

    public static LevelDesign Remove(LevelDesign design, LevelThing thing) => thing.Kind switch
    {
        ThingKind.Ball => design with { Balls = Without(design.Balls, thing.Index) },
        ThingKind.Brick => design with { Bricks = Without(design.Bricks, thing.Index) },
        ThingKind.PushingWall => design with { PushingWalls = Without(design.PushingWalls, thing.Index) },
        _ => design with { SpecialItem = null },
    };

    /// <summary>Where the thing's centre is.</summary>
    public static (float X, float Y) PlaceOf(LevelDesign design, LevelThing thing) => thing.Kind switch
    {
        ThingKind.Ball => (design.Balls[thing.Index].X, design.Balls[thing.Index].Y),
        ThingKind.Brick => (design.Bricks[thing.Index].X, design.Bricks[thing.Index].Y),
        ThingKind.PushingWall => (design.PushingWalls[thing.Index].X, design.PushingWalls[thing.Index].Y),
        _ => (design.SpecialItem!.X, design.SpecialItem.Y),
    };

    /// <summary>The box the thing fills: a ball's is the square around it, the special item's its pickup box.</summary>
    public static (float X, float Y, float Width, float Height) BoxOf(LevelDesign design, LevelThing thing)
    {
        switch (thing.Kind)
        {
            case ThingKind.Ball:
                var ball = design.Balls[thing.Index];
                float across = 2 * BallFlight.Radius(ball.Class);
                return (ball.X, ball.Y, across, across);
            case ThingKind.Brick:
                var brick = design.Bricks[thing.Index];
                return (brick.X, brick.Y, brick.Width, brick.Height);
            case ThingKind.PushingWall:
                var wall = design.PushingWalls[thing.Index];
                return (wall.X, wall.Y, wall.Width, wall.Height);
            default:
                var item = design.SpecialItem!;
                return (item.X, item.Y, 2 * FitLimits.ItemHalfSize, 2 * FitLimits.ItemHalfSize);
        }
    }

    public static LevelDesign Move(LevelDesign design, LevelThing thing, float x, float y) => thing.Kind switch
    {
        ThingKind.Ball => design with { Balls = Replace(design.Balls, thing.Index, b => b with { X = x, Y = y }) },
        ThingKind.Brick => design with { Bricks = Replace(design.Bricks, thing.Index, b => b with { X = x, Y = y }) },
        ThingKind.PushingWall => design with { PushingWalls = Replace(design.PushingWalls, thing.Index, w => w with { X = x, Y = y }) },
        _ => design with { SpecialItem = new SpecialItemDesign(x, y) },
    };

    /// <summary>Whether the thing has a size of its own to change: bricks and pushing walls.</summary>
    public static bool CanResize(LevelThing thing) => thing.Kind is ThingKind.Brick or ThingKind.PushingWall;

    /// <summary>
    /// Gives a brick or pushing wall the box from (<paramref name="left"/>, <paramref name="bottom"/>) to
    /// (<paramref name="right"/>, <paramref name="top"/>), never thinner than <see cref="SmallestSide"/>;
    /// a brick turns upright or flat to match its new shape.
    /// </summary>
    public static LevelDesign Resize(LevelDesign design, LevelThing thing, float left, float right, float bottom, float top)
    {
        float width = MathF.Max(SmallestSide, right - left);
        float height = MathF.Max(SmallestSide, top - bottom);
        float x = (left + right) / 2;
        float y = (bottom + top) / 2;
        return thing.Kind switch
        {
            ThingKind.Brick => design with
            {
                Bricks = Replace(design.Bricks, thing.Index, b => b with
                {
                    X = x,
                    Y = y,
                    Width = width,
                    Height = height,
                    Orientation = height > width ? BrickOrientation.Vertical : BrickOrientation.Horizontal,
                }),
            },
            ThingKind.PushingWall => design with { PushingWalls = Replace(design.PushingWalls, thing.Index, w => new PushingWallDesign(x, y, width, height)) },
            _ => design,
        };
    }

    /// <summary>A ball's next class, largest to smallest and round again.</summary>
    public static LevelDesign NextBallClass(LevelDesign design, int ball) =>
        design with { Balls = Replace(design.Balls, ball, b => b with { Class = BallClasses[(IndexOf(b.Class) + 1) % BallClasses.Count] }) };

    public static LevelDesign TurnBall(LevelDesign design, int ball) =>
        design with { Balls = Replace(design.Balls, ball, b => b with { MoveLeft = !b.MoveLeft }) };

    /// <summary>A ball's speed, round the four kinds: plain, heavy, fast, ultrafast.</summary>
    public static LevelDesign NextBallSpeed(LevelDesign design, int ball) =>
        design with
        {
            Balls = Replace(design.Balls, ball, b => (b.Heavy, b.Fast, b.Ultrafast) switch
            {
                (false, false, false) => b with { Heavy = true },
                (true, false, false) => b with { Heavy = false, Fast = true },
                (_, true, false) => b with { Fast = false, Ultrafast = true },
                _ => b with { Heavy = false, Fast = false, Ultrafast = false },
            }),
        };

    public static LevelDesign ToggleBrickKind(LevelDesign design, int brick) =>
        design with { Bricks = Replace(design.Bricks, brick, b => b with { Kind = b.Kind == BrickKind.Breakable ? BrickKind.Unbreakable : BrickKind.Breakable }) };

    /// <summary>Turns a brick a quarter round about its centre: horizontal becomes vertical and back.</summary>
    public static LevelDesign TurnBrick(LevelDesign design, int brick) =>
        design with
        {
            Bricks = Replace(design.Bricks, brick, b => b with
            {
                Width = b.Height,
                Height = b.Width,
                Orientation = b.Orientation == BrickOrientation.Horizontal ? BrickOrientation.Vertical : BrickOrientation.Horizontal,
            }),
        };

    public static LevelDesign SetTime(LevelDesign design, float seconds) => design with { Time = seconds };

    public static LevelDesign SetTheme(LevelDesign design, int theme) => design with { Theme = theme };

    public static LevelDesign SetName(LevelDesign design, string name) => design with { Name = name };

    public static LevelDesign SetNotes(LevelDesign design, string notes) => design with { Notes = notes };

    private static int IndexOf(string ballClass)
    {
        for (int i = 0; i < BallClasses.Count; i++)
        {
            if (BallClasses[i] == ballClass)
                return i;
        }

        return 0;
    }

    private static T[] Without<T>(IReadOnlyList<T> items, int index) => [.. items.Where((_, i) => i != index)];

    private static T[] Replace<T>(IReadOnlyList<T> items, int index, Func<T, T> change) =>
        [.. items.Select((item, i) => i == index ? change(item) : item)];
}
