namespace Popshot.Game.Content.Levels;

/// <summary>An upright rectangle of the field in world units, the shape of bricks, pushing walls and items.</summary>
internal readonly record struct FieldBox(float Left, float Right, float Bottom, float Top)
{
    public static FieldBox Around(float x, float y, float width, float height) =>
        new(x - (width / 2), x + (width / 2), y - (height / 2), y + (height / 2));

    /// <summary>True when the two boxes share some area; boxes that only touch do not overlap.</summary>
    public bool Overlaps(FieldBox other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>True when a circle of <paramref name="radius"/> at (<paramref name="x"/>, <paramref name="y"/>) reaches into the box.</summary>
    public bool Overlaps(float x, float y, float radius)
    {
        float dx = x - Math.Clamp(x, Left, Right);
        float dy = y - Math.Clamp(y, Bottom, Top);
        return (dx * dx) + (dy * dy) < radius * radius;
    }
}
