using System.Globalization;
using System.Numerics;

namespace Popshot.Content.Font;

/// <summary>
/// Reads the small pen language the glyphs are written in. Coordinates are font units, y up.
/// <list type="bullet">
/// <item><c>M x y</c> lifts the pen and puts it down at (x, y); <c>L x y</c>, <c>H x</c>, <c>V y</c> draw lines.</item>
/// <item><c>Q cx cy x y</c> and <c>C c1x c1y c2x c2y x y</c> draw quadratic and cubic curves.</item>
/// <item><c>A cx cy rx ry from to</c> draws an elliptical arc between two angles in degrees
/// (counter-clockwise, 0 pointing right), joined by a line to wherever the pen already is.</item>
/// <item><c>O cx cy rx ry</c> draws a closed ellipse; <c>D x y</c> a dot a little fuller than the pen.</item>
/// <item><c>W f</c> scales the pen width for the strokes that follow.</item>
/// </list>
/// Curves are flattened finely enough that the segments stay far below a pixel at the atlas size.
/// </summary>
internal static class PenPathParser
{
    private const int CurveSegments = 24;
    private const float ArcStepDegrees = 4f;
    private const float DotScale = 1.16f;

    public static IReadOnlyList<PenStroke> Parse(string path, float penWidth)
    {
        var strokes = new List<PenStroke>();
        var tokens = path.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var points = new List<Vector2>();
        var width = penWidth;
        var i = 0;

        float Number() => float.Parse(tokens[i++], CultureInfo.InvariantCulture);
        Vector2 Point() => new(Number(), Number());
        Vector2 Current() => points.Count > 0 ? points[^1] : throw new FormatException($"\"{path}\": draws before M");

        void Finish(bool closed = false)
        {
            if (points.Count > 1)
                strokes.Add(new PenStroke([.. points], closed, width));
            points.Clear();
        }

        while (i < tokens.Length)
        {
            var command = tokens[i++];
            switch (command)
            {
                case "M":
                    Finish();
                    points.Add(Point());
                    break;
                case "L":
                    Current();
                    points.Add(Point());
                    break;
                case "H":
                    points.Add(new Vector2(Number(), Current().Y));
                    break;
                case "V":
                    points.Add(new Vector2(Current().X, Number()));
                    break;
                case "Q":
                    AddQuadratic(points, Current(), Point(), Point());
                    break;
                case "C":
                    AddCubic(points, Current(), Point(), Point(), Point());
                    break;
                case "A":
                    AddArc(points, Point(), Point(), Number(), Number());
                    break;
                case "O":
                    Finish();
                    AddArc(points, Point(), Point(), 0, 360);
                    points.RemoveAt(points.Count - 1);
                    Finish(closed: true);
                    break;
                case "D":
                    Finish();
                    strokes.Add(new PenStroke([Point()], false, width * DotScale));
                    break;
                case "W":
                    Finish();
                    width = penWidth * Number();
                    break;
                default:
                    throw new FormatException($"\"{path}\": unknown pen command \"{command}\"");
            }
        }
        Finish();
        return strokes;
    }

    private static void AddQuadratic(List<Vector2> points, Vector2 p0, Vector2 c, Vector2 p1)
    {
        for (var s = 1; s <= CurveSegments; s++)
        {
            var t = s / (float)CurveSegments;
            var u = 1 - t;
            points.Add(u * u * p0 + 2 * u * t * c + t * t * p1);
        }
    }

    private static void AddCubic(List<Vector2> points, Vector2 p0, Vector2 c0, Vector2 c1, Vector2 p1)
    {
        for (var s = 1; s <= CurveSegments; s++)
        {
            var t = s / (float)CurveSegments;
            var u = 1 - t;
            points.Add(u * u * u * p0 + 3 * u * u * t * c0 + 3 * u * t * t * c1 + t * t * t * p1);
        }
    }

    private static void AddArc(List<Vector2> points, Vector2 centre, Vector2 radius, float fromDegrees, float toDegrees)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / ArcStepDegrees));
        for (var s = 0; s <= steps; s++)
        {
            var angle = float.DegreesToRadians(fromDegrees + (toDegrees - fromDegrees) * s / steps);
            var point = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            if (s > 0 || points.Count == 0 || Vector2.Distance(points[^1], point) > 0.5f)
                points.Add(point);
        }
    }
}
