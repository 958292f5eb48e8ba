using Popshot.Engine.Graphics;

namespace Popshot.Engine.Ui;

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
