using Popshot.Content;
using Popshot.Game.Common;

namespace Popshot.Game.Content.Levels;

/// <summary>The room a level must leave for the character, its arrows and the balls, in world units.</summary>
internal static class FitLimits
{
    /// <summary>
    /// Bricks and pushing walls keep their bottoms at least this far above the floor, so the character
    /// (1.8 tall) walks the whole floor and is never shut out of a part of the field.
    /// </summary>
    public const float CharacterHeadroom = 2.1f;

    public const float LowestObstacleBottom = FieldGeometry.FloorTop + CharacterHeadroom;

    /// <summary>
    /// How far a ball's centre must stay from the character's spawn column, beyond its radius, until its
    /// first landing: the character cannot move before play starts, so a ball must not drop onto it.
    /// </summary>
    public const float SpawnClearance = 1f;

    /// <summary>The highest a ball may be thrown: the top of the ceiling band, which is the top of the view.</summary>
    public const float ViewTop = FieldGeometry.CeilingY + (FieldGeometry.CeilingThickness / 2);

    /// <summary>
    /// A brick whose top is at least this high leaves no room above it for even the smallest ball, so no
    /// ball can land on it and be thrown over the ceiling.
    /// </summary>
    public static readonly float CeilingHugLine = FieldGeometry.CeilingUnderside - (2 * FieldGeometry.BallRadius(Tags.SmallestBall));

    /// <summary>A brick that follows the player and stops arrows must let them rise at least this high.</summary>
    public const float FollowingBrickLowestBottom = 1f;

    /// <summary>Extra width, beyond a ball's diameter, of the gap it needs to drop off a brick.</summary>
    public const float DropGapMargin = 0.2f;

    /// <summary>Half the side of the special item's box.</summary>
    public const float ItemHalfSize = 0.3f;

    /// <summary>The highest the special item's centre may be for the standing character to touch it.</summary>
    public const float ItemHighestY = FieldGeometry.FloorTop + 2.2f;

    /// <summary>
    /// Moving bricks are checked over the level's time and this much more, since time pickups lengthen
    /// an attempt and nothing stops a moving brick.
    /// </summary>
    public const float MovingBrickExtraSeconds = 60f;

    public const float FramesPerSecond = 60f;

    public const float ShortestTime = 15f;
    public const float LongestTime = 300f;
    public const int ThemeCount = 5;
    public const int MostBalls = 10;
    public const int MostBricks = 40;
    public const int MostPushingWalls = 6;
}
