using System.Globalization;
using Popshot.Engine.Graphics;

namespace Popshot.Engine.Ui;

/// <summary>
/// A line of text. Setting the same text again costs nothing. A number shown with
/// <see cref="ShowNumber"/> or <see cref="ShowWhole"/> is written into the label's own characters when it
/// changes, and drawn from there: a string is built only when something reads <see cref="Text"/>, so a
/// score or a timer that changes while the game plays allocates nothing.
/// </summary>
public sealed class Label : UiElement
{
    // The longest texts of the numbers: a long with its sign, and a float written as "F0".
    private const int LongDigits = 20;
    private const int FloatDigits = 40;

    private string? _prefix;
    private long _number;
    private bool _showsNumber;

    // The text as a string; null while the number shown is only in _characters.
    private string? _text = "";
    private char[] _characters = [];
    private int _length;

    /// <summary>What the label shows, built as a string at the first read after a number changed.</summary>
    public string Text
    {
        get => _text ??= Build();
        set
        {
            _text = value ?? "";
            _showsNumber = false;
        }
    }

    /// <summary>What the label shows, as characters: no string is built for them.</summary>
    public ReadOnlyMemory<char> Characters => _text is { } text ? text.AsMemory() : _characters.AsMemory(0, _length);

    public GlyphFont? Font { get; set; }

    public float FontSize { get; set; } = 32;

    public Color32 Color { get; set; } = Color32.White;

    public TextAlign Align { get; set; } = TextAlign.Centre;

    /// <summary>Shows <paramref name="prefix"/> followed by the number in plain decimal, writing it only on change.</summary>
    public void ShowNumber(string prefix, long value)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        if (_showsNumber && value == _number && ReferenceEquals(prefix, _prefix))
            return;
        _prefix = prefix;
        _number = value;
        _showsNumber = true;
        if (prefix.Length == 0 && NumberTexts.Has(value))
        {
            _text = NumberTexts.Of(value);
            return;
        }

        var room = Room(prefix.Length + LongDigits);
        prefix.CopyTo(room);
        value.TryFormat(room[prefix.Length..], out int digits, default, CultureInfo.InvariantCulture);
        Written(prefix.Length + digits);
    }

    /// <summary>Shows a time with no decimals, as "F0" formats it, writing it only when the shown value changes.</summary>
    public void ShowWhole(float value)
    {
        // The key rounds as "F0" does (halves to even), which writes a value that rounds to zero from
        // below, and negative zero itself, as "-0".
        double rounded = Math.Round(value, MidpointRounding.ToEven);
        bool negativeZero = rounded == 0 && float.IsNegative(value);
        long key = (long)rounded * 2 + (negativeZero ? 1 : 0);
        if (_showsNumber && key == _number && _prefix is null)
            return;
        _prefix = null;
        _number = key;
        _showsNumber = true;
        if (negativeZero || NumberTexts.Has(rounded))
        {
            _text = negativeZero ? NumberTexts.NegativeZero : NumberTexts.Of((long)rounded);
            return;
        }

        var room = Room(FloatDigits);
        value.TryFormat(room, out int written, "F0", CultureInfo.InvariantCulture);
        Written(written);
    }

    internal override void Emit(RenderList list, Camera camera)
    {
        float alpha = EffectiveAlpha();
        var text = Characters;
        if (alpha <= 0 || text.IsEmpty)
            return;
        var (topLeft, size) = Rect;
        ref var c = ref list.Add();
        c.Kind = DrawKind.Text;
        c.Text = text;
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

    /// <summary>
    /// Makes the label's own characters ready for numbers after <paramref name="prefix"/>, for a label whose
    /// first number comes up in play, which then allocates nothing.
    /// </summary>
    public void MakeRoomForNumbers(string prefix)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        if (_characters.Length < prefix.Length + LongDigits)
            _characters = new char[prefix.Length + LongDigits];
    }

    /// <summary>
    /// The label's characters, made the first time it writes a number unless room was made before, and
    /// grown only for a longer prefix; making them counts as building a text.
    /// </summary>
    private Span<char> Room(int length)
    {
        if (_characters.Length < length)
        {
            _characters = new char[length];
            CountBuilt();
        }

        return _characters;
    }

    private void CountBuilt()
    {
        if (IsAttached && Owner.IsInWorld)
            Owner.World.Ui.CountTextBuilt();
    }

    private void Written(int length)
    {
        _length = length;
        _text = null;
    }

    private string Build()
    {
        CountBuilt();
        return new string(_characters, 0, _length);
    }
}
