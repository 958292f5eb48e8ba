using System.Numerics;

namespace Popshot.Engine.Graphics;

/// <summary>
/// A bitmap font baked from our own vector glyphs: an atlas picture and the metrics of each glyph at
/// <see cref="BaseSize"/> pixels of line height. Text is measured here so layout works headless.
/// </summary>
public sealed class GlyphFont
{
    private readonly Dictionary<char, Glyph> _glyphs;
    private readonly Glyph _fallback;

    public GlyphFont(string name, int baseSize, IEnumerable<Glyph> glyphs, Picture atlas)
    {
        Name = name;
        BaseSize = baseSize;
        Atlas = atlas;
        _glyphs = glyphs.ToDictionary(g => g.Character);
        _fallback = _glyphs.TryGetValue('?', out var q) ? q : _glyphs.Values.First();
    }

    public string Name { get; }

    /// <summary>Line height in atlas pixels.</summary>
    public int BaseSize { get; }

    public Picture Atlas { get; }

    public Glyph this[char c] => _glyphs.TryGetValue(c, out var g) ? g : _fallback;

    /// <summary>Width of one line of text drawn with a line height of <paramref name="size"/> pixels.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        float advance = 0;
        foreach (var c in text)
            advance += this[c].Advance;
        return advance * size / BaseSize;
    }

    /// <summary>Width of the widest line and height of all lines of text split by '\n', at a line height of <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        float widest = 0;
        foreach (var range in text.Split('\n'))
            widest = Math.Max(widest, MeasureWidth(text[range], size));
        return new Vector2(widest, (text.Count('\n') + 1) * size);
    }
}
