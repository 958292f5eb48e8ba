/*
 * Builds SKPath outlines that drawing code can fill, stroke or combine. Simple shapes trace into a
 * builder through Build; stars and regular polygons first work out their corners with Polar, and
 * thick lines come from stroking a thin path in Thicken. Returned paths are new and belong to the
 * caller, who disposes them, and input paths are left unchanged. Y grows downwards, so -90 degrees
 * points up and growing angles turn clockwise.
 */
using SkiaSharp;

namespace Popshot.Content.Studio;

/// <summary>Path builders for the shapes the game's pictures are made of.</summary>
public static class Shapes
{
    public static SKPath Build(Action<SKPathBuilder> trace, SKPathFillType fill = SKPathFillType.Winding)
    {
        using var builder = new SKPathBuilder { FillType = fill };
        trace(builder);
        return builder.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r) => Build(b => b.AddCircle(cx, cy, r));

    public static SKPath Oval(SKRect bounds) => Build(b => b.AddOval(bounds, SKPathDirection.Clockwise));

    public static SKPath Rect(SKRect rect) => Build(b => b.AddRect(rect, SKPathDirection.Clockwise));

    public static SKPath RoundRect(SKRect rect, float radius) =>
        Build(b => b.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise));

    /// <summary>A ring between two radii, for rims and halos.</summary>
    public static SKPath Ring(float cx, float cy, float outer, float inner) => Build(b =>
    {
        b.AddCircle(cx, cy, outer);
        // Under even-odd filling the area inside both circles counts twice and stays empty;
        // winding would fill it, as both circles run the same way.
        b.AddCircle(cx, cy, inner);
    }, SKPathFillType.EvenOdd);

    public static SKPath Polygon(params SKPoint[] points) => Build(b => b.AddPoly(points, true));

    public static SKPath Polyline(params SKPoint[] points) => Build(b => b.AddPoly(points, false));

    /// <summary>A star with <paramref name="points"/> tips; the first tip points up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotationDegrees = 0)
    {
        var corners = new SKPoint[points * 2];
        // Tips and notches alternate every 180 / points degrees: with 5 points and no rotation the
        // corners fall at -90 (tip), -54 (notch), -18 (tip) and so on.
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Polar(cx, cy, i % 2 == 0 ? outer : inner, Radians(rotationDegrees - 90f + i * 180f / points));
        return Polygon(corners);
    }

    /// <summary>A star with rounded tips, softer for badges and rewards.</summary>
    public static SKPath SoftStar(float cx, float cy, float outer, float inner, int points, float rounding)
    {
        using var sharp = Star(cx, cy, outer, inner, points);
        return Rounded(sharp, rounding);
    }

    /// <summary>The same outline with its corners rounded off.</summary>
    public static SKPath Rounded(SKPath sharp, float rounding)
    {
        using var corner = SKPathEffect.CreateCorner(rounding);
        // The paint keeps its default fill style, so GetFillPath applies the corner effect alone
        // and adds no stroke.
        using var paint = new SKPaint { PathEffect = corner };
        return paint.GetFillPath(sharp);
    }

    public static SKPath RegularPolygon(float cx, float cy, float r, int sides, float rotationDegrees = 0)
    {
        var corners = new SKPoint[sides];
        for (var i = 0; i < sides; i++)
            corners[i] = Polar(cx, cy, r, Radians(rotationDegrees - 90f + i * 360f / sides));
        return Polygon(corners);
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2f;
        return Build(b =>
        {
            // The two halves mirror each other about cx, so a change to a left curve needs its
            // twin on the right. With size 100, s is 50: the tip sits at cy + 47.5 and the notch
            // at cy - 22.5.
            b.MoveTo(cx, cy + s * 0.95f);
            b.CubicTo(cx - s * 0.35f, cy + s * 0.6f, cx - s * 1.05f, cy + s * 0.15f, cx - s * 1.0f, cy - s * 0.35f);
            b.CubicTo(cx - s * 0.95f, cy - s * 0.95f, cx - s * 0.2f, cy - s * 1.05f, cx, cy - s * 0.45f);
            b.CubicTo(cx + s * 0.2f, cy - s * 1.05f, cx + s * 0.95f, cy - s * 0.95f, cx + s * 1.0f, cy - s * 0.35f);
            b.CubicTo(cx + s * 1.05f, cy + s * 0.15f, cx + s * 0.35f, cy + s * 0.6f, cx, cy + s * 0.95f);
            b.Close();
        });
    }

    /// <summary>A cog with a hole, for the settings icon.</summary>
    public static SKPath Gear(float cx, float cy, float outer, float root, float hole, int teeth) => Build(b =>
    {
        var step = MathF.PI * 2f / teeth;
        for (var i = 0; i < teeth; i++)
        {
            // The angle a is the middle of a tooth, the first pointing up. With 8 teeth a step is
            // 45 degrees: the tip spans 7.2 to each side, the foot 13.5, and the rest is valley.
            var a = i * step - MathF.PI / 2f;
            // A tooth ends at +0.5 step, exactly where the next begins, so only the first needs a
            // MoveTo.
            if (i == 0)
                b.MoveTo(Polar(cx, cy, root, a - step * 0.5f));
            b.LineTo(Polar(cx, cy, root, a - step * 0.3f));
            b.LineTo(Polar(cx, cy, outer, a - step * 0.16f));
            b.LineTo(Polar(cx, cy, outer, a + step * 0.16f));
            b.LineTo(Polar(cx, cy, root, a + step * 0.3f));
            b.LineTo(Polar(cx, cy, root, a + step * 0.5f));
        }
        b.Close();
        b.AddCircle(cx, cy, hole);
    }, SKPathFillType.EvenOdd);

    /// <summary>A thick line with round ends: limbs, pills, rounded bars.</summary>
    public static SKPath Capsule(SKPoint from, SKPoint to, float width) => Thick(width, SKStrokeCap.Round, from, to);

    /// <summary>The outline of a stroked polyline as a fillable shape, so it can be shaded and outlined like any other.</summary>
    public static SKPath Thick(float width, SKStrokeCap cap, params SKPoint[] points)
    {
        using var line = Polyline(points);
        return Thicken(line, width, cap);
    }

    public static SKPath Thicken(SKPath line, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = cap,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var outline = paint.GetFillPath(line);
        // Stroking can leave overlapping contours; Simplify merges them so that a later outline
        // shows no inner lines. It gives null on failure, and then a copy is returned because
        // outline is disposed here.
        return outline.Simplify() ?? new SKPath(outline);
    }

    /// <summary>An arc of a circle between two angles in degrees (0 is to the right, clockwise).</summary>
    public static SKPath Arc(float cx, float cy, float r, float startDegrees, float sweepDegrees) =>
        Build(b => b.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDegrees, sweepDegrees));

    /// <summary>A chevron pointing right, centred on (cx, cy).</summary>
    public static SKPath Chevron(float cx, float cy, float size, float thickness) =>
        Thick(thickness, SKStrokeCap.Round,
            new SKPoint(cx - size * 0.25f, cy - size * 0.5f),
            new SKPoint(cx + size * 0.25f, cy),
            new SKPoint(cx - size * 0.25f, cy + size * 0.5f));

    public static SKPath Union(params SKPath[] paths)
    {
        // Needs at least one path. The first is copied, so the loop can dispose intermediate
        // results without touching the caller's paths.
        var result = new SKPath(paths[0]);
        foreach (var p in paths.Skip(1))
        {
            var next = result.Op(p, SKPathOp.Union);
            // A failed operation leaves that path out and keeps the union so far.
            if (next is null)
                continue;
            result.Dispose();
            result = next;
        }
        return result;
    }

    /// <summary>
    /// A failed cut gives back an uncut copy, whereas a failed Intersect gives an empty path.
    /// </summary>
    public static SKPath Subtract(SKPath from, SKPath cut) => from.Op(cut, SKPathOp.Difference) ?? new SKPath(from);

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    /// <summary>A moved, scaled or rotated copy.</summary>
    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        var copy = new SKPath(path);
        // Transform works in place, hence the copy.
        copy.Transform(in matrix);
        return copy;
    }

    public static SKPoint Polar(float cx, float cy, float r, float radians) =>
        new(cx + r * MathF.Cos(radians), cy + r * MathF.Sin(radians));

    public static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
