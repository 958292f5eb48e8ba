using System.Numerics;
using Popshot.Content;

namespace Popshot.Game.Autoplay;

/// <summary>
/// The floor as a grid of the spots the character can reach, one walking step apart, against the
/// steps of the ball forecast: which cells a ball touches, and from each cell how many steps the
/// character can still stay clear by walking one step left, right or not at all each step. A cell that
/// lasts to the end of the forecast is safe: from there some way out exists.
/// </summary>
/// <remarks>
/// Each step's row of cells is a set of bits, so that the spots reachable clear from a cell spread a
/// whole row at a time: the safe cells are worked out back from the end of the forecast when the grid
/// is built, and how long an unsafe cell lasts, or how wide a floor a safe one keeps, when a plan asks.
/// </remarks>
internal sealed class SafetyGrid
{
    public const float WalkStep = 0.11f;

    private const int MaxColumns = 2 * 160 + 1;
    private const int MaxWords = (MaxColumns + 63) / 64;
    private const int Steps = BallForecast.Steps;

    /// <summary>Where a ball reaches the character at one step is kept as a span: the step, and a first and last column.</summary>
    private const int SpanColumnBits = 10;
    private const int SpanColumnMask = (1 << SpanColumnBits) - 1;
    private const int SpanStepShift = 2 * SpanColumnBits;

    private readonly ulong[] _touched = new ulong[Steps * MaxWords];
    private readonly ulong[] _safe = new ulong[Steps * MaxWords];
    private readonly ulong[] _reach = new ulong[MaxWords];
    private readonly ulong[] _spread = new ulong[MaxWords];
    private int[] _spans = new int[1024];
    private int[] _ballSpans = new int[33];
    private int _spanCount;
    private float _x0;
    private float _lo;
    private float _hi;
    private int _first;
    private int _last;
    private int _words;
    private ulong _lastWordMask;

    /// <summary>The ball left out of this grid, as split by the plan that asks; -1 when none is.</summary>
    public int Without { get; private set; } = -1;

    /// <summary>Column of the character's spot now; columns run from <see cref="First"/> to <see cref="Last"/>.</summary>
    public int First => _first;

    public int Last => _last;

    public float ColumnX(int column) => Math.Clamp(_x0 + column * WalkStep, _lo, _hi);

    public bool Touched(int step, int column) => IsSet(_touched, step, column);

    /// <summary>How many steps from <paramref name="step"/> on the character can stay clear from this cell.</summary>
    public int Life(int step, int column)
    {
        if (IsSet(_safe, step, column))
            return Steps - step;
        if (!StartAt(step, column))
            return 0;
        int life = 1;
        for (int k = step + 1; k < Steps && SpreadInto(k); k++)
            life++;
        return life;
    }

    /// <summary>
    /// How wide a stretch of floor the character can still reach, clear all the way, by the end of the
    /// forecast from this cell, in columns; 0 when no way lasts that long. A corner a ball closes in on is narrow.
    /// </summary>
    public int Freedom(int step, int column)
    {
        if (!IsSet(_safe, step, column))
            return 0;
        StartAt(step, column);
        for (int k = step + 1; k < Steps; k++)
            SpreadInto(k);
        int low = 0, high = _words - 1;
        while (_reach[low] == 0)
            low++;
        while (_reach[high] == 0)
            high--;
        return high * 64 + 63 - BitOperations.LeadingZeroCount(_reach[high]) - (low * 64 + BitOperations.TrailingZeroCount(_reach[low])) + 1;
    }

    /// <summary>The column nearest to a spot on the floor.</summary>
    public int ColumnOf(float x) => Math.Clamp((int)MathF.Round((x - _x0) / WalkStep), _first, _last);

    /// <summary>
    /// Fills the grid for the character at its spot now, with every ball in play; a ball may touch the
    /// character for free during its first <paramref name="freeSteps"/>, and the berth kept round it
    /// widens by <paramref name="growth"/> a step.
    /// </summary>
    public void Build(FieldView view, BallForecast balls, float margin, int freeSteps, float growth)
    {
        Without = -1;
        _x0 = view.X;
        _lo = FieldGeometry.InnerLeft + FieldGeometry.CharacterWallReach;
        _hi = FieldGeometry.InnerRight - FieldGeometry.CharacterWallReach;
        int reach = MaxColumns / 2;
        _first = -Math.Min((int)MathF.Ceiling((_x0 - _lo) / WalkStep), reach);
        _last = Math.Min((int)MathF.Ceiling((_hi - _x0) / WalkStep), reach);
        int columns = _last - _first + 1;
        _words = (columns + 63) / 64;
        _lastWordMask = columns % 64 == 0 ? ulong.MaxValue : (1UL << columns % 64) - 1;
        Array.Clear(_touched, 0, Steps * _words);

        _spanCount = 0;
        if (_ballSpans.Length <= balls.BallCount)
            _ballSpans = new int[balls.Radius.Length + 1];
        for (int b = 0; b < balls.BallCount; b++)
        {
            _ballSpans[b] = _spanCount;
            float near = balls.Radius[b] + margin;
            var xs = balls.Xs(b);
            var ys = balls.Ys(b);
            for (int k = Math.Max(freeSteps, 0), gone = balls.Gone[b]; k < gone; k++)
            {
                float r = near + growth * k;

                // A ball farther off than its widest reach, with a little to spare for rounding, marks nothing.
                float widest = view.HalfWidth + r + 0.001f;
                float dy = ys[k] - view.Head;
                float x = xs[k];
                if (dy >= r || x - widest >= ColumnX(To(k)) || x + widest <= ColumnX(From(k)))
                    continue;
                float across = view.HalfWidth + (dy > 0 ? MathF.Sqrt(r * r - dy * dy) : r);
                Mark(k, x - across, x + across);
            }
        }

        _ballSpans[balls.BallCount] = _spanCount;
        FindSafeCells();
    }

    /// <summary>
    /// Fills the grid as <paramref name="all"/>, built this frame, but for one ball left out: the
    /// ball a plan's harpoon splits. The balls' reach is taken over from that grid rather than worked out again.
    /// </summary>
    public void BuildWithout(SafetyGrid all, int without)
    {
        Without = without;
        _x0 = all._x0;
        _lo = all._lo;
        _hi = all._hi;
        _first = all._first;
        _last = all._last;
        _words = all._words;
        _lastWordMask = all._lastWordMask;
        Array.Clear(_touched, 0, Steps * _words);
        for (int i = 0, end = all._ballSpans[without]; i < end; i++)
            Fill(all._spans[i]);
        for (int i = all._ballSpans[without + 1]; i < all._spanCount; i++)
            Fill(all._spans[i]);

        FindSafeCells();
    }

    /// <summary>A cell is safe when it is clear and a safe cell lies a step left, right or straight on.</summary>
    private void FindSafeCells()
    {
        int words = _words;
        for (int w = 0; w < words; w++)
            _safe[(Steps - 1) * words + w] = Clear(Steps - 1, w);
        for (int k = Steps - 2; k >= 0; k--)
        {
            int row = k * words, next = row + words;
            for (int w = 0; w < words; w++)
                _safe[row + w] = Spread(_safe, next, w) & Clear(k, w);
        }
    }

    /// <summary>Starts a spread of reachable cells from one cell; false when that cell is touched.</summary>
    private bool StartAt(int step, int column)
    {
        Array.Clear(_reach, 0, _words);
        if (Touched(step, column))
            return false;
        int i = column - _first;
        _reach[i >> 6] = 1UL << (i & 63);
        return true;
    }

    /// <summary>Moves the reachable cells on to this step, a column either way; false when none is left.</summary>
    private bool SpreadInto(int step)
    {
        ulong any = 0;
        for (int w = 0; w < _words; w++)
            _spread[w] = Spread(_reach, 0, w) & Clear(step, w);
        for (int w = 0; w < _words; w++)
            any |= _reach[w] = _spread[w];
        return any != 0;
    }

    /// <summary>Word <paramref name="w"/> of a row with every cell also reaching its neighbours.</summary>
    private ulong Spread(ulong[] bits, int row, int w)
    {
        ulong word = bits[row + w];
        ulong spread = word | word << 1 | word >> 1;
        if (w > 0)
            spread |= bits[row + w - 1] >> 63;
        if (w < _words - 1)
            spread |= bits[row + w + 1] << 63;
        return spread;
    }

    private ulong Clear(int step, int w) => ~_touched[step * _words + w] & (w == _words - 1 ? _lastWordMask : ulong.MaxValue);

    private bool IsSet(ulong[] bits, int step, int column)
    {
        int i = column - _first;
        return (bits[step * _words + (i >> 6)] & 1UL << (i & 63)) != 0;
    }

    private int From(int step) => Math.Max(_first, -(step + 1));

    private int To(int step) => Math.Min(_last, step + 1);

    /// <summary>A plan walks at most a column a step, so step k only needs the columns within k + 1 of now.</summary>
    private void Mark(int step, float from, float to)
    {
        int first = From(step), last = To(step);
        int c = Math.Max(first, (int)MathF.Floor((from - _x0) / WalkStep));
        while (c <= last && ColumnX(c) <= from)
            c++;
        int end = Math.Min(last, (int)MathF.Ceiling((to - _x0) / WalkStep));
        while (end >= first && ColumnX(end) >= to)
            end--;
        if (c > end)
            return;
        if (_spanCount == _spans.Length)
            Array.Resize(ref _spans, _spans.Length * 2);
        int span = step << SpanStepShift | (c - _first) << SpanColumnBits | (end - _first);
        _spans[_spanCount++] = span;
        Fill(span);
    }

    /// <summary>Marks the cells of one span: its step, and its first and last column from the left wall.</summary>
    private void Fill(int span)
    {
        int i = span >> SpanColumnBits & SpanColumnMask, stop = span & SpanColumnMask;
        int row = (span >> SpanStepShift) * _words;
        int w = i >> 6, lastWord = stop >> 6;
        ulong low = ulong.MaxValue << (i & 63), high = ulong.MaxValue >> (63 - (stop & 63));
        if (w == lastWord)
        {
            _touched[row + w] |= low & high;
            return;
        }

        _touched[row + w] |= low;
        while (++w < lastWord)
            _touched[row + w] = ulong.MaxValue;
        _touched[row + lastWord] |= high;
    }
}
