namespace Popshot.Engine.Graphics;

/// <summary>Four distances in from the edges of a rectangle: the bands of a nine-slice picture that keep their size.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static readonly Insets None;

    public bool IsEmpty => Left <= 0 && Top <= 0 && Right <= 0 && Bottom <= 0;

    public Insets Times(float scale) => new(Left * scale, Top * scale, Right * scale, Bottom * scale);

    /// <summary>
    /// The insets drawn into a rectangle of this size: an axis whose two bands do not fit shrinks them
    /// both in proportion, so the ends meet and nothing is drawn inside out.
    /// </summary>
    public Insets FittedTo(float width, float height)
    {
        float x = Left + Right > width && Left + Right > 0 ? width / (Left + Right) : 1;
        float y = Top + Bottom > height && Top + Bottom > 0 ? height / (Top + Bottom) : 1;
        return new Insets(Left * x, Top * y, Right * x, Bottom * y);
    }
}
