/*
 * Tests the item's position against the walls, the floor and the character's reach, then its box
 * against the obstacles, adding each fault to the shared LevelProblems; a level without an item
 * passes.
 */
using Popshot.Content;

namespace Popshot.Game.Content.Levels;

/// <summary>
/// Checks that the special item lies inside the field, clear of bricks and pushing walls, and low enough
/// for the character, who only walks the floor, to touch it.
/// </summary>
internal static class SpecialItemPlacement
{
    public static void Check(SpecialItemDesign? item, IReadOnlyList<PlacedObstacle> obstacles, LevelProblems problems)
    {
        if (item is null)
        {
            return;
        }

        const float half = FitLimits.ItemHalfSize;
        // The item's centre must stay half its size away from the wall. One limit serves both
        // sides through the absolute value, which relies on the field being centred on x 0.
        float widest = FieldGeometry.InnerRight - half;
        if (MathF.Abs(item.X) > widest)
        {
            problems.Add("specialItem.x", $"at x {LevelProblems.Num(item.X)} it reaches into the wall; keep x within ±{LevelProblems.Num(widest)}");
        }

        if (item.Y < FieldGeometry.FloorTop + half)
        {
            problems.Add("specialItem.y", $"at y {LevelProblems.Num(item.Y)} it is sunk into the floor; keep y at or above {LevelProblems.Num(FieldGeometry.FloorTop + half)}");
        }
        else if (item.Y > FitLimits.ItemHighestY)
        {
            problems.Add(
                "specialItem.y",
                $"at y {LevelProblems.Num(item.Y)} it is out of the character's reach; keep y at or below {LevelProblems.Num(FitLimits.ItemHighestY)}, " +
                "within 2.2 of the floor");
        }

        var box = FieldBox.Around(item.X, item.Y, 2 * half, 2 * half);
        // Reach rather than Start, so a brick that only later moves over the item counts, and a
        // following brick blocks its height band across the whole field.
        foreach (var obstacle in obstacles.Where(obstacle => obstacle.Reach.Overlaps(box)))
        {
            problems.Add("specialItem", $"at ({LevelProblems.Num(item.X)}, {LevelProblems.Num(item.Y)}) it lies inside the reach of {obstacle.Field}");
        }
    }
}
