using System.Numerics;

namespace Popshot.Engine.Ui;

/// <summary>A way the arrow keys and the d-pad move the focus.</summary>
public enum FocusDirection
{
    Left,
    Right,
    Up,
    Down,
}

/// <summary>
/// Where an arrow takes the focus: to the nearest control that lies wholly that way, as the eye would
/// go. Nearness is measured between the controls' edges, the sideways gap counted twice, so the control
/// straight below wins over one diagonally closer: Down from a slider in a column reaches the slider
/// under it rather than the first of a grid of buttons beside it. Of two as near, the one whose centre
/// is less to the side wins (Up from a button under two cards goes to the card more above it).
/// </summary>
public static class SpatialFocus
{
    private const float CrossWeight = 2;

    // Controls drawn a few pixels into each other (a ring, a shadow) still lie beyond one another.
    private const float Overlap = 8;

    /// <summary>The index of the rectangle (top-left, size) the focus moves to from <paramref name="from"/>, or -1 when none lies that way.</summary>
    public static int Next((Vector2 TopLeft, Vector2 Size) from, IReadOnlyList<(Vector2 TopLeft, Vector2 Size)> rects, FocusDirection direction)
    {
        int best = -1;
        float bestScore = float.MaxValue, bestCentreGap = float.MaxValue;
        var centre = from.TopLeft + from.Size / 2;
        for (int i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            var (main, cross) = Gaps(from, r, direction);
            if (main < -Overlap)
                continue;
            float score = MathF.Max(0, main) + (CrossWeight * cross);
            float centreGap = MathF.Abs(Along(r.TopLeft + r.Size / 2 - centre, direction).Y);
            if (best >= 0 && (score > bestScore || (score == bestScore && centreGap >= bestCentreGap)))
                continue;
            best = i;
            bestScore = score;
            bestCentreGap = centreGap;
        }

        return best;
    }

    /// <summary>A vector turned so that X runs the way pressed and Y across it.</summary>
    private static Vector2 Along(Vector2 v, FocusDirection direction) => direction switch
    {
        FocusDirection.Right => v,
        FocusDirection.Left => new Vector2(-v.X, v.Y),
        FocusDirection.Down => new Vector2(v.Y, v.X),
        _ => new Vector2(-v.Y, v.X),
    };

    /// <summary>The gap between the two rectangles' edges the way pressed (less than none where b does not lie beyond a), and across it (none where they overlap).</summary>
    private static (float Main, float Cross) Gaps((Vector2 TopLeft, Vector2 Size) a, (Vector2 TopLeft, Vector2 Size) b, FocusDirection direction)
    {
        bool horizontal = direction is FocusDirection.Left or FocusDirection.Right;
        float aMin = horizontal ? a.TopLeft.X : a.TopLeft.Y, aMax = aMin + (horizontal ? a.Size.X : a.Size.Y);
        float bMin = horizontal ? b.TopLeft.X : b.TopLeft.Y, bMax = bMin + (horizontal ? b.Size.X : b.Size.Y);
        float aCrossMin = horizontal ? a.TopLeft.Y : a.TopLeft.X, aCrossMax = aCrossMin + (horizontal ? a.Size.Y : a.Size.X);
        float bCrossMin = horizontal ? b.TopLeft.Y : b.TopLeft.X, bCrossMax = bCrossMin + (horizontal ? b.Size.Y : b.Size.X);
        bool forward = direction is FocusDirection.Right or FocusDirection.Down;
        float main = forward ? bMin - aMax : aMin - bMax;
        float cross = MathF.Max(0, MathF.Max(bCrossMin - aCrossMax, aCrossMin - bCrossMax));
        return (main, cross);
    }
}
