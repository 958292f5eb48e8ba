/*
 * Reports balls whose start would spoil the level, adding each finding to the shared problem list.
 * Check takes the balls one at a time: bounce height and overlap with obstacles are checked for
 * every ball, while the first fall is simulated only for a ball that starts inside the field.
 * Sizes and speeds come from BallFlight and FieldGeometry, so a change there moves these limits
 * too.
 */
using Popshot.Content;
using Popshot.Engine.Physics;

namespace Popshot.Game.Content.Levels;

/// <summary>
/// Checks where each ball starts: inside the field, clear of bricks and pushing walls, with room to bounce
/// below the ceiling, and far enough from the character's spawn that its first fall cannot land on it.
/// </summary>
internal static class BallPlacement
{
    private const float FrameTime = 1 / FitLimits.FramesPerSecond;

    public static void Check(IReadOnlyList<BallDesign> balls, IReadOnlyList<PlacedObstacle> obstacles, LevelProblems problems)
    {
        for (int i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            string path = $"balls[{i}]";
            // A ball reaching into a wall, the floor or the ceiling is already reported, and a
            // fall followed from there would mean nothing.
            if (CheckInsideField(ball, path, problems))
            {
                CheckSpawnClearance(ball, path, obstacles, problems);
            }

            CheckBounceRoom(ball, path, problems);
            foreach (var obstacle in obstacles.Where(obstacle => obstacle.Start.Overlaps(ball.X, ball.Y, BallFlight.Radius(ball.Class))))
            {
                problems.Add(path, $"a {ball.Class} at ({LevelProblems.Num(ball.X)}, {LevelProblems.Num(ball.Y)}) starts inside {obstacle.Field}");
            }
        }
    }

    /// <summary>
    /// Touching a boundary exactly still counts as inside. A ball can get an x and a y problem
    /// together, but floor and ceiling share one branch, so it gets at most one for y.
    /// </summary>
    private static bool CheckInsideField(BallDesign ball, string path, LevelProblems problems)
    {
        float radius = BallFlight.Radius(ball.Class);
        string what = $"a {ball.Class} (radius {LevelProblems.Num(radius)})";
        bool inside = true;
        if (MathF.Abs(ball.X) + radius > FieldGeometry.InnerRight)
        {
            string side = ball.X < 0 ? "left" : "right";
            problems.Add($"{path}.x", $"{what} at x {LevelProblems.Num(ball.X)} reaches into the {side} wall; keep x within ±{LevelProblems.Num(FieldGeometry.InnerRight - radius)}");
            inside = false;
        }

        if (ball.Y - radius < FieldGeometry.FloorTop)
        {
            problems.Add($"{path}.y", $"{what} at y {LevelProblems.Num(ball.Y)} reaches into the floor; keep y at or above {LevelProblems.Num(FieldGeometry.FloorTop + radius)}");
            inside = false;
        }
        else if (ball.Y + radius > FieldGeometry.CeilingUnderside)
        {
            problems.Add($"{path}.y", $"{what} at y {LevelProblems.Num(ball.Y)} reaches into the ceiling; keep y at or below {LevelProblems.Num(FieldGeometry.CeilingUnderside - radius)}");
            inside = false;
        }

        return inside;
    }

    private static void CheckBounceRoom(BallDesign ball, string path, LevelProblems problems)
    {
        // Flags matter as well as class: a gravity scale of 1.7 cuts the rise to about 0.59 of the
        // unflagged one, so a class refused without flags may pass as heavy.
        float apex = BallFlight.FloorBounceApexTop(ball.Class, BallFlight.GravityScale(ball));
        if (apex > FieldGeometry.CeilingUnderside)
        {
            problems.Add($"{path}.class", $"a {ball.Class} bounces up to y {LevelProblems.Num(apex)}, above the ceiling at {LevelProblems.Num(FieldGeometry.CeilingUnderside)}");
        }
    }

    /// <summary>
    /// Follows the ball's first fall frame by frame, turning at walls and brick sides as the ball rules do,
    /// until it lands on the floor or on a brick, and reports it if it passes too close to the spot where
    /// the character stands still until play starts.
    /// </summary>
    private static void CheckSpawnClearance(BallDesign ball, string path, IReadOnlyList<PlacedObstacle> obstacles, LevelProblems problems)
    {
        float radius = BallFlight.Radius(ball.Class);
        float clearance = radius + FitLimits.SpawnClearance;
        float sideStep = BallFlight.SideSpeed(ball) * FrameTime;
        float fall = Body.Gravity * BallFlight.GravityScale(ball) * FrameTime;
        float reach = FieldGeometry.InnerRight - radius;
        // Bricks alone turn or stop the simulated ball, each held at its starting position;
        // pushing walls are left out.
        var bricks = obstacles.Where(obstacle => obstacle.Brick is not null).Select(obstacle => obstacle.Start).ToList();
        bool Blocked(float atX, float atY) => bricks.Any(box => box.Overlaps(atX, atY, radius));

        float direction = ball.MoveLeft ? -1 : 1;
        float x = ball.X, y = ball.Y, speed = 0, closest = MathF.Abs(x);
        // The downward speed grows every frame, so y keeps dropping until the floor or a brick
        // ends the loop.
        while (y - radius > FieldGeometry.FloorTop)
        {
            speed -= fall;
            float nextY = y + (speed * FrameTime);
            // The drop is tested before the sideways step, so a hit here is a landing and ends the
            // first fall.
            if (Blocked(x, nextY))
            {
                break;
            }

            y = nextY;
            float nextX = x + (direction * sideStep);
            // A blocked ball turns round and spends this frame at its old x.
            if (MathF.Abs(nextX) > reach || Blocked(nextX, y))
            {
                direction = -direction;
                nextX = x;
            }

            // A sign change means the ball crossed x 0 between two frames, so the distance is 0.
            // At 2.5 units a second a step is about 0.0417: from 0.02 the ball goes to -0.0217,
            // and the minimum alone would give 0.02.
            closest = MathF.Sign(nextX) == MathF.Sign(x) ? MathF.Min(closest, MathF.Abs(nextX)) : 0;
            x = nextX;
        }

        if (closest < clearance)
        {
            problems.Add(
                $"{path}.x",
                $"a {ball.Class} starting at x {LevelProblems.Num(ball.X)} moving {(ball.MoveLeft ? "left" : "right")} comes within " +
                $"{LevelProblems.Num(closest)} of the character's spawn at x 0 before it first lands; keep its first fall at least " +
                $"{LevelProblems.Num(clearance)} away");
        }
    }
}
