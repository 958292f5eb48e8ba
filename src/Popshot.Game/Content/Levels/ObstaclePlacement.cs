/*
 * Runs each brick and pushing wall through the rules that concern it alone, then compares it with
 * those listed before it. A broken rule is added to the shared LevelProblems and checking goes on,
 * so one obstacle can collect several errors. Height limits are tested against the extremes of its
 * travel, which PlacedObstacle works out.
 */
using Popshot.Content;

namespace Popshot.Game.Content.Levels;

/// <summary>
/// Checks that bricks and pushing walls fit the field for as long as an attempt lasts: their shapes match
/// their orientation, they stay between the walls and below the ceiling, leave the floor free for the
/// character to walk, and do not overlap each other.
/// </summary>
internal static class ObstaclePlacement
{
    public static void Check(IReadOnlyList<PlacedObstacle> obstacles, LevelProblems problems)
    {
        foreach (var obstacle in obstacles)
        {
            // Pushing walls carry no BrickDesign, so they skip the shape and following rules.
            if (obstacle.Brick is { } brick)
            {
                CheckShape(obstacle.Field, brick, problems);
                CheckFollowing(obstacle, brick, problems);
            }

            CheckInsideField(obstacle, problems);
        }

        for (int i = 0; i < obstacles.Count; i++)
        {
            // Looking only at earlier entries meets each pair once and blames the later one: three
            // obstacles give the pairs 1-0, 2-0 and 2-1.
            for (int j = 0; j < i; j++)
            {
                if (obstacles[i].Start.Overlaps(obstacles[j].Start))
                {
                    problems.Add(obstacles[i].Field, $"overlaps {obstacles[j].Field}");
                }
                else if (obstacles[i].Reach.Overlaps(obstacles[j].Reach))
                {
                    // Reach covers the whole travel with no regard to time, so two bricks that
                    // cross the same place at different moments count as colliding. For two fixed
                    // obstacles Reach equals Start, so this needs a moving or following brick.
                    problems.Add(obstacles[i].Field, $"runs into {obstacles[j].Field} as one of them moves");
                }
            }
        }
    }

    private static void CheckShape(string field, BrickDesign brick, LevelProblems problems)
    {
        string size = $"(width {LevelProblems.Num(brick.Width)}, height {LevelProblems.Num(brick.Height)})";
        // Both comparisons are strict, so a square brick passes under either orientation.
        if (brick.Orientation == BrickOrientation.Horizontal && brick.Height > brick.Width)
        {
            problems.Add($"{field}.orientation", $"a horizontal brick must be at least as wide as it is tall {size}");
        }
        else if (brick.Orientation == BrickOrientation.Vertical && brick.Width > brick.Height)
        {
            problems.Add($"{field}.orientation", $"a vertical brick must be at least as tall as it is wide {size}");
        }
    }

    private static void CheckFollowing(PlacedObstacle obstacle, BrickDesign brick, LevelProblems problems)
    {
        if (!brick.FollowsPlayer)
        {
            return;
        }

        if (brick.X != 0)
        {
            problems.Add($"{obstacle.Field}.x", "a brick that follows the player starts over the character, at x 0");
        }

        // LowestBottom includes downward travel: a bottom that starts at 5 with a travel of -2 is
        // tested as 3.
        if (brick.Kind == BrickKind.Unbreakable && obstacle.LowestBottom < FitLimits.FollowingBrickLowestBottom)
        {
            problems.Add(
                $"{obstacle.Field}.y",
                $"a brick that follows the player stops every arrow at its bottom ({LevelProblems.Num(obstacle.LowestBottom)}); " +
                $"keep the bottom at or above {LevelProblems.Num(FitLimits.FollowingBrickLowestBottom)} so arrows can reach the balls");
        }
    }

    private static void CheckInsideField(PlacedObstacle obstacle, LevelProblems problems)
    {
        var box = obstacle.Start;
        // The starting box is enough here, because speed moves a brick only vertically and Reach
        // ends a follower's sweep at the inner walls.
        if (box.Left < FieldGeometry.InnerLeft || box.Right > FieldGeometry.InnerRight)
        {
            string side = box.Left < FieldGeometry.InnerLeft ? "left" : "right";
            problems.Add(
                $"{obstacle.Field}.x",
                $"reaches into the {side} wall (it spans x {LevelProblems.Num(box.Left)} to {LevelProblems.Num(box.Right)}; " +
                $"the field spans {LevelProblems.Num(FieldGeometry.InnerLeft)} to {LevelProblems.Num(FieldGeometry.InnerRight)})");
        }

        // PlacedObstacle.AllOf gives pushing walls a travel of 0, so a moving obstacle has a Brick
        // to read the speed from.
        string moving = obstacle.IsMoving
            ? $"moving {LevelProblems.Num(obstacle.Brick!.Speed)} a frame for the level's time and a minute more, "
            : string.Empty;
        // A moving brick's height errors name its speed, even when its starting height alone
        // breaks the limit.
        string field = obstacle.IsMoving ? $"{obstacle.Field}.speed" : $"{obstacle.Field}.y";

        if (obstacle.LowestBottom < FitLimits.LowestObstacleBottom)
        {
            problems.Add(
                field,
                $"{moving}its bottom reaches y {LevelProblems.Num(obstacle.LowestBottom)}, leaving the character too little room " +
                $"to walk under it; keep the bottom at or above {LevelProblems.Num(FitLimits.LowestObstacleBottom)}");
        }

        if (obstacle.HighestTop > FieldGeometry.CeilingUnderside)
        {
            problems.Add(
                field,
                $"{moving}its top reaches y {LevelProblems.Num(obstacle.HighestTop)}, inside the ceiling " +
                $"(its underside is at {LevelProblems.Num(FieldGeometry.CeilingUnderside)})");
        }
    }
}
