using System.Numerics;

namespace Popshot.Content.Font;

/// <summary>
/// A glyph ready to lay out: its pen strokes, the box its ink covers and where the pen stands, all in
/// font units with y up. The ink box is exact for a round pen: the centre lines' box grown by half
/// the pen, so layout needs no rasteriser.
/// </summary>
internal sealed class GlyphOutline
{
    public GlyphOutline(GlyphSketch sketch)
    {
        Character = sketch.Character;
        Strokes = PenPathParser.Parse(sketch.Path, TypefaceMetrics.PenWidth);
        if (Strokes.Count == 0)
        {
            Advance = TypefaceMetrics.SpaceAdvance;
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var stroke in Strokes)
        {
            var half = new Vector2(stroke.Width / 2);
            foreach (var point in stroke.Points)
            {
                min = Vector2.Min(min, point - half);
                max = Vector2.Max(max, point + half);
            }
        }
        InkMin = min;
        InkMax = max;
        var inkWidth = max.X - min.X;
        if (sketch.FixedAdvance > 0)
        {
            Advance = sketch.FixedAdvance;
            PenX = min.X - (sketch.FixedAdvance - inkWidth) / 2;
        }
        else
        {
            Advance = sketch.LeftBearing + inkWidth + sketch.RightBearing;
            PenX = min.X - sketch.LeftBearing;
        }
    }

    public char Character { get; }
    public IReadOnlyList<PenStroke> Strokes { get; }
    public bool HasInk => Strokes.Count > 0;
    public Vector2 InkMin { get; }
    public Vector2 InkMax { get; }

    /// <summary>Where the pen stands on the baseline before this glyph, in the glyph's own x units.</summary>
    public float PenX { get; }

    public float Advance { get; }
}
