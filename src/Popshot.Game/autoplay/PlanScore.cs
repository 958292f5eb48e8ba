using Popshot.Game.Content;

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

    private readonly int[] _lowStart = new int[BallForecast.Steps + 1];
    private int[] _low = new int[256];

    /// <summary>A harpoon that splits a ball soon is worth most; one that only breaks a brick, less.</summary>
    public static float Shot(BallForecast balls, in HarpoonOutcome shot)
    {
        if (shot.Hits)
            return HitWorth * (1 - 0.6f * shot.HitStep / BallForecast.Steps) * (1 + SmallFirst * balls.Rank[shot.Ball]) / (1 + SmallFirst * 4);
        if (shot.Breaks && shot.EndStep > 0)
            return 4f * (1 - 0.6f * Math.Min(shot.EndStep, BallForecast.Steps) / BallForecast.Steps);
        return 0;
    }

    /// <summary>Room from low balls along the walk to <paramref name="target"/>, and the items taken on the way.</summary>
    public float Comfort(FieldView view, BallForecast balls, float target, int hold, in HarpoonOutcome shot)
    {
        float x = view.X;
        float soft = 0;
        float items = 0;
        long taken = 0;
        for (int k = 0; k < BallForecast.Steps; k++)
        {
            if (k >= hold)
                x += Math.Clamp(target - x, -SafetyGrid.WalkStep, SafetyGrid.WalkStep);
            float weight = 1f - 0.6f * k / BallForecast.Steps;
            for (int e = _lowStart[k]; e < _lowStart[k + 1]; e++)
            {
                int b = _low[e];
                if (!balls.InPlay(b, k) || b == shot.Ball && k > shot.HitStep)
                    continue;
                float dx = MathF.Max(MathF.Abs(balls.X(b, k) - x) - view.HalfWidth, 0);
                float dy = MathF.Max(balls.Y(b, k) - view.Head, 0);
                float band = SoftBand + balls.Radius[b];
                if (dx >= band || dy >= band)
                    continue;
                float gap = MathF.Sqrt(dx * dx + dy * dy) - balls.Radius[b];
                if (gap < SoftBand)
                    soft += (SoftBand - MathF.Max(gap, 0)) * weight;
            }

            for (int i = 0; i < view.ItemCount && i < 64; i++)
            {
                if ((taken & (1L << i)) == 0 && MathF.Abs(view.Items[i].X - x) < view.HalfWidth + ItemReach)
                {
                    taken |= 1L << i;
                    items += view.Items[i].Worth * weight;
                }
            }
        }

        return items - soft * 0.12f;
    }

    /// <summary>With nothing to shoot, the player drifts towards where the balls will be, so it is near when a shot opens.</summary>
    public static float Pull(BallForecast balls, float target)
    {
        float nearest = float.MaxValue;
        for (int b = 0; b < balls.BallCount; b++)
        {
            if (balls.InPlay(b, BallForecast.Steps - 1))
                nearest = MathF.Min(nearest, MathF.Abs(balls.X(b, BallForecast.Steps - 1) - target));
        }

        return nearest == float.MaxValue ? 0 : -0.1f * nearest;
    }

    /// <summary>Corners are where balls close in from one side with no way past: the player keeps off the walls.</summary>
    public static float Room(FieldView view, float target)
    {
        float fromWall = MathF.Min(target - FieldGeometry.InnerLeft, FieldGeometry.InnerRight - target) - view.HalfWidth;
        return fromWall < WallRoom ? -WallPenalty * (WallRoom - fromWall) : 0;
    }

    /// <summary>Takes in the frame's forecast: for each step, the balls low enough to crowd the character.</summary>
    public void Prepare(FieldView view, BallForecast balls)
    {
        int n = 0;
        float line = view.Head + SoftBand;
        for (int k = 0; k < BallForecast.Steps; k++)
        {
            _lowStart[k] = n;
            for (int b = 0; b < balls.BallCount; b++)
            {
                if (!balls.InPlay(b, k) || balls.Y(b, k) - balls.Radius[b] > line)
                    continue;
                if (n == _low.Length)
                    Array.Resize(ref _low, _low.Length * 2);
                _low[n++] = b;
            }
        }

        _lowStart[BallForecast.Steps] = n;
    }
}
