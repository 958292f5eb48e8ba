/*
 * Turns text into a fillable outline in three stages: Skeleton gives each character's centre lines
 * and width in a unit box, Word places them side by side at full size, and Shapes.Thicken strokes
 * the lot into one path. In the box y grows downwards, from 0 at the cap line to 1 at the
 * baseline. Measure repeats Word's advance of width + weight + spacing, so the two must change
 * together and be given the same weight and spacing.
 */
using SkiaSharp;

namespace Popshot.Content.Studio;

/// <summary>
/// Bold rounded capitals drawn as thick strokes along letter skeletons, for logos and painted signs in
/// pictures (the game's running text uses its own font). A skeleton lives in a box one unit tall.
/// </summary>
public static class Lettering
{
    /// <summary>The word as one fillable outline, <paramref name="height"/> tall from cap line to baseline, starting at (x, y) top left.</summary>
    public static SKPath Word(string text, float x, float y, float height, float weight = 0.26f, float spacing = 0.1f)
    {
        using var builder = new SKPathBuilder();
        var pen = 0f;
        foreach (var c in text)
        {
            var (skeleton, width) = Skeleton(char.ToUpperInvariant(c));
            if (skeleton is not null)
            {
                using (skeleton)
                {
                    // A unit point (u, v) lands at (x + (pen + u) * height, y + v * height). With
                    // x = 10 and height = 100, the letter after a leading A has pen 1.04 and so
                    // starts at 114.
                    var place = SKMatrix.CreateScaleTranslation(height, height, x + pen * height, y);
                    using var placed = Shapes.Transformed(skeleton, place);
                    builder.AddPath(placed, SKPathAddMode.Append);
                }
            }
            pen += width + weight + spacing;
        }
        using var lines = builder.Detach();
        // The stroke is centred on the skeleton, so the ink overhangs the box by half its width:
        // at height 100 and weight 0.26, by 13 on each side.
        return Shapes.Thicken(lines, weight * height);
    }

    /// <summary>Width of the word in units of its height, for centring.</summary>
    public static float Measure(string text, float weight = 0.26f, float spacing = 0.1f)
    {
        var total = 0f;
        foreach (var c in text)
        {
            var (skeleton, width) = Skeleton(char.ToUpperInvariant(c));
            skeleton?.Dispose();
            total += width + weight + spacing;
        }
        // No gap follows the last letter. HI measures 0.62 + 0.26 + 0.1 + 0 + 0.26 = 1.24.
        return total - spacing;
    }

    /// <summary>
    /// Hands over a new path that the caller disposes. Space and characters without a drawing,
    /// digits among them, give null and a bare width, so they leave a gap instead of failing.
    /// </summary>
    private static (SKPath? Skeleton, float Width) Skeleton(char c)
    {
        return c switch
        {
            'A' => (Lines([(0, 1), (0.34f, 0), (0.68f, 1)], [(0.14f, 0.64f), (0.54f, 0.64f)]), 0.68f),
            'B' => (Trace(b =>
            {
                b.MoveTo(0, 1); b.LineTo(0, 0); b.LineTo(0.3f, 0);
                // The start angle of -90 is the top of the oval, (0.3, 0), where the line before
                // it ends, so the bowl joins without a kink.
                b.ArcTo(new SKRect(0.06f, 0, 0.54f, 0.48f), -90, 180, false);
                b.LineTo(0, 0.48f); b.LineTo(0.32f, 0.48f);
                b.ArcTo(new SKRect(0.06f, 0.48f, 0.6f, 1), -90, 180, false);
                b.LineTo(0, 1);
            }), 0.58f),
            'C' => (Trace(b => b.AddArc(new SKRect(0, 0, 0.7f, 1), 35, 290)), 0.66f),
            'D' => (Trace(b =>
            {
                b.MoveTo(0, 0); b.LineTo(0, 1); b.LineTo(0.18f, 1);
                b.ArcTo(new SKRect(-0.3f, 0, 0.66f, 1), 90, -180, false);
                b.Close();
            }), 0.66f),
            'E' => (Lines([(0.56f, 0), (0, 0), (0, 1), (0.56f, 1)], [(0, 0.5f), (0.46f, 0.5f)]), 0.56f),
            'F' => (Lines([(0.56f, 0), (0, 0), (0, 1)], [(0, 0.5f), (0.46f, 0.5f)]), 0.54f),
            'G' => (Trace(b =>
            {
                b.AddArc(new SKRect(0, 0, 0.72f, 1), -40, -270);
                b.MoveTo(0.4f, 0.56f); b.LineTo(0.72f, 0.56f); b.LineTo(0.72f, 0.8f);
            }), 0.72f),
            'H' => (Lines([(0, 0), (0, 1)], [(0.62f, 0), (0.62f, 1)], [(0, 0.5f), (0.62f, 0.5f)]), 0.62f),
            'I' => (Lines([(0, 0), (0, 1)]), 0f),
            'J' => (Trace(b =>
            {
                b.MoveTo(0.5f, 0); b.LineTo(0.5f, 0.72f);
                b.ArcTo(new SKRect(0, 0.44f, 0.5f, 1), 0, 160, false);
            }), 0.5f),
            'K' => (Lines([(0, 0), (0, 1)], [(0.6f, 0), (0.04f, 0.56f)], [(0.2f, 0.42f), (0.62f, 1)]), 0.62f),
            'L' => (Lines([(0, 0), (0, 1), (0.54f, 1)]), 0.54f),
            'M' => (Lines([(0, 1), (0, 0), (0.4f, 0.6f), (0.8f, 0), (0.8f, 1)]), 0.8f),
            'N' => (Lines([(0, 1), (0, 0), (0.64f, 1), (0.64f, 0)]), 0.64f),
            'O' => (Trace(b => b.AddOval(new SKRect(0, 0, 0.78f, 1), SKPathDirection.Clockwise)), 0.78f),
            'P' => (Trace(b =>
            {
                b.MoveTo(0, 1); b.LineTo(0, 0); b.LineTo(0.3f, 0);
                b.ArcTo(new SKRect(0.04f, 0, 0.58f, 0.56f), -90, 180, false);
                b.LineTo(0, 0.56f);
            }), 0.58f),
            'Q' => (Trace(b =>
            {
                b.AddOval(new SKRect(0, 0, 0.78f, 1), SKPathDirection.Clockwise);
                b.MoveTo(0.48f, 0.7f); b.LineTo(0.8f, 1.02f);
            }), 0.8f),
            'R' => (Trace(b =>
            {
                b.MoveTo(0, 1); b.LineTo(0, 0); b.LineTo(0.3f, 0);
                b.ArcTo(new SKRect(0.04f, 0, 0.58f, 0.54f), -90, 180, false);
                b.LineTo(0, 0.54f);
                b.MoveTo(0.28f, 0.54f); b.LineTo(0.6f, 1);
            }), 0.6f),
            'S' => (Trace(b =>
            {
                b.AddArc(new SKRect(0.02f, 0, 0.58f, 0.5f), -15, -255);
                // The two arcs meet at (0.3, 0.5): the upper one ends at -15 - 255 = -270 degrees,
                // its lowest point, and this one starts at its highest.
                b.ArcTo(new SKRect(0, 0.5f, 0.6f, 1), -90, 255, false);
            }), 0.6f),
            'T' => (Lines([(0, 0), (0.64f, 0)], [(0.32f, 0), (0.32f, 1)]), 0.64f),
            'U' => (Trace(b =>
            {
                b.MoveTo(0, 0); b.LineTo(0, 0.66f);
                b.ArcTo(new SKRect(0, 0.32f, 0.64f, 1), 180, -180, false);
                b.LineTo(0.64f, 0);
            }), 0.64f),
            'V' => (Lines([(0, 0), (0.34f, 1), (0.68f, 0)]), 0.68f),
            'W' => (Lines([(0, 0), (0.22f, 1), (0.46f, 0.36f), (0.7f, 1), (0.92f, 0)]), 0.92f),
            'X' => (Lines([(0, 0), (0.62f, 1)], [(0.62f, 0), (0, 1)]), 0.62f),
            'Y' => (Lines([(0, 0), (0.32f, 0.5f), (0.64f, 0)], [(0.32f, 0.5f), (0.32f, 1)]), 0.64f),
            'Z' => (Lines([(0, 0), (0.6f, 0), (0, 1), (0.6f, 1)]), 0.6f),
            '!' => (Lines([(0, 0), (0, 0.62f)], [(0, 0.98f), (0, 1)]), 0f),
            ' ' => (null, 0.3f),
            _ => (null, 0.4f),
        };
    }

    private static SKPath Trace(Action<SKPathBuilder> draw) => Shapes.Build(draw);

    private static SKPath Lines(params (float X, float Y)[][] strokes) => Shapes.Build(b =>
    {
        foreach (var stroke in strokes)
        {
            // Each stroke begins a contour of its own, so the pen lifts between strokes; a stroke
            // needs at least one point.
            b.MoveTo(stroke[0].X, stroke[0].Y);
            foreach (var (x, y) in stroke.Skip(1))
                b.LineTo(x, y);
        }
    });
}
