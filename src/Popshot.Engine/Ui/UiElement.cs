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

/// <summary>A picture on the screen, or a plain coloured rectangle when it has none.</summary>
public sealed class UiImage : UiElement
{
    public Picture? Picture { get; set; }

    public Color32 Tint { get; set; } = Color32.White;

    /// <summary>The bands of the picture, in picture pixels, that keep their size when it stretches; none stretches the whole picture.</summary>
    public Insets Slices { get; set; }

    /// <summary>Reference pixels per picture pixel for the kept bands: pictures baked finer than the screen draw them smaller.</summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>The look of a control's state (hovered, pressed, disabled), over <see cref="Tint"/>.</summary>
    public Color32 StateTint { get; set; } = Color32.White;

    internal override void Emit(RenderList list, Camera camera)
    {
        float alpha = EffectiveAlpha();
        if (alpha <= 0)
            return;
        var (topLeft, size) = Rect;
        ref var c = ref list.Add();
        c.Kind = Slices.IsEmpty ? DrawKind.Picture : DrawKind.NineSlice;
        c.Picture = Picture;
        c.X = topLeft.X;
        c.Y = topLeft.Y;
        c.Width = size.X;
        c.Height = size.Y;
        c.Tint = Tint.Times(StateTint).WithAlpha(alpha);
        if (!Slices.IsEmpty)
        {
            c.Slices = Slices;
            c.Edges = Slices.Times(SliceScale).FittedTo(size.X, size.Y);
        }

        c.FlipX = Owner.Scale.X < 0;
    }
}

/// <summary>A line of text. Setting the same text again costs nothing; numbers are only formatted when they change.</summary>
public sealed class Label : UiElement
{
    private string? _prefix;
    private long _number;

    // The text the last number produced: when anything else has been shown since, the number is shown again.
    private string? _formatted;

    public string Text { get; set; } = "";

    public GlyphFont? Font { get; set; }

    public float FontSize { get; set; } = 32;

    public Color32 Color { get; set; } = Color32.White;

    public TextAlign Align { get; set; } = TextAlign.Centre;

    /// <summary>Shows <paramref name="prefix"/> followed by the number in plain decimal, building text only on change.</summary>
    public void ShowNumber(string prefix, long value)
    {
        if (value == _number && ReferenceEquals(prefix, _prefix) && ReferenceEquals(Text, _formatted))
            return;
        _prefix = prefix;
        _number = value;
        var digits = NumberTexts.Of(value);
        Show(prefix.Length == 0 ? digits : prefix + digits, built: prefix.Length > 0 || !NumberTexts.Has(value));
    }

    /// <summary>Shows a time with no decimals, as "F0" formats it, building text only when the shown value changes.</summary>
    public void ShowWhole(float value)
    {
        // The key rounds as "F0" does (halves to even), which writes a value that rounds to zero from
        // below, and negative zero itself, as "-0".
        double rounded = Math.Round(value, MidpointRounding.ToEven);
        long key = (long)rounded * 2 + (rounded == 0 && float.IsNegative(value) ? 1 : 0);
        if (key == _number && _prefix is null && ReferenceEquals(Text, _formatted))
            return;
        _prefix = null;
        _number = key;
        string text = rounded == 0 && float.IsNegative(value) ? NumberTexts.NegativeZero
            : NumberTexts.Has(rounded) ? NumberTexts.Of((long)rounded)
            : value.ToString("F0", System.Globalization.CultureInfo.InvariantCulture);
        Show(text, built: !NumberTexts.Has(rounded));
    }

    private void Show(string text, bool built)
    {
        Text = _formatted = text;
        if (built && Owner.IsInWorld)
            Owner.World.Ui.CountTextBuilt();
    }

    internal override void Emit(RenderList list, Camera camera)
    {
        float alpha = EffectiveAlpha();
        if (alpha <= 0 || Text.Length == 0)
            return;
        var (topLeft, size) = Rect;
        ref var c = ref list.Add();
        c.Kind = DrawKind.Text;
        c.Text = Text;
        c.Font = Font;
        c.FontSize = FontSize * MathF.Abs(Owner.Scale.Y);
        c.Align = Align;
        c.X = Align switch
        {
            TextAlign.Left => topLeft.X,
            TextAlign.Right => topLeft.X + size.X,
            _ => topLeft.X + size.X / 2,
        };
        c.Y = topLeft.Y + size.Y / 2;
        c.Width = size.X;
        c.Height = size.Y;
        c.Tint = Color.WithAlpha(alpha);
    }
}

/// <summary>Marks a panel whose buttons take the keyboard and gamepad focus while it is shown.</summary>
public sealed class FocusScope : Core.Component
{
    /// <summary>When the scope was last shown, as a count that only grows: the largest shown one takes the focus.</summary>
    internal long ShownAt { get; private set; }

    internal override void ShownChanged(bool shown)
    {
        if (shown)
            ShownAt = Owner.World.Ui.NextShownStamp();
    }

    internal override void Register(Core.World world)
    {
        world.Ui.AddScope(this);
        ShownAt = world.Ui.NextShownStamp();
    }

    internal override void Unregister(Core.World world) => world.Ui.RemoveScope(this);
}
