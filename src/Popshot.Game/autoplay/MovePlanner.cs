using Popshot.Game.Content;

namespace Popshot.Game.Autoplay;

/// <summary>The player's choice for this frame: where to walk, and whether to fire now.</summary>
internal struct Plan
{
    public float Target;
    public bool FireNow;
    public bool Safe;
}

/// <summary>
/// Chooses where to walk and when to fire. It weighs a fan of simple plans, each "walk to a spot and
/// stand there", either firing on arrival or firing at once and then walking, against the forecast of
/// every ball: a plan that lets a ball touch the character is out while a safe one exists; among safe
/// plans the one whose harpoon meets a ball soonest wins, with room kept from low balls and items
/// picked up on the way. A ball the plan's own harpoon splits is no danger after the split.
/// </summary>
internal sealed class MovePlanner
{
    public const float WalkStep = 0.11f;

    private const int Spots = 49;
    private const int ShotSteps = 15;
    private const float HardMargin = 0.1f;
    private const float SoftBand = 0.9f;
    private const float ItemReach = 0.32f;
    private const float SplitClearance = 0.25f;

    private readonly int[] _lowStart = new int[BallForecast.Steps + 1];
    private int[] _low = new int[256];

    private float _lastTarget = float.NaN;

    public Plan Choose(FieldView view, BallForecast balls, HarpoonForecast harpoons, in PlanLimits limits, Random random)
    {
        GatherLowBalls(view, balls);
        float x0 = view.X;
        float lo = FieldGeometry.InnerLeft + view.HalfWidth;
        float hi = FieldGeometry.InnerRight - view.HalfWidth;

        var best = new Plan { Target = x0 };
        float bestScore = float.NegativeInfinity;

        HarpoonOutcome now = default;
        if (limits.CanFireNow)
            now = harpoons.Follow(view, balls, x0, 0, view.TipStart, rising: true, view.Sticky, 0);

        for (int i = 0; i <= Spots; i++)
        {
            float target = i == Spots ? x0 : lo + (hi - lo) * i / (Spots - 1);
            float travel = MathF.Abs(target - x0);
            int arrive = limits.HoldSteps + (int)MathF.Ceiling(travel / WalkStep);
            int fireAt = Math.Max(arrive, limits.ReadyStep);

            HarpoonOutcome shot = default;
            bool shoots = fireAt < BallForecast.Steps - 5;
            if (shoots)
                shot = harpoons.Follow(view, balls, target, fireAt, view.TipStart, rising: true, view.Sticky, 0);
            float score = Score(view, balls, harpoons, limits, x0, limits.HoldSteps, target, shoots ? shot : NoShot, out bool safe);
            score += Preference(target, travel, random);
            if (score > bestScore)
            {
                bestScore = score;
                best = new Plan { Target = target, FireNow = shoots && fireAt == 0 && Worth(shot) > 0, Safe = safe };
            }

            if (!limits.CanFireNow || Worth(now) <= 0)
                continue;
            score = Score(view, balls, harpoons, limits, x0, ShotSteps, target, now, out safe) + Preference(target, travel, random);
            if (score > bestScore)
            {
                bestScore = score;
                best = new Plan { Target = target, FireNow = true, Safe = safe };
            }
        }

        _lastTarget = best.Target;
        return best;
    }

    private static readonly HarpoonOutcome NoShot = new() { Ball = HarpoonOutcome.None, HitStep = int.MaxValue, EndStep = 0 };

    /// <summary>A harpoon that splits a ball soon is worth most; one that only breaks a brick, less.</summary>
    private static float Worth(in HarpoonOutcome shot)
    {
        if (shot.Hits)
            return 10f * (1 - 0.6f * shot.HitStep / BallForecast.Steps);
        if (shot.Breaks && shot.EndStep > 0)
            return 4f * (1 - 0.6f * Math.Min(shot.EndStep, BallForecast.Steps) / BallForecast.Steps);
        return 0;
    }

    /// <summary>Staying on course and short walks break ties, with a trace of the seed's own taste.</summary>
    private float Preference(float target, float travel, Random random)
    {
        float score = -0.03f * travel + (float)random.NextDouble() * 0.01f;
        if (!float.IsNaN(_lastTarget) && MathF.Abs(target - _lastTarget) < 0.4f)
            score += 0.4f;
        return score;
    }

    private float Score(FieldView view, BallForecast balls, HarpoonForecast harpoons, in PlanLimits limits, float x0, int hold, float target, in HarpoonOutcome shot, out bool safe)
    {
        int spared = shot.Hits && balls.Y(shot.Ball, shot.HitStep) - balls.Radius[shot.Ball] > view.Head + SplitClearance ? shot.Ball : -1;
        float x = x0;
        float soft = 0;
        float items = 0;
        long taken = 0;
        float penalty = 0;
        int firstTouch = BallForecast.Steps;
        for (int k = 0; k < BallForecast.Steps; k++)
        {
            if (k >= hold)
                x += Math.Clamp(target - x, -WalkStep, WalkStep);
            float weight = 1f - 0.6f * k / BallForecast.Steps;
            for (int e = _lowStart[k]; e < _lowStart[k + 1]; e++)
            {
                int b = _low[e];
                if (k >= harpoons.GoneFrom(b) || b == spared && k >= shot.HitStep)
                    continue;
                float r = balls.Radius[b];
                float dx = MathF.Max(MathF.Abs(balls.X(b, k) - x) - view.HalfWidth, 0);
                float dy = MathF.Max(balls.Y(b, k) - view.Head, 0);
                float gap = MathF.Sqrt(dx * dx + dy * dy) - r;
                if (gap < HardMargin)
                {
                    if (k < limits.ProtectedSteps)
                        continue;
                    if (limits.Shielded)
                    {
                        penalty = MathF.Max(penalty, 30f);
                        continue;
                    }

                    firstTouch = k;
                    break;
                }

                if (gap < SoftBand)
                    soft += (SoftBand - gap) * weight;
            }

            if (firstTouch < BallForecast.Steps)
                break;
            for (int i = 0; i < view.ItemCount && i < 64; i++)
            {
                if ((taken & (1L << i)) == 0 && MathF.Abs(view.Items[i].X - x) < view.HalfWidth + ItemReach)
                {
                    taken |= 1L << i;
                    items += view.Items[i].Worth * weight;
                }
            }
        }

        safe = firstTouch == BallForecast.Steps;
        if (!safe)
            return -1000f + firstTouch * 10f - soft * 0.1f;
        return Worth(shot) + items - soft * 0.12f - penalty + Pull(balls, target);
    }

    /// <summary>With nothing to shoot, the player drifts towards where the balls will be, so it is near when a shot opens.</summary>
    private static float Pull(BallForecast balls, float target)
    {
        float nearest = float.MaxValue;
        for (int b = 0; b < balls.BallCount; b++)
            nearest = MathF.Min(nearest, MathF.Abs(balls.X(b, BallForecast.Steps - 1) - target));
        return nearest == float.MaxValue ? 0 : -0.1f * nearest;
    }

    /// <summary>For each step, the balls low enough to reach the character or to crowd it.</summary>
    private void GatherLowBalls(FieldView view, BallForecast balls)
    {
        int n = 0;
        float line = view.Head + SoftBand;
        for (int k = 0; k < BallForecast.Steps; k++)
        {
            _lowStart[k] = n;
            for (int b = 0; b < balls.BallCount; b++)
            {
                if (balls.Y(b, k) - balls.Radius[b] > line)
                    continue;
                if (n == _low.Length)
                    Array.Resize(ref _low, _low.Length * 2);
                _low[n++] = b;
            }
        }

        _lowStart[BallForecast.Steps] = n;
    }
}

/// <summary>What limits the plans this frame: when the character may walk and fire, and what protects it.</summary>
internal readonly record struct PlanLimits(int HoldSteps, int ReadyStep, bool CanFireNow, int ProtectedSteps, bool Shielded);
