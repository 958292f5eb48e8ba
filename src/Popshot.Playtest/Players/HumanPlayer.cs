using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Game.Autoplay;
using Popshot.Game.Common;
using Popshot.Game.Field;
using Popshot.Game.Level;
using Popshot.Game.Settings;

namespace Popshot.Playtest.Players;

/// <summary>
/// A stand-in for a person at the keyboard. It thinks as the built-in player does (the same view, the
/// same forecast and safety grid), but with a person's limits (<see cref="HumanSkill"/>): it sees the
/// balls' places and speeds a little wrong, trusts its forecast less the further ahead it looks, acts
/// on each look only after a reaction time drawn afresh each time, carrying on with what it was doing
/// meanwhile, stops a little off the spot it meant, fires a little early or late, and presses keys no
/// faster than a hand does. It looks at the field ten times a second, as a person keeps watching, so
/// what it does always answers what it saw a reaction time ago; now and then a moment's doubt holds
/// its decisions up. Given the same seed it plays the same game.
/// </summary>
public sealed class HumanPlayer : IFieldPlayer
{
    private const float WalkSpeed = SafetyGrid.WalkStep / BallForecast.Step;
    private const float ShotPause = 0.3f;
    private const float ShortestDoubt = 0.1f;
    private const float LookGap = 0.1f;
    private const int MostPending = 16;

    /// <summary>A new spot at least this far from the one decided is a change of mind: half the character's width.</summary>
    private const float CourseChange = 0.45f;

    /// <summary>A ball due where the character is headed within this long after it could move sets a person moving without doubt.</summary>
    private const float ThreatAhead = 0.6f;

    /// <summary>
    /// How long a misjudgement lasts: a person who sees a ball a little wrong goes on seeing it so for a
    /// while, so the errors drift rather than jump from one look to the next.
    /// </summary>
    private const float MisjudgementLasts = 0.5f;

    private static readonly float Drift = MathF.Exp(-LookGap / MisjudgementLasts);
    private static readonly float Fresh = MathF.Sqrt(1 - Drift * Drift);

    private readonly HumanSkill _skill;
    private readonly IInputSource? _person;
    private readonly Random _random;
    private readonly FieldGlance _glance = new();
    private readonly PlanMaker _mind = new();
    private readonly Decision[] _pending = new Decision[MostPending];
    private Misjudgement[] _errors = new Misjudgement[32];
    private int _pendingCount;
    private Decision _acting;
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

    /// <summary>How wrong a person sees one ball, in units of the skill's spreads.</summary>
    private struct Misjudgement
    {
        public float X;
        public float Y;
        public float Vx;
        public float Vy;
    }

    /// <summary>What one look decided: where to stand, and whether and when to fire there; it takes effect a reaction time after the look.</summary>
    private struct Decision
    {
        public bool Made;
        public double SeenAt;
        public double ActsAt;
        public float Target;
        public bool Fires;
        public double FireAt;
    }

    public void Poll(InputFrame frame)
    {
        _person?.Poll(frame);
        PlayerKeys.TakeOver(frame);

        if (World is not { } world || !Singleton.IsLive(PlayerScript.instance) || LevelAttempt.Current is not { } attempt)
            return;
        var level = GameplayController.instance!;
        if (!attempt.IsPlaying)
        {
            Forget();
            return;
        }

        var player = PlayerScript.instance!;
        double now = world.Time.Elapsed;
        _glance.Take(world, player);
        var signals = _glance.Signals;
        _mind.WatchHangingHarpoons(signals, now);

        Act(now);
        if (double.IsNaN(_nextLook) || now >= _nextLook)
            Look(world, player, level, now);

        Walk(frame, now, _glance.X);
        Shoot(frame, now, signals);
    }

    /// <summary>Play stopped: a person starts afresh, keys up, with a new look.</summary>
    private void Forget()
    {
        _acting = default;
        _pendingCount = 0;
        _nextLook = double.NaN;
        _walkKey = 0;
        _shotKeyDown = false;
    }

    /// <summary>The newest look whose reaction time has passed takes over; older ones it overtook are dropped.</summary>
    private void Act(double now)
    {
        int kept = 0;
        for (int i = 0; i < _pendingCount; i++)
        {
            var decision = _pending[i];
            if (decision.ActsAt <= now)
            {
                if (!_acting.Made || decision.SeenAt > _acting.SeenAt)
                    _acting = decision;
                continue;
            }

            _pending[kept++] = decision;
        }

        _pendingCount = kept;
        kept = 0;
        for (int i = 0; i < _pendingCount; i++)
        {
            if (_pending[i].SeenAt > _acting.SeenAt)
                _pending[kept++] = _pending[i];
        }

        _pendingCount = kept;
    }

    private void Look(World world, PlayerScript player, GameplayController level, double now)
    {
        _nextLook = now + LookGap;
        if (_pendingCount == MostPending)
            return;
        _mind.Look(world, player, level);
        var view = _mind.View;
        float reaction = MathF.Max(_skill.ReactionMean + Normal(_skill.ReactionSpread), _skill.ReactionShortest);

        // Meanwhile the character carries on with what the person last decided, and the person knows where that takes it.
        float x = view.X;
        var course = _pendingCount > 0 ? _pending[_pendingCount - 1] : _acting;
        float goal = course.Made ? course.Target : x;
        float walked = view.CanWalk ? Math.Clamp(goal - x, -WalkSpeed * reaction, WalkSpeed * reaction) : 0;
        view.AssumeAt(x + walked, walked > 0 ? 1 : walked < 0 ? -1 : view.Facing);
        Misjudge(view);
        _mind.Foresee();

        int hold = Math.Max(PlanMaker.StepsUntil(now + reaction, now), PlanMaker.StepsUntil(_lastShotAt + ShotPause, now));
        // A person who knows they stop a little off the spot they meant keeps that much more room from a
        // ball, and never stands under one counting on a hit to split it in time: shots miss.
        var plan = _mind.Choose(hold, canFireNow: false, now, world.Time.RealTimeSinceStart, _skill.Vagueness * BallForecast.Step, _random, _skill.AimSpread, cautious: true);

        // A moment's doubt comes over a change of mind, not over carrying on as decided, nor when a ball
        // is about to come down where the course leads: the whole decision comes late, and nothing
        // seen meanwhile is acted on before it is.
        float doubt = 0;
        bool threatened = _mind.StandingClear() < PlanMaker.StepsUntil(now + reaction + ThreatAhead, now);
        if (!threatened && ChangesCourse(plan, course, goal) && _random.NextDouble() < _skill.HesitationChance)
        {
            doubt = ShortestDoubt + (float)_random.NextDouble() * (_skill.HesitationLongest - ShortestDoubt);
            _nextLook = now + doubt;
        }

        const float reach = FieldGeometry.CharacterWallReach;
        _pending[_pendingCount++] = new Decision
        {
            Made = true,
            SeenAt = now,
            ActsAt = now + reaction + doubt,
            Target = Math.Clamp(plan.Target + Normal(_skill.AimSpread), FieldGeometry.InnerLeft + reach, FieldGeometry.InnerRight - reach),
            Fires = plan.Fires,
            FireAt = now + doubt + plan.FireStep * BallForecast.Step + Normal(_skill.ShotTimingSpread),
        };
    }

    /// <summary>Whether a plan asks for something the course decided so far does not: another spot, or a shot.</summary>
    private static bool ChangesCourse(in Plan plan, in Decision course, float goal) =>
        !course.Made || MathF.Abs(plan.Target - goal) > CourseChange || plan.Fires && !course.Fires;

    /// <summary>What a person makes of the balls at a glance: each place and speed a little off, by errors that drift from look to look.</summary>
    private void Misjudge(FieldView view)
    {
        if (_errors.Length < view.BallCount)
            Array.Resize(ref _errors, view.Balls.Length);
        var balls = view.Balls;
        for (int b = 0; b < view.BallCount; b++)
        {
            ref var error = ref _errors[b];
            error.X = Drift * error.X + Fresh * Normal(1);
            error.Y = Drift * error.Y + Fresh * Normal(1);
            error.Vx = Drift * error.Vx + Fresh * Normal(1);
            error.Vy = Drift * error.Vy + Fresh * Normal(1);
            ref var ball = ref balls[b];
            ball.X += error.X * _skill.SightSpread;
            ball.Y += error.Y * _skill.SightSpread;
            ball.Vx *= 1 + error.Vx * _skill.SpeedMisjudged;
            ball.Vy *= 1 + error.Vy * _skill.SpeedMisjudged;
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

        frame[PlayerKeys.For(GameAction.WalkRight)] = _walkKey > 0;
        frame[PlayerKeys.For(GameAction.WalkLeft)] = _walkKey < 0;
    }

    /// <summary>Fires once the decided moment has come and the character has stopped; the key goes up for a frame between two shots.</summary>
    private void Shoot(InputFrame frame, double now, in FieldSignals signals)
    {
        bool press = !_shotKeyDown && _acting.Fires && now >= _acting.FireAt && _walkKey == 0 && now - _lastShotAt >= _skill.ShotGap
            && signals.CanWalk && (signals.FirstReady || signals.SecondReady);
        frame[PlayerKeys.For(GameAction.Shoot)] = press;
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
