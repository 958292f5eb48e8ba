using Popshot.Content;

namespace Popshot.Game.Autoplay;

/// <summary>
/// What a plan is worth besides keeping the character clear: its shot, the room it keeps from low
/// balls, the items on its way, and staying off the walls and near the balls.
/// </summary>
internal sealed class PlanScore
{
    private const float SoftBand = 0.9f;
    private const float ItemReach = 0.32f;
    private const float HitWorth = 90f;
    private const float WallRoom = 2.5f;
    private const float WallPenalty = 1f;

    /// <summary>Smaller balls first: every split adds a ball to dodge, every pop takes one away.</summary>
    private const float SmallFirst = 2f;

    /// <summary>The weight of a step's comfort: the near future counts most.</summary>
    private static readonly float[] StepWeight = Weights();

    private readonly int[] _lowStart = new int[BallForecast.Steps + 1];
    private readonly int[] _lowFill = new int[BallForecast.Steps];
    private LowBall[] _low = new LowBall[256];
    private float[] _lastX = new float[32];
    private int _lastCount;

    /// <summary>A ball low enough at one step to crowd the character, with what comfort needs of it whatever the walk.</summary>
    private struct LowBall
    {
        public int Ball;
        public float X;
        public float Radius;
        public float Band;
        public float DySquared;
    }

    /// <summary>A harpoon that splits a ball soon is worth most; one that only breaks a brick, less.</summary>
    public static float Shot(BallForecast balls, in HarpoonOutcome shot)
    {
        if (shot.Hits)
            return HitWorth * (1 - 0.6f * shot.HitStep / BallForecast.Steps) * (1 + SmallFirst * balls.Rank[shot.Ball]) / (1 + SmallFirst * 4);
        if (shot.Breaks && shot.EndStep > 0)
            return 4f * (1 - 0.6f * Math.Min(shot.EndStep, BallForecast.Steps) / BallForecast.Steps);
        return 0;
    }

    /// <summary>The most <see cref="Comfort"/> can come to: every item with a worth taken at once.</summary>
    public static float MostComfort(FieldView view)
    {
        float items = 0;
        for (int i = 0; i < view.ItemCount && i < 64; i++)
            items += MathF.Max(view.Items[i].Worth, 0);

        // The items add up in the order the walk takes them, so their sum may round a little higher.
        return items * 1.001f + 0.001f;
    }

    /// <summary>Room from low balls along the walk to <paramref name="target"/>, and the items taken on the way.</summary>
    public float Comfort(FieldView view, float target, int hold, in HarpoonOutcome shot)
    {
        float x = view.X;
        float halfWidth = view.HalfWidth;
        float soft = 0;
        float items = 0;
        long taken = 0;
        var low = _low;
        for (int k = 0; k < BallForecast.Steps; k++)
        {
            if (k >= hold)
                x += Math.Clamp(target - x, -SafetyGrid.WalkStep, SafetyGrid.WalkStep);
            float weight = StepWeight[k];
            for (int e = _lowStart[k]; e < _lowStart[k + 1]; e++)
            {
                ref readonly var ball = ref low[e];
                float dx = MathF.Max(MathF.Abs(ball.X - x) - halfWidth, 0);
                if (dx >= ball.Band || ball.Ball == shot.Ball && k > shot.HitStep)
                    continue;
                float gap = MathF.Sqrt(dx * dx + ball.DySquared) - ball.Radius;
                if (gap < SoftBand)
                    soft += (SoftBand - MathF.Max(gap, 0)) * weight;
            }

            for (int i = 0; i < view.ItemCount && i < 64; i++)
            {
                if ((taken & (1L << i)) == 0 && MathF.Abs(view.Items[i].X - x) < halfWidth + ItemReach)
                {
                    taken |= 1L << i;
                    items += view.Items[i].Worth * weight;
                }
            }
        }

        return items - soft * 0.12f;
    }

    /// <summary>With nothing to shoot, the player drifts towards where the balls will be, so it is near when a shot opens.</summary>
    public float Pull(float target)
    {
        float nearest = float.MaxValue;
        for (int i = 0; i < _lastCount; i++)
            nearest = MathF.Min(nearest, MathF.Abs(_lastX[i] - target));
        return nearest == float.MaxValue ? 0 : -0.1f * nearest;
    }

    /// <summary>Corners are where balls close in from one side with no way past: the player keeps off the walls.</summary>
    public static float Room(FieldView view, float target)
    {
        float fromWall = MathF.Min(target - FieldGeometry.InnerLeft, FieldGeometry.InnerRight - target) - FieldGeometry.CharacterWallReach;
        return fromWall < WallRoom ? -WallPenalty * (WallRoom - fromWall) : 0;
    }

    /// <summary>
    /// Takes in the frame's forecast: for each step, the balls low enough to crowd the character, and
    /// where the balls still in play end.
    /// </summary>
    public void Prepare(FieldView view, BallForecast balls)
    {
        // Ball by ball, each ball's flight is read in order: a first pass counts each step's low balls,
        // a second puts them in place, so that each step lists its balls in order.
        Array.Clear(_lowStart);
        for (int b = 0; b < balls.BallCount; b++)
        {
            var ys = balls.Ys(b);
            for (int k = 0, gone = balls.Gone[b]; k < gone; k++)
            {
                if (IsLow(view, ys[k], balls.Radius[b]))
                    _lowStart[k + 1]++;
            }
        }

        for (int k = 0; k < BallForecast.Steps; k++)
            _lowStart[k + 1] += _lowStart[k];
        int n = _lowStart[BallForecast.Steps];
        if (_low.Length < n)
            _low = new LowBall[Math.Max(n, _low.Length * 2)];
        _lowStart.AsSpan(0, BallForecast.Steps).CopyTo(_lowFill);
        for (int b = 0; b < balls.BallCount; b++)
        {
            var xs = balls.Xs(b);
            var ys = balls.Ys(b);
            float r = balls.Radius[b];
            for (int k = 0, gone = balls.Gone[b]; k < gone; k++)
            {
                if (!IsLow(view, ys[k], r))
                    continue;
                float dy = MathF.Max(ys[k] - view.Head, 0);
                _low[_lowFill[k]++] = new LowBall { Ball = b, X = xs[k], Radius = r, Band = SoftBand + r, DySquared = dy * dy };
            }
        }

        if (_lastX.Length < balls.BallCount)
            _lastX = new float[balls.Radius.Length];
        _lastCount = 0;
        for (int b = 0; b < balls.BallCount; b++)
        {
            if (balls.InPlay(b, BallForecast.Steps - 1))
                _lastX[_lastCount++] = balls.X(b, BallForecast.Steps - 1);
        }
    }

    /// <summary>Whether a ball this high may crowd the character, whatever the walk.</summary>
    private static bool IsLow(FieldView view, float y, float radius) =>
        y - radius <= view.Head + SoftBand && MathF.Max(y - view.Head, 0) < SoftBand + radius;

    private static float[] Weights()
    {
        var weights = new float[BallForecast.Steps];
        for (int k = 0; k < weights.Length; k++)
            weights[k] = 1f - 0.6f * k / BallForecast.Steps;
        return weights;
    }
}
