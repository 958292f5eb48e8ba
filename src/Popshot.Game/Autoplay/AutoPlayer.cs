using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Field;
using Popshot.Game.Level;
using Popshot.Game.Settings;
using Popshot.Game.TwoPlayer;

namespace Popshot.Game.Autoplay;

/// <summary>
/// The built-in player. It looks at what a player sees (the balls and where they are heading, the
/// items, the bricks overhead, its own harpoons, the clock), plans where to walk and when to fire, and
/// answers each frame with a person's inputs only: the keys bound to walking left and right, and the
/// key bound to shooting, pressed and released like a key, and Enter on the level-finished panel to go
/// on to the next level. Between plans it keeps walking to the spot it chose,
/// and it plans afresh as a person looks again (<see cref="PlanCadence"/>). It never pauses. Given the
/// same seed it plays the same game.
/// </summary>
/// <remarks>
/// As the attract mode it wraps the person's own input (<see cref="PlayerKeys"/>).
/// </remarks>
public sealed class AutoPlayer : IFieldPlayer
{
    private const float ShotPause = 0.3f;

    // As the attract mode it lets the level-finished panel be seen this long before it goes on.
    private const double NextLevelAfter = 2.5;

    private readonly IInputSource? _person;
    private readonly Random _random;
    private readonly FieldGlance _glance = new();
    private readonly PlanCadence _cadence = new();
    private readonly PlanMaker _mind = new();
    private Plan _plan;
    private bool _walking;
    private double _plannedAt;
    private bool _shotKeyDown;
    private double _walksAgainAt;
    private double _finishedSince = double.NaN;
    private bool _enterDown;
    private World? _world;

    /// <summary>A built-in player for player one, or for player two (<paramref name="seat"/> 1) wrapping player one's.</summary>
    public AutoPlayer(int seed, IInputSource? person = null, int seat = 0)
    {
        _random = new Random(seed);
        _person = person;
        Seat = seat;
    }

    /// <summary>0 when it plays player one's character, 1 for player two's.</summary>
    public int Seat { get; }

    /// <summary>The world it plays in; set once the world exists, which then counts as the attract mode's.</summary>
    public World? World
    {
        get => _world;
        set
        {
            _world = value;
            if (value is not null)
                AttractMode.Start(value);
        }
    }

    public void Poll(InputFrame frame)
    {
        _person?.Poll(frame);
        PlayerKeys.TakeOver(frame, Seat);

        if (World is not { } world || Character(world) is not { } player || LevelAttempt.Current is not { } attempt)
            return;
        var level = GameplayController.instance!;
        if (attempt.IsWon)
        {
            // Player one goes on to the next level for both.
            if (Seat == 1)
                return;
            GoOnAfterWin(frame, world.Time.RealTimeSinceStart);
            return;
        }

        _finishedSince = double.NaN;
        if (!attempt.IsPlaying)
        {
            _shotKeyDown = false;
            _cadence.Forget();
            return;
        }

        _glance.Take(world, player);
        var signals = _glance.Signals;
        _mind.WatchHangingHarpoons(signals, world.Time.Elapsed);
        float x = _glance.X;
        double now = world.Time.Elapsed;
        bool standing = MathF.Abs(_plan.Target - x) <= SafetyGrid.WalkStep / 2;
        if (_cadence.Due(signals, arrived: _walking && standing, _plan.Safe) || standing && ShotOpens(signals, _glance.MuzzleX, now))
        {
            _plan = Think(world, player, level);
            _plannedAt = now;
            _cadence.Planned(signals);
        }

        bool right = _plan.Target > x + SafetyGrid.WalkStep / 2;
        bool left = _plan.Target < x - SafetyGrid.WalkStep / 2;
        frame[PlayerKeys.For(GameAction.WalkRight, Seat)] = right;
        frame[PlayerKeys.For(GameAction.WalkLeft, Seat)] = left;
        _walking = right || left;

        // The shoot button answers a key press, so the key goes up for a frame between two shots; a plan
        // fires once.
        bool press = _plan.FireNow && !_shotKeyDown;
        frame[PlayerKeys.For(GameAction.Shoot, Seat)] = press;
        _shotKeyDown = press;
        _plan.FireNow = false;
        if (press)
            _walksAgainAt = world.Time.Elapsed + ShotPause;
    }

    private PlayerScript? Character(World world)
    {
        if (Seat == 0)
            return Singleton.IsLive(PlayerScript.instance) ? PlayerScript.instance : null;
        return Party.Of(world)?.SecondPlayer is { Owner.IsAlive: true } second ? second : null;
    }

    /// <summary>
    /// On the level-finished panel, whose focus starts on Next, Enter goes on to the next level once the
    /// panel has been in sight a while; on the last level Next does nothing, and it stays there.
    /// </summary>
    private void GoOnAfterWin(InputFrame frame, double now)
    {
        if (double.IsNaN(_finishedSince))
            _finishedSince = now;
        bool press = now - _finishedSince >= NextLevelAfter && !_enterDown;
        frame[InputKey.Enter] = press;
        _enterDown = press;
    }

    /// <summary>
    /// Whether a harpoon fired now from the gun's muzzle would meet a ball, by the last plan's forecast:
    /// a person standing in wait fires the moment a ball comes into reach.
    /// </summary>
    private bool ShotOpens(in FieldSignals signals, float muzzle, double now)
    {
        if (!signals.CanWalk || !(signals.FirstReady || signals.SecondReady) || _shotKeyDown)
            return false;
        int from = (int)Math.Round((now - _plannedAt) / BallForecast.Step);
        if (from >= BallForecast.Steps)
            return false;
        var view = _mind.View;
        var shot = _mind.Harpoons.Follow(view, _mind.Balls, muzzle, from, view.TipStart, rising: true, view.Sticky, 0);
        return PlanScore.Shot(_mind.Balls, shot) > 0;
    }

    private Plan Think(World world, PlayerScript player, GameplayController level)
    {
        _mind.Look(world, player, level);
        _mind.Foresee();
        var view = _mind.View;
        double now = world.Time.Elapsed;
        int hold = view.CanWalk ? 0 : Math.Max(PlanMaker.StepsUntil(_walksAgainAt, now), 1);
        bool canFire = view.CanWalk && !_shotKeyDown && (view.FirstReady || view.SecondReady);
        return _mind.Choose(hold, canFire, now, world.Time.RealTimeSinceStart, marginGrowth: 0, _random);
    }
}
