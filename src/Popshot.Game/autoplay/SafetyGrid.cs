using Popshot.Game.Content;

namespace Popshot.Game.Autoplay;

/// <summary>
/// The floor as a grid of the spots the character can reach, one walking step apart, against the
/// steps of the ball forecast: which cells a ball touches, and from each cell how many steps the
/// character can still stay clear by walking one step left, right or not at all each step. A cell that
/// lasts to the end of the forecast is safe: from there some way out exists.
/// </summary>
internal sealed class SafetyGrid
{
    public const float WalkStep = 0.11f;

    private const int MaxColumns = 2 * 160 + 1;
    private const int Steps = BallForecast.Steps;

    private readonly bool[] _touched = new bool[Steps * MaxColumns];
    private readonly byte[] _life = new byte[Steps * MaxColumns];
    private readonly short[] _reachLo = new short[Steps * MaxColumns];
    private readonly short[] _reachHi = new short[Steps * MaxColumns];
    private float _x0;
    private float _lo;
    private float _hi;
    private int _first;
    private int _last;

    /// <summary>The ball left out of this grid, as split by the plan that asks; -1 when none is.</summary>
    public int Without { get; private set; } = -1;

    /// <summary>Column of the character's spot now; columns run from <see cref="First"/> to <see cref="Last"/>.</summary>
    public int First => _first;

    public int Last => _last;

    public float ColumnX(int column) => Math.Clamp(_x0 + column * WalkStep, _lo, _hi);

    public bool Touched(int step, int column) => _touched[Index(step, column)];

    /// <summary>How many steps from <paramref name="step"/> on the character can stay clear from this cell.</summary>
    public int Life(int step, int column) => _life[Index(step, column)];

    /// <summary>
    /// How wide a stretch of floor the character can still reach, clear all the way, by the end of the
    /// forecast from this cell, in columns; 0 when no way lasts that long. A corner a ball closes in on is narrow.
    /// </summary>
    public int Freedom(int step, int column)
    {
        int i = Index(step, column);
        return _reachHi[i] < _reachLo[i] ? 0 : _reachHi[i] - _reachLo[i] + 1;
    }

    public bool SafeFrom(int step, int column) => step >= Steps || Life(step, column) >= Steps - step;

    /// <summary>The column nearest to a spot on the floor.</summary>
    public int ColumnOf(float x) => Math.Clamp((int)MathF.Round((x - _x0) / WalkStep), _first, _last);

    /// <summary>
    /// Fills the grid for the character at its spot now; <paramref name="without"/> names a ball to leave
    /// out, and a ball may touch the character for free during its first <paramref name="freeSteps"/>.
    /// </summary>
    public void Build(FieldView view, BallForecast balls, float margin, int without, int freeSteps)
    {
        Without = without;
        _x0 = view.X;
        _lo = FieldGeometry.InnerLeft + view.HalfWidth;
        _hi = FieldGeometry.InnerRight - view.HalfWidth;
        int reach = MaxColumns / 2;
        _first = -Math.Min((int)MathF.Ceiling((_x0 - _lo) / WalkStep), reach);
        _last = Math.Min((int)MathF.Ceiling((_hi - _x0) / WalkStep), reach);
        int width = _last - _first + 1;
        for (int k = 0; k < Steps; k++)
            Array.Clear(_touched, k * MaxColumns, width);

        for (int b = 0; b < balls.BallCount; b++)
        {
            if (b == without)
                continue;
            float r = balls.Radius[b] + margin;
            for (int k = Math.Max(freeSteps, 0); k < Steps && balls.InPlay(b, k); k++)
            {
                float dy = balls.Y(b, k) - view.Head;
                if (dy >= r)
                    continue;
                float across = view.HalfWidth + (dy > 0 ? MathF.Sqrt(r * r - dy * dy) : r);
                Mark(k, balls.X(b, k) - across, balls.X(b, k) + across);
            }
        }

        for (int k = Steps - 1; k >= 0; k--)
        {
            int row = k * MaxColumns;
            for (int c = _first; c <= _last; c++)
            {
                int i = row + c - _first;
                _reachLo[i] = short.MaxValue;
                _reachHi[i] = short.MinValue;
                if (_touched[i])
                {
                    _life[i] = 0;
                    continue;
                }

                if (k + 1 == Steps)
                {
                    _life[i] = 1;
                    _reachLo[i] = _reachHi[i] = (short)c;
                    continue;
                }

                int next = row + MaxColumns + c - _first;
                int best = Follow(i, next);
                if (c > _first)
                    best = Math.Max(best, Follow(i, next - 1));
                if (c < _last)
                    best = Math.Max(best, Follow(i, next + 1));
                _life[i] = (byte)(best + 1);
            }
        }
    }

    /// <summary>Takes in what the cell at <paramref name="next"/> offers the cell at <paramref name="i"/>: its life, and its reach when it is safe.</summary>
    private int Follow(int i, int next)
    {
        if (_reachLo[next] <= _reachHi[next])
        {
            _reachLo[i] = Math.Min(_reachLo[i], _reachLo[next]);
            _reachHi[i] = Math.Max(_reachHi[i], _reachHi[next]);
        }

        return _life[next];
    }

    private void Mark(int step, float from, float to)
    {
        int c = Math.Max(_first, (int)MathF.Floor((from - _x0) / WalkStep));
        while (c <= _last && ColumnX(c) <= from)
            c++;
        int end = Math.Min(_last, (int)MathF.Ceiling((to - _x0) / WalkStep));
        while (end >= _first && ColumnX(end) >= to)
            end--;
        int row = step * MaxColumns - _first;
        for (; c <= end; c++)
            _touched[row + c] = true;
    }

    private int Index(int step, int column) => step * MaxColumns + column - _first;
}
