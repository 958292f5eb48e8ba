using System.Numerics;
using Popshot.Content;

namespace Popshot.Game.Autoplay;

/// <summary>
/// Follows a harpoon up its column against the ball forecast. The whole rope, from the floor to just
/// below the point, is a hit, so a ball that walks into the column is met as surely as one the point
/// rises into. The point stops at the ceiling or at the first brick face over the column that stops or
/// breaks a harpoon; a sticky one then hangs there as a trap.
/// </summary>
internal sealed class HarpoonForecast
{
    public const float RiseSpeed = 7f;
    public const int StickySteps = (int)(2f / BallForecast.Step);

    private const float HalfWidth = 0.08f;
    private const float PointClearance = 0.02f;
    private const float Skin = 0.005f;
    private const float RopeBottom = FieldGeometry.FloorTop + 0.02f;
    private const float CeilingStop = FieldGeometry.CeilingUnderside + PointClearance;

    /// <summary>Steps of the forecast taken together to tell quickly which balls come near a column.</summary>
    private const int Block = 10;
    private const int Blocks = BallForecast.Steps / Block;

    /// <summary>The floor is cut into strips, and each block of steps keeps, per strip, the set of balls that may reach into it.</summary>
    private const int Strips = 64;
    private const float StripWidth = (FieldGeometry.InnerRight - FieldGeometry.InnerLeft) / Strips;

    private float[] _lowestX = new float[32 * Blocks];
    private float[] _highestX = new float[32 * Blocks];
    private ulong[] _near = new ulong[Blocks * Strips];
    private int _words;

    /// <summary>
    /// Takes in a new ball forecast: how far left and right each ball reaches in each block of steps,
    /// and which balls come near each strip of floor in each block.
    /// </summary>
    public void Prepare(BallForecast balls)
    {
        int n = balls.BallCount;
        if (_lowestX.Length < n * Blocks)
        {
            _lowestX = new float[balls.Radius.Length * Blocks];
            _highestX = new float[balls.Radius.Length * Blocks];
        }

        _words = (n + 63) / 64;
        if (_near.Length < Blocks * Strips * _words)
            _near = new ulong[Blocks * Strips * _words];
        Array.Clear(_near, 0, Blocks * Strips * _words);

        for (int b = 0; b < n; b++)
        {
            float reach = balls.Radius[b] + HalfWidth + Skin;
            var xs = balls.Xs(b);
            for (int j = 0; j < Blocks; j++)
            {
                float lo = float.MaxValue, hi = float.MinValue;
                foreach (float x in xs.Slice(j * Block, Block))
                {
                    if (x < lo)
                        lo = x;
                    if (x > hi)
                        hi = x;
                }

                _lowestX[b * Blocks + j] = lo - reach;
                _highestX[b * Blocks + j] = hi + reach;
                ulong bit = 1UL << (b & 63);
                for (int strip = StripOf(lo - reach), end = StripOf(hi + reach); strip <= end; strip++)
                    _near[(j * Strips + strip) * _words + (b >> 6)] |= bit;
            }
        }
    }

    /// <summary>The strip a spot lies in; spots past the walls count to the strip at the wall, so a wider reach never loses a strip.</summary>
    private static int StripOf(float x) => Math.Clamp((int)MathF.Floor((x - FieldGeometry.InnerLeft) / StripWidth), 0, Strips - 1);

    /// <summary>The height at which a harpoon rising in this column stops, and whether it breaks what stops it.</summary>
    public static float StopHeight(FieldView view, float column, float tip, out bool breaks)
    {
        float stop = CeilingStop;
        breaks = false;
        var faces = view.Faces;
        for (int f = 0; f < view.FaceCount; f++)
        {
            ref readonly var face = ref faces[f];
            if (!(face.StopsHarpoon || face.Breaks) || face.Left > column + HalfWidth || face.Right < column - HalfWidth)
                continue;
            float at = face.Bottom + PointClearance;
            if (at >= tip && at < stop)
            {
                stop = at;
                breaks = face.Breaks;
            }
        }

        return stop;
    }

    /// <summary>
    /// A harpoon in <paramref name="column"/> whose point is at <paramref name="tip"/> at step
    /// <paramref name="fromStep"/>, still rising or already hanging for <paramref name="hangSteps"/> more.
    /// </summary>
    public HarpoonOutcome Follow(FieldView view, BallForecast balls, float column, int fromStep, float tip, bool rising, bool sticky, int hangSteps)
    {
        float stop = StopHeight(view, column, tip, out bool breaks);
        int riseSteps = rising ? (int)MathF.Ceiling(MathF.Max(stop - tip, 0) / (RiseSpeed * BallForecast.Step)) : 0;
        int end = fromStep + riseSteps;
        if (sticky && !breaks)
            end += rising ? StickySteps : hangSteps;
        var outcome = new HarpoonOutcome { Ball = HarpoonOutcome.None, HitStep = int.MaxValue, EndStep = end, Breaks = breaks };
        int first = Math.Max(fromStep, 0);
        int last = Math.Min(end, BallForecast.Steps - 1);
        int strip = StripOf(column);

        // The first hit is the earliest step, and of the balls hit at that step the first: block by
        // block, only the balls near the column's strip are followed, and a hit ends the search at its block.
        for (int j = first / Block; j <= last / Block && !outcome.Hits; j++)
        {
            int row = (j * Strips + strip) * _words;
            for (int w = 0; w < _words; w++)
            {
                for (ulong near = _near[row + w]; near != 0; near &= near - 1)
                {
                    int b = w * 64 + BitOperations.TrailingZeroCount(near);
                    int block = b * Blocks + j;
                    if (column < _lowestX[block] || column > _highestX[block])
                        continue;
                    int until = Math.Min(Math.Min(Math.Min(last, balls.Gone[b] - 1), outcome.HitStep - 1), j * Block + Block - 1);
                    int k = Hit(balls, b, column, Math.Max(first, j * Block), until, fromStep, tip, rising, stop);
                    if (k >= 0)
                    {
                        outcome.Ball = b;
                        outcome.HitStep = k;
                    }
                }
            }
        }

        return outcome;
    }

    /// <summary>The first step from <paramref name="from"/> to <paramref name="until"/> at which the harpoon meets ball <paramref name="b"/>; -1 if none.</summary>
    private static int Hit(BallForecast balls, int b, float column, int from, int until, int fromStep, float tip, bool rising, float stop)
    {
        float r = balls.Radius[b];
        float reach = (r + Skin) * (r + Skin);
        var xs = balls.Xs(b);
        var ys = balls.Ys(b);
        for (int k = from; k <= until; k++)
        {
            float dx = MathF.Abs(xs[k] - column) - HalfWidth;
            if (dx > r || ys[k] + r < RopeBottom)
                continue;
            float point = rising ? MathF.Min(tip + RiseSpeed * BallForecast.Step * (k - fromStep + 1), stop) : tip;
            float dy = ys[k] - (point - PointClearance);
            dx = MathF.Max(dx, 0);
            dy = MathF.Max(dy, 0);
            if (dx * dx + dy * dy <= reach)
                return k;
        }

        return -1;
    }
}
