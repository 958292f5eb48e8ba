using Popshot.Content;

namespace Popshot.Game.Content.Levels;

/// <summary>
/// A brick or pushing wall as it sits in the field: where it starts and how far it moves up (positive)
/// or down over the longest an attempt can last.
/// </summary>
internal sealed record PlacedObstacle(string Field, FieldBox Start, float Travel, BrickDesign? Brick)
{
    public float LowestBottom => Start.Bottom + Math.Min(0, Travel);

    public float HighestTop => Start.Top + Math.Max(0, Travel);

    public float LowestTop => Start.Top + Math.Min(0, Travel);

    /// <summary>Every place it passes through.</summary>
    public FieldBox Swept => Start with { Bottom = LowestBottom, Top = HighestTop };

    /// <summary>Every place it can be: a brick that follows the character sweeps the whole width of the field.</summary>
    public FieldBox Reach => Brick is { FollowsPlayer: true }
        ? Swept with { Left = FieldGeometry.InnerLeft, Right = FieldGeometry.InnerRight }
        : Swept;

    public bool IsMoving => Travel != 0;

    /// <summary>Where it stays put: it neither moves up and down nor follows the character.</summary>
    public bool IsFixed => !IsMoving && Brick is not { FollowsPlayer: true };

    /// <summary>The level's bricks, then its pushing walls, in file order.</summary>
    public static IReadOnlyList<PlacedObstacle> AllOf(LevelDesign design)
    {
        float frames = (design.Time + FitLimits.MovingBrickExtraSeconds) * FitLimits.FramesPerSecond;
        var bricks = design.Bricks.Select((brick, i) =>
            new PlacedObstacle($"bricks[{i}]", FieldBox.Around(brick.X, brick.Y, brick.Width, brick.Height), brick.Speed * frames, brick));
        var walls = design.PushingWalls.Select((wall, i) =>
            new PlacedObstacle($"pushingWalls[{i}]", FieldBox.Around(wall.X, wall.Y, wall.Width, wall.Height), 0, null));
        return [.. bricks, .. walls];
    }
}
