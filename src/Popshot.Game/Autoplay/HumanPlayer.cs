using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Field;
using Popshot.Game.Level;

namespace Popshot.Game.Autoplay;

/// <summary>
/// A stand-in for a person at the keyboard. It thinks as the built-in player does (the same view, the
/// same forecast and safety grid), but with a person's limits (<see cref="HumanSkill"/>): it sees the
/// balls' places and speeds a little wrong, trusts its forecast less the further ahead it looks, acts
/// on each look only after a reaction time drawn afresh each time (and now and then after a moment's
/// doubt), carrying on with what it was doing meanwhile, stops a little off the spot it meant, fires a
/// little early or late, and presses keys no faster than a hand does. It looks again as soon as it has
/// acted on its last look. Given the same seed it plays the same game.
/// </summary>
public sealed class HumanPlayer : IFieldPlayer
{
    private const float WalkSpeed = SafetyGrid.WalkStep / BallForecast.Step;
    private const float ShotPause = 0.3f;
    private const float ShortestDoubt = 0.1f;

    private readonly HumanSkill _skill;
    private readonly IInputSource? _person;
    private readonly Random _random;
    private readonly FieldGlance _glance = new();
    private readonly PlanMaker _mind = new();
    private Decision _acting;
    private Decision _pending;
    private bool _hasPending;
    private double _pendingAt;
    private double _nextLook = double.NaN;
    private int _walkKey;
    private double _walkKeyChangedAt = double.NegativeInfinity;
    private bool _shotKeyDown;
    private double _lastShotAt = double.NegativeInfinity;

    public HumanPlayer(HumanSkill skill, int seed, IInputSource? person = null)
    {
        _skill = skill;
        _random = new Random(seed);
        _person = person;
    }

    public World? World { get; set; }

    /// <summary>What one look decided: where to stand, and whether and when to fire there.</summary>
    private struct Decision
    {
        public bool Made;
        public float Target;
        public bool Fires;
        public double FireAt;
    }

    public void Poll(InputFrame frame)
    {
        _person?.Poll(frame);
        PlayerKeys.TakeOver(frame);

        if (World is not { } world || !Singleton.IsLive(PlayerScript.instance) || !Singleton.IsLive(GameplayController.instance))
            return;
        var level = GameplayController.instance!;
        if (!level.levelInProgress || level.isGamePaused)
        {
            Forget();
            return;
        }

        var player = PlayerScript.instance!;
        double now = world.Time.Elapsed;
        _glance.Take(world, player);
        var signals = _glance.Signals;
        _mind.WatchHangingHarpoons(signals, now);

        if (_hasPending && now >= _pendingAt)
        {
            _acting = _pending;
            _hasPending = false;
        }

        if (double.IsNaN(_nextLook) || now >= _nextLook)
            Look(world, player, level, now);

        Walk(frame, now, _glance.X);
        Shoot(frame, now, signals);
    }

    /// <summary>Play stopped: a person starts afresh, keys up, with a new look.</summary>
    private void Forget()
    {
        _acting = default;
        _hasPending = false;
        _nextLook = double.NaN;
        _walkKey = 0;
        _shotKeyDown = false;
    }

    private void Look(World world, PlayerScript player, GameplayController level, double now)
    {
        _mind.Look(world, player, level);
        var view = _mind.View;
        float reaction = Reaction();

        // Meanwhile the character carries on with the last decision, and the person knows where that takes it.
        float x = view.X;
        float goal = _acting.Made ? _acting.Target : x;
        float walked = view.CanWalk ? Math.Clamp(goal - x, -WalkSpeed * reaction, WalkSpeed * reaction) : 0;
        view.AssumeAt(x + walked, walked > 0 ? 1 : walked < 0 ? -1 : view.Facing);
        Misjudge(view);
        _mind.Foresee();

        int hold = Math.Max(PlanMaker.StepsUntil(now + reaction, now), PlanMaker.StepsUntil(_lastShotAt + ShotPause, now));
        var plan = _mind.Choose(hold, canFireNow: false, now, world.Time.RealTimeSinceStart, _skill.Vagueness * BallForecast.Step, _random);

        float halfWidth = view.HalfWidth;
        _pending = new Decision
        {
            Made = true,
            Target = Math.Clamp(plan.Target + Normal(_skill.AimSpread), FieldGeometry.InnerLeft + halfWidth, FieldGeometry.InnerRight - halfWidth),
            Fires = plan.Fires,
            FireAt = now + plan.FireStep * BallForecast.Step + Normal(_skill.ShotTimingSpread),
        };
        _hasPending = true;
        _pendingAt = now + reaction;
        _nextLook = _pendingAt;
    }

    private float Reaction()
    {
        float reaction = MathF.Max(_skill.ReactionMean + Normal(_skill.ReactionSpread), _skill.ReactionShortest);
        if (_random.NextDouble() < _skill.HesitationChance)
            reaction += ShortestDoubt + (float)_random.NextDouble() * (_skill.HesitationLongest - ShortestDoubt);
        return reaction;
    }

    /// <summary>What a person makes of the balls at a glance: each place and speed a little off, the same way for the whole look.</summary>
    private void Misjudge(FieldView view)
    {
        var balls = view.Balls;
        for (int b = 0; b < view.BallCount; b++)
        {
            ref var ball = ref balls[b];
            ball.X += Normal(_skill.SightSpread);
            ball.Y += Normal(_skill.SightSpread);
            ball.Vx *= 1 + Normal(_skill.SpeedMisjudged);
            ball.Vy *= 1 + Normal(_skill.SpeedMisjudged);
        }
    }

    /// <summary>
    /// Towards the decided spot. A walking key, once pressed or let go, stays so for a hand's shortest
    /// tap, so the character may overshoot; from a standstill a person taps again only for a miss wider
    /// than half such a tap, or the character would rock to and fro about the spot.
    /// </summary>
    private void Walk(InputFrame frame, double now, float x)
    {
        float off = _acting.Made ? _acting.Target - x : 0;
        float slack = _walkKey == 0 ? MathF.Max(SafetyGrid.WalkStep / 2, _skill.TapLength * WalkSpeed / 2) : SafetyGrid.WalkStep / 2;
        int want = off > slack ? 1 : off < -slack ? -1 : 0;
        if (_walkKey != 0 && want == -_walkKey)
            want = 0;
        if (want != _walkKey && now - _walkKeyChangedAt >= _skill.TapLength)
        {
            _walkKey = want;
            _walkKeyChangedAt = now;
        }

        frame[InputKey.Right] = _walkKey > 0;
        frame[InputKey.Left] = _walkKey < 0;
    }

    /// <summary>Fires once the decided moment has come and the character has stopped; the key goes up for a frame between two shots.</summary>
    private void Shoot(InputFrame frame, double now, in FieldSignals signals)
    {
        bool press = !_shotKeyDown && _acting.Fires && now >= _acting.FireAt && _walkKey == 0 && now - _lastShotAt >= _skill.ShotGap
            && signals.CanWalk && (signals.FirstReady || signals.SecondReady);
        frame[InputKey.Space] = press;
        _shotKeyDown = press;
        if (!press)
            return;
        _acting.Fires = false;
        _lastShotAt = now;
    }

    /// <summary>A normally distributed draw with the given spread, from the seed's own sequence.</summary>
    private float Normal(float spread)
    {
        double u = 1 - _random.NextDouble();
        double v = _random.NextDouble();
        return (float)(spread * Math.Sqrt(-2 * Math.Log(u)) * Math.Cos(2 * Math.PI * v));
    }
}
