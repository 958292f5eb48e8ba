using System.Numerics;
using Popshot.Engine.Graphics;

namespace Popshot.Engine.Ui;

/// <summary>
/// A screen control's drawing part. Its object's position is the centre of the control in reference
/// pixels (y down); <see cref="Alpha"/> fades it and everything drawn below it in the tree.
/// </summary>
public abstract class UiElement : Drawable
{
    protected UiElement() => Layer = 1000;

    public Vector2 Size { get; set; } = new(100, 100);

    public float Alpha { get; set; } = 1f;

    public Vector2 Centre
    {
        get
        {
            var p = Owner.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Top-left corner and size in reference pixels, with the object's scale applied.</summary>
    public (Vector2 TopLeft, Vector2 Size) Rect
    {
        get
        {
            var s = Owner.Scale;
            var size = new Vector2(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y));
            return (Centre - size / 2, size);
        }
    }

    public bool Contains(Vector2 point)
    {
        var (topLeft, size) = Rect;
        return point.X >= topLeft.X && point.Y >= topLeft.Y && point.X <= topLeft.X + size.X && point.Y <= topLeft.Y + size.Y;
    }

    /// <summary>Whether anything of it shows: it is not faded out, nor is anything above it.</summary>
    public bool IsSeen => EffectiveAlpha() > 0;

    /// <summary>
    /// A control faded out takes no pointer, unless this is set: then a touch where it sits still
    /// reaches it (the on-screen controls, which a touch brings back).
    /// </summary>
    public bool TakesPointerFaded { get; set; }

    /// <summary>Whether the pointer may reach it: it shows, or it takes the pointer faded out.</summary>
    public bool IsReachable => TakesPointerFaded || IsSeen;

    /// <summary>This element's alpha times that of every element above it.</summary>
    protected float EffectiveAlpha()
    {
        float alpha = Alpha;
        for (var o = Owner.Parent; o is not null; o = o.Parent)
        {
            if (o.Get<UiElement>() is { } above)
                alpha *= above.Alpha;
        }

        return alpha;
    }
}
