using Popshot.Engine.Core;
using Popshot.Game.Field;
using Popshot.Game.Level;

namespace Popshot.Game.Autoplay;

/// <summary>
/// The thinking every player model shares: reading the field, forecasting the balls and harpoons over
/// the next second and a half, and choosing a plan against the safety grid. What a model does with
/// the look before the forecast (seeing it exactly, or as a person does) and with the plan after is its own.
/// </summary>
internal sealed class PlanMaker
{
    private const float StickyHang = 2f;
    private const float ShieldAfterglow = 3f;

    private readonly MovePlanner _planner = new();
    private double _firstStuckSince = double.NaN;
    private double _secondStuckSince = double.NaN;
    private double _invincibleSince = double.NaN;

    public FieldView View { get; } = new();

    public BallForecast Balls { get; } = new();

    public HarpoonForecast Harpoons { get; } = new();

    /// <summary>A sticky harpoon hangs for a fixed time, counted from the frame it is first seen hanging.</summary>
    public void WatchHangingHarpoons(in FieldSignals signals, double now)
    {
        _firstStuckSince = !signals.FirstHanging ? double.NaN : double.IsNaN(_firstStuckSince) ? now : _firstStuckSince;
        _secondStuckSince = !signals.SecondHanging ? double.NaN : double.IsNaN(_secondStuckSince) ? now : _secondStuckSince;
    }

    public void Look(World world, PlayerScript player, GameplayController level) => View.Read(world, player, level);

    /// <summary>Forecasts the field as <see cref="View"/> holds it now.</summary>
    public void Foresee()
    {
        Balls.Run(View);
        Harpoons.Prepare(Balls);
    }

    /// <summary>
    /// The plan from the forecast: the character stands for <paramref name="hold"/> steps first, fires at
    /// once only if <paramref name="canFireNow"/>, and keeps a margin round each ball, <paramref name="extraBerth"/>
    /// wider than the least, that widens by <paramref name="marginGrowth"/> a step; a cautious player
    /// does not stay under a ball trusting its own harpoon to split it in time.
    /// </summary>
    public Plan Choose(int hold, bool canFireNow, double now, double realNow, float marginGrowth, Random random, float extraBerth = 0, bool cautious = false)
    {
        int ready = hold;
        if (!View.FirstReady && !View.SecondReady)
            ready = Math.Max(ready, FollowHarpoons(now));
        else
            FollowHarpoons(now);

        var limits = new PlanLimits(hold, ready, canFireNow, ProtectedSteps(realNow), marginGrowth, extraBerth, CountsOnHits: !cautious);
        return _planner.Choose(View, Balls, Harpoons, limits, random);
    }

    /// <summary>After a choice, how many steps a ball leaves the character alone where it stands.</summary>
    public int StandingClear() => _planner.StandingClear();

    public static int StepsUntil(double then, double now) =>
        then <= now ? 0 : (int)Math.Ceiling((then - now) / BallForecast.Step);

    /// <summary>Marks the balls that harpoons already out will split, and returns the step at which a slot frees.</summary>
    private int FollowHarpoons(double now)
    {
        int free = int.MaxValue;
        for (int i = 0; i < View.HarpoonCount; i++)
        {
            var harpoon = View.Harpoons[i];
            double since = harpoon.FirstSlot ? _firstStuckSince : _secondStuckSince;
            int hang = harpoon.Rising || double.IsNaN(since) ? 0 : StepsUntil(since + StickyHang, now);
            var outcome = Harpoons.Follow(View, Balls, harpoon.X, 0, harpoon.Tip, harpoon.Rising, harpoon.Sticky, hang);
            if (outcome.Hits)
                Balls.Split(outcome.Ball, outcome.HitStep);
            free = Math.Min(free, outcome.FreeStep);
        }

        return free == int.MaxValue ? 0 : free;
    }

    /// <summary>How many steps ahead a ball may touch the character for free: the afterglow of a spent shield.</summary>
    private int ProtectedSteps(double realNow)
    {
        if (!View.Protected || View.Shielded)
        {
            _invincibleSince = double.NaN;
            return 0;
        }

        if (double.IsNaN(_invincibleSince))
            _invincibleSince = realNow;
        return StepsUntil(_invincibleSince + ShieldAfterglow, realNow);
    }
}
