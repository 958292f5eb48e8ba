using Popshot.Game.Content;

namespace Popshot.Game.Autoplay;

/// <summary>The player's choice for this frame: where to walk, and whether to fire now.</summary>
internal struct Plan
{
    public float Target;
    public bool FireNow;
    public bool Safe;
}

/// <summary>What limits the plans this frame: when the character may walk and fire, and what protects it.</summary>
internal readonly record struct PlanLimits(int HoldSteps, int ReadyStep, bool CanFireNow, int ProtectedSteps);

/// <summary>
/// Chooses where to walk and when to fire. It weighs a fan of plans, "walk to a spot, fire there and
/// stand still while the shot lasts", and "fire here at once", against the safety grid: a plan counts
/// only if no ball touches the character along it and a way out exists from where it ends. Among those,
/// the harpoon that meets a ball soonest wins, with room kept from low balls and items picked up on the
/// way. A ball the plan's own harpoon splits is no danger after the split. When no plan is safe, the
/// player takes the step that keeps it clear the longest.
/// </summary>
internal sealed class MovePlanner
{
    private const int Spots = 49;
    private const int ShotSteps = 15;
    private const int GridPool = 6;
    private const float HardMargin = 0.1f;
    private const float SoftBand = 0.9f;
    private const float ItemReach = 0.32f;
    private const float StayBonus = 0.4f;
    private const float SplitClearance = 0.1f;
    private const float WallRoom = 2.5f;

    /// <summary>From halfway through the forecast, the player wants a way to this many columns of floor.</summary>
    private const int FreedomStep = BallForecast.Steps / 2;
    private const int FreedomWanted = 40;
    private const float FreedomWorth = 25f;
    private const float HitWorth = 90f;

    /// <summary>Smaller balls first: every split adds a ball to dodge, every pop takes one away.</summary>
    private const float SmallFirst = 2f;
    private const float WallPenalty = 1f;

    /// <summary>
    /// Steps a split must come before the ball would reach the character: the game moves balls sideways
    /// by frames and finds contacts by physics steps, so a forecast hit can come a step or two late.
    /// </summary>
    private const int SpareDelay = 3;

    private static readonly HarpoonOutcome NoShot = new() { Ball = HarpoonOutcome.None, HitStep = int.MaxValue, EndStep = 0 };

    private readonly SafetyGrid[] _grids = new SafetyGrid[GridPool];
    private readonly int[] _lowStart = new int[BallForecast.Steps + 1];
    private int[] _low = new int[256];
    private int _gridsBuilt;
    private float _lastTarget = float.NaN;

    public MovePlanner()
    {
        for (int i = 0; i < _grids.Length; i++)
            _grids[i] = new SafetyGrid();
    }

    public Plan Choose(FieldView view, BallForecast balls, HarpoonForecast harpoons, in PlanLimits limits, Random random)
    {
        _gridsBuilt = 0;
        var grid = Grid(view, balls, -1, limits);
        GatherLowBalls(view, balls);

        var best = Escape(view, grid, limits.HoldSteps, out int bestLife);
        float bestScore = float.NegativeInfinity;
        int hold = limits.HoldSteps;

        if (limits.CanFireNow)
        {
            var now = harpoons.Follow(view, balls, view.X, 0, view.TipStart, rising: true, view.Sticky, 0);
            float worth = Worth(balls, now);
            if (worth > 0)
            {
                int life = Life(view, balls, limits, 0, 0, ShotSteps, now, out float nowRoom);
                float score = worth + nowRoom + Comfort(view, balls, view.X, 0, now) + Preference(view.X, 0, random);
                Consider(new Plan { Target = view.X, FireNow = true }, life, score, ref best, ref bestLife, ref bestScore);
            }
        }

        for (int i = 0; i <= Spots; i++)
        {
            float spot = i == Spots ? view.X : grid.ColumnX(grid.First + (grid.Last - grid.First) * i / (Spots - 1));
            int column = grid.ColumnOf(spot);
            float target = grid.ColumnX(column);
            int arrive = hold + Math.Abs(column);
            int fireAt = Math.Max(arrive, limits.ReadyStep);
            var shot = fireAt < BallForecast.Steps - 5
                ? harpoons.Follow(view, balls, target, fireAt, view.TipStart, rising: true, view.Sticky, 0)
                : NoShot;
            float worth = Worth(balls, shot);
            if (worth <= 0)
                shot = NoShot;
            int end = worth > 0 ? fireAt + ShotSteps : arrive;
            int life = Life(view, balls, limits, hold, column, end, shot, out float room);
            if (life < bestLife)
                continue;
            float score = worth + room + Comfort(view, balls, target, hold, shot) + Pull(balls, target) + Room(view, target) + Preference(target, Math.Abs(target - view.X), random);
            Consider(new Plan { Target = target, FireNow = worth > 0 && fireAt == 0 }, life, score, ref best, ref bestLife, ref bestScore);
        }

        best.Safe = bestLife >= BallForecast.Steps;
        _lastTarget = best.Target;
        return best;
    }

    /// <summary>A plan that keeps the character clear for longer wins; between plans that last equally, the better score.</summary>
    private static void Consider(in Plan plan, int life, float score, ref Plan best, ref int bestLife, ref float bestScore)
    {
        if (life < bestLife || life == bestLife && score <= bestScore)
            return;
        best = plan;
        bestLife = life;
        bestScore = score;
    }

    /// <summary>
    /// How many steps the plan keeps the character clear: standing for <paramref name="hold"/> steps,
    /// walking to <paramref name="column"/> and staying there until <paramref name="end"/>, then taking the
    /// best way out from there. A plan that lasts the whole forecast is safe.
    /// </summary>
    private int Life(FieldView view, BallForecast balls, in PlanLimits limits, int hold, int column, int end, in HarpoonOutcome shot, out float room)
    {
        room = 0;
        var grid = _grids[0];
        var after = Spares(view, balls, shot) ? Grid(view, balls, shot.Ball, limits) : grid;
        int c = 0;
        int last = Math.Min(end, BallForecast.Steps);
        for (int k = 0; k < last; k++)
        {
            if (k >= hold && c != column)
                c += Math.Sign(column - c);
            if ((k <= shot.HitStep + SpareDelay ? grid : after).Touched(k, c))
                return k;
        }

        var tail = shot.Hits && shot.HitStep < end ? after : grid;
        int looked = Math.Min(last, FreedomStep);
        int at = LookAhead(hold, column, looked);
        room = Math.Min(tail.Freedom(looked, at), FreedomWanted) * FreedomWorth / FreedomWanted;
        return last >= BallForecast.Steps ? last : last + tail.Life(last, c);
    }

    /// <summary>The plan's column at a step: still for <paramref name="hold"/> steps, then one column a step towards its own.</summary>
    private static int LookAhead(int hold, int column, int step) =>
        step <= hold ? 0 : Math.Sign(column) * Math.Min(Math.Abs(column), step - hold);

    /// <summary>
    /// Whether the split takes the ball out of the character's way: its children start where it was
    /// and fly up, so it must be split clear above the character's head.
    /// </summary>
    private static bool Spares(FieldView view, BallForecast balls, in HarpoonOutcome shot) =>
        shot.Hits && balls.Y(shot.Ball, shot.HitStep) - balls.Radius[shot.Ball] > view.Head + SplitClearance;

    /// <summary>The way out when nothing better offers: the step that keeps the character clear the longest.</summary>
    private static Plan Escape(FieldView view, SafetyGrid grid, int hold, out int life)
    {
        life = -1;
        if (hold > 0)
        {
            life = 0;
            return new Plan { Target = view.X };
        }

        int bestMove = 0;
        for (int move = -1; move <= 1; move++)
        {
            int c = Math.Clamp(move, grid.First, grid.Last);
            if (grid.Life(0, c) > life)
            {
                life = grid.Life(0, c);
                bestMove = move;
            }
        }

        return new Plan { Target = grid.ColumnX(bestMove * 4) };
    }

    /// <summary>The safety grid without one ball (or, for -1, with all), built once a frame as plans ask.</summary>
    private SafetyGrid Grid(FieldView view, BallForecast balls, int without, in PlanLimits limits)
    {
        for (int i = 0; i < _gridsBuilt; i++)
        {
            if (_grids[i].Without == without)
                return _grids[i];
        }

        // Out of grids, a plan is judged with every ball in play: stricter, never looser.
        if (_gridsBuilt == _grids.Length)
            return _grids[0];
        var grid = _grids[_gridsBuilt++];
        grid.Build(view, balls, HardMargin, without, limits.ProtectedSteps);
        return grid;
    }

    /// <summary>A harpoon that splits a ball soon is worth most; one that only breaks a brick, less.</summary>
    private static float Worth(BallForecast balls, in HarpoonOutcome shot)
    {
        if (shot.Hits)
            return HitWorth * (1 - 0.6f * shot.HitStep / BallForecast.Steps) * (1 + SmallFirst * balls.Rank[shot.Ball]) / (1 + SmallFirst * 4);
        if (shot.Breaks && shot.EndStep > 0)
            return 4f * (1 - 0.6f * Math.Min(shot.EndStep, BallForecast.Steps) / BallForecast.Steps);
        return 0;
    }

    /// <summary>Staying on course and short walks break ties, with a trace of the seed's own taste.</summary>
    private float Preference(float target, float travel, Random random)
    {
        float score = -0.03f * travel + (float)random.NextDouble() * 0.01f;
        if (!float.IsNaN(_lastTarget) && MathF.Abs(target - _lastTarget) < 0.4f)
            score += StayBonus;
        return score;
    }

    /// <summary>Room from low balls along the walk to <paramref name="target"/>, and the items taken on the way.</summary>
    private float Comfort(FieldView view, BallForecast balls, float target, int hold, in HarpoonOutcome shot)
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
    private static float Pull(BallForecast balls, float target)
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
    private static float Room(FieldView view, float target)
    {
        float fromWall = MathF.Min(target - FieldGeometry.InnerLeft, FieldGeometry.InnerRight - target) - view.HalfWidth;
        return fromWall < WallRoom ? -WallPenalty * (WallRoom - fromWall) : 0;
    }

    /// <summary>For each step, the balls low enough to crowd the character.</summary>
    private void GatherLowBalls(FieldView view, BallForecast balls)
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
