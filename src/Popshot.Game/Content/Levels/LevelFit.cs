namespace Popshot.Game.Content.Levels;

/// <summary>
/// Checks that a level read from its file fits the field: where its bricks, pushing walls, balls and
/// special item sit, and the room the character, its arrows and the balls need.
/// </summary>
internal static class LevelFit
{
    public static void Check(LevelDesign design, LevelProblems problems)
    {
        var obstacles = PlacedObstacle.AllOf(design);
        ObstaclePlacement.Check(obstacles, problems);
        BrickTopRoom.Check(design, obstacles, problems);
        BallPlacement.Check(design.Balls, obstacles, problems);
        SpecialItemPlacement.Check(design.SpecialItem, obstacles, problems);
    }
}
