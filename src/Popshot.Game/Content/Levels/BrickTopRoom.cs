using Popshot.Content;

namespace Popshot.Game.Content.Levels;

/// <summary>
/// Checks what balls meet on top of bricks. A ball landing on a brick's top is thrown up at a fixed speed,
/// so a brick's top must be either low enough that the throw stays in sight, or so close to the ceiling
/// that no ball fits above it. And a ball on an unbreakable brick, where arrows cannot reach it, must be
/// able to drop off at one end.
/// </summary>
internal static class BrickTopRoom
{
    public static void Check(LevelDesign design, IReadOnlyList<PlacedObstacle> obstacles, LevelProblems problems)
    {
        if (design.Balls.Count == 0)
        {
            return;
        }

        var (highestTop, thrownClass) = HighestSafeTop(design.Balls);
        float dropGap = (2 * design.Balls.Max(ball => BallFlight.Radius(ball.Class))) + FitLimits.DropGapMargin;

        foreach (var obstacle in obstacles)
        {
            if (obstacle.Brick is not { } brick || obstacle.LowestTop >= FitLimits.CeilingHugLine)
            {
                continue;
            }

            if (obstacle.HighestTop > highestTop)
            {
                problems.Add(
                    obstacle.IsMoving ? $"{obstacle.Field}.speed" : $"{obstacle.Field}.y",
                    $"a {thrownClass} landing on its top (at {LevelProblems.Num(obstacle.HighestTop)}) would be thrown out of sight " +
                    $"above the ceiling; keep its top at or below {LevelProblems.Num(highestTop)}, or at or above " +
                    $"{LevelProblems.Num(FitLimits.CeilingHugLine)} so that no ball fits above it");
            }

            if (brick.Kind == BrickKind.Unbreakable && obstacle.IsFixed && !HasOpenEnd(obstacle, obstacles, dropGap))
            {
                problems.Add(
                    obstacle.Field,
                    $"a ball on its top, out of the arrows' reach, could never drop off: leave a gap of {LevelProblems.Num(dropGap)} " +
                    "beside one of its ends, clear of the walls and of other bricks");
            }
        }
    }

    /// <summary>
    /// The highest brick top from which every ball of the level, thrown up, stays in sight, and the ball
    /// that sets it. Only the placed balls count: their children are smaller and keep their speed flags.
    /// </summary>
    private static (float Top, string BallClass) HighestSafeTop(IReadOnlyList<BallDesign> balls) =>
        balls
            .Select(ball => (
                Top: FitLimits.ViewTop - (2 * BallFlight.Radius(ball.Class)) - BallFlight.Rise(BallFlight.BrickTopBounceSpeed, BallFlight.GravityScale(ball)),
                BallClass: ball.Class))
            .MinBy(limit => limit.Top);

    private static bool HasOpenEnd(PlacedObstacle brick, IReadOnlyList<PlacedObstacle> obstacles, float gap)
    {
        float ballTop = brick.Start.Top + gap;
        var left = new FieldBox(brick.Start.Left - gap, brick.Start.Left, brick.Start.Bottom, ballTop);
        var right = new FieldBox(brick.Start.Right, brick.Start.Right + gap, brick.Start.Bottom, ballTop);
        return IsClear(left, brick, obstacles) || IsClear(right, brick, obstacles);
    }

    private static bool IsClear(FieldBox strip, PlacedObstacle brick, IReadOnlyList<PlacedObstacle> obstacles) =>
        strip.Left >= FieldGeometry.InnerLeft
        && strip.Right <= FieldGeometry.InnerRight
        && !obstacles.Any(other => !ReferenceEquals(other, brick) && other.Brick is not null && other.Reach.Overlaps(strip));
}
