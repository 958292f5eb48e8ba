namespace Popshot.Game.Autoplay;

/// <summary>
/// Chooses where to walk and when to fire. It weighs a fan of plans, "walk to a spot, fire there and
/// stand still while the shot lasts", and "fire here at once", against the safety grid: a plan counts
/// only if no ball touches the character along it and a way out exists from where it ends, and among
/// those the best score wins (<see cref="PlanScore"/>), with floor left to run to from halfway along.
/// A ball the plan's own harpoon splits is no danger after the split. When no plan is safe, the
/// player takes the plan or the step that keeps it clear the longest.
/// </summary>
internal sealed class MovePlanner
{
    private const int Spots = 49;
    private const int ShotSteps = 15;
    private const int GridPool = 6;
    private const float HardMargin = 0.1f;
    private const float StayBonus = 0.4f;

    // Two built-in players keep a body's width or so apart when nothing better calls, as two people would.
    private const float PartnerRoom = 1.6f;
    private const float PartnerCost = 0.3f;
    private const float SplitClearance = 0.1f;

    /// <summary>From halfway through the forecast, the player wants a way to this many columns of floor.</summary>
    private const int FreedomStep = BallForecast.Steps / 2;
    private const int FreedomWanted = 40;
    private const float FreedomWorth = 25f;

    /// <summary>
    /// Steps a split must come before the ball would reach the character: the game moves balls sideways
    /// by frames and finds contacts by physics steps, so a forecast hit can come a step or two late.
    /// </summary>
    private const int SpareDelay = 3;

    private static readonly HarpoonOutcome NoShot = new() { Ball = HarpoonOutcome.None, HitStep = int.MaxValue, EndStep = 0 };

    private readonly SafetyGrid[] _grids = new SafetyGrid[GridPool];
    private readonly PlanScore _score = new();
    private readonly Spot[] _spots = new Spot[Spots + 1];
    private readonly int[] _order = new int[Spots + 1];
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
        _score.Prepare(view, balls);

        var best = Escape(view, grid, limits.HoldSteps, out int bestLife);
        float bestScore = float.NegativeInfinity;
        int hold = limits.HoldSteps;

        if (limits.CanFireNow)
        {
            var now = harpoons.Follow(view, balls, view.MuzzleColumn(view.X, 0), 0, view.TipStart, rising: true, view.Sticky, 0);
            float worth = PlanScore.Shot(balls, now);
            if (worth > 0)
            {
                int life = Life(view, balls, limits, 0, 0, ShotSteps, now, out float nowRoom);
                float score = worth + nowRoom + _score.Comfort(view, view.X, 0, now) + Preference(view, view.X, 0, random);
                Consider(new Plan { Target = view.X, FireNow = true, Fires = true }, life, score, ref best, ref bestLife, ref bestScore);
            }
        }

        // Each spot's shot first, then the spots from the best shot down: once a safe plan is found, a spot
        // whose shot and every bonus together cannot beat it is not weighed further.
        for (int i = 0; i <= Spots; i++)
        {
            float spot = i == Spots ? view.X : grid.ColumnX(grid.First + (grid.Last - grid.First) * i / (Spots - 1));
            int column = grid.ColumnOf(spot);
            int arrive = hold + Math.Abs(column);
            int fireAt = Math.Max(arrive, limits.ReadyStep);
            var shot = fireAt < BallForecast.Steps - 5
                ? harpoons.Follow(view, balls, view.MuzzleColumn(grid.ColumnX(column), column), fireAt, view.TipStart, rising: true, view.Sticky, 0)
                : NoShot;
            float worth = PlanScore.Shot(balls, shot);
            _spots[i] = new Spot(column, fireAt, worth > 0 ? shot : NoShot, MathF.Max(worth, 0));
            int at = i;
            while (at > 0 && _spots[_order[at - 1]].Worth < _spots[i].Worth)
            {
                _order[at] = _order[at - 1];
                at--;
            }

            _order[at] = i;
        }

        float bonus = MostBonus(view);
        float mostComfort = PlanScore.MostComfort(view);
        for (int o = 0; o <= Spots; o++)
        {
            ref readonly var s = ref _spots[_order[o]];
            if (bestLife >= BallForecast.Steps && s.Worth + bonus <= bestScore)
                break;
            float target = grid.ColumnX(s.Column);
            int end = s.Worth > 0 ? s.FireAt + ShotSteps : hold + Math.Abs(s.Column);
            int life = Life(view, balls, limits, hold, s.Column, end, s.Shot, out float room);
            if (life < bestLife)
                continue;
            float pull = _score.Pull(target);
            float wall = PlanScore.Room(view, target);
            float taste = Preference(view, target, Math.Abs(target - view.X), random);

            // Comfort is the dearest part of a score: a plan that cannot win even with the most comfort is not weighed for it.
            if (life == bestLife && s.Worth + room + mostComfort + pull + wall + taste <= bestScore)
                continue;
            float score = s.Worth + room + _score.Comfort(view, target, hold, s.Shot) + pull + wall + taste;
            var plan = new Plan { Target = target, FireNow = s.Worth > 0 && s.FireAt == 0, Fires = s.Worth > 0, FireStep = s.FireAt };
            Consider(plan, life, score, ref best, ref bestLife, ref bestScore);
        }

        _lastTarget = best.Target;
        best.Safe = bestLife >= BallForecast.Steps;
        return best;
    }

    /// <summary>After a choice, how many steps a ball leaves the character alone if it stands where it is.</summary>
    public int StandingClear()
    {
        var grid = _grids[0];
        for (int k = 0; k < BallForecast.Steps; k++)
        {
            if (grid.Touched(k, 0))
                return k;
        }

        return BallForecast.Steps;
    }

    /// <summary>The most that anything but the shot can add to a plan's score.</summary>
    private static float MostBonus(FieldView view)
    {
        float items = 0;
        for (int i = 0; i < view.ItemCount; i++)
            items += MathF.Max(view.Items[i].Worth, 0);
        return FreedomWorth + items + StayBonus + 0.01f;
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
        var after = limits.CountsOnHits && Spares(view, balls, shot) ? Grid(view, balls, shot.Ball, limits) : grid;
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
    /// and fly up, so it must be split clear above the character's head. A ball that would never come
    /// down to the character after the split anyway changes nothing, and needs no grid of its own.
    /// </summary>
    private static bool Spares(FieldView view, BallForecast balls, in HarpoonOutcome shot)
    {
        if (!shot.Hits || balls.Y(shot.Ball, shot.HitStep) - balls.Radius[shot.Ball] <= view.Head + SplitClearance)
            return false;
        float low = view.Head + balls.Radius[shot.Ball] + HardMargin;
        for (int k = shot.HitStep + SpareDelay + 1; k < BallForecast.Steps; k++)
        {
            if (balls.InPlay(shot.Ball, k) && balls.Y(shot.Ball, k) < low)
                return true;
        }

        return false;
    }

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
        if (without < 0)
            grid.Build(view, balls, HardMargin + limits.ExtraBerth, limits.ProtectedSteps, limits.MarginGrowth);
        else
            grid.BuildWithout(_grids[0], without);
        return grid;
    }

    /// <summary>Staying on course and short walks break ties, with a trace of the seed's own taste; beside the other player's character is the worse place to stand.</summary>
    private float Preference(FieldView view, float target, float travel, Random random)
    {
        float score = -0.03f * travel + (float)random.NextDouble() * 0.01f;
        if (!float.IsNaN(_lastTarget) && MathF.Abs(target - _lastTarget) < 0.4f)
            score += StayBonus;
        if (!float.IsNaN(view.PartnerX) && MathF.Abs(target - view.PartnerX) < PartnerRoom)
            score -= PartnerCost;
        return score;
    }
}
