using Popshot.Game.Common;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Tests;

/// <summary>Small level designs for scenarios; the character starts at x 0 on the floor.</summary>
internal static class Designs
{
    public static LevelDesign Level(
        IReadOnlyList<BallDesign>? balls = null,
        IReadOnlyList<BrickDesign>? bricks = null,
        float time = 100,
        SpecialItemDesign? special = null,
        IReadOnlyList<PushingWallDesign>? pushing = null) =>
        new("Test", time, 0, balls ?? [], bricks ?? [], pushing ?? [], special);

    /// <summary>A ball far to the side of the character, so nothing happens unless a test makes it.</summary>
    public static BallDesign Aside(string ballClass = Tags.SmallestBall) => new(ballClass, -7, 2, MoveLeft: false);

    public static LevelDesign OneBallAside(string ballClass = Tags.SmallestBall) => Level([Aside(ballClass)]);
}
