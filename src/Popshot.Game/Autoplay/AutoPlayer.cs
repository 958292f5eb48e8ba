using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Field;
using Popshot.Game.Level;
using Popshot.Game.Settings;

namespace Popshot.Game.Autoplay;

/// <summary>
/// The built-in player. It looks at what a player sees (the balls and where they are heading, the
/// items, the bricks overhead, its own harpoons, the clock), plans where to walk and when to fire, and
/// answers each frame with a person's inputs only: the keys bound to walking left and right, and the
/// key bound to shooting, pressed and released like a key. Between plans it keeps walking to the spot it chose,
/// and it plans afresh as a person looks again (<see cref="PlanCadence"/>). It never pauses. Given the
/// same seed it plays the same game.
/// </summary>
/// <remarks>
/// As the attract mode it wraps the person's own input: the keys that walk, shoot or pause are its
/// own, and the window counts as focused so that nothing pauses the play behind it; the rest (the
/// pointer, the menu keys) passes through.
/// </remarks>
public sealed class AutoPlayer : IInputSource
{
    private const float ShotPause = 0.3f;
    private const float StickyHang = 2f;
    private const float ShieldAfterglow = 3f;

    private readonly IInputSource? _person;
    private readonly Random _random;
    private readonly FieldGlance _glance = new();
    private readonly PlanCadence _cadence = new();
    private readonly FieldView _view = new();
    private readonly BallForecast _balls = new();
    private readonly HarpoonForecast _harpoons = new();
    private readonly MovePlanner _planner = new();
    private Plan _plan;
    private bool _walking;
    private double _plannedAt;
    private bool _shotKeyDown;
    private double _walksAgainAt;
    private double _firstStuckSince = double.NaN;
    private double _secondStuckSince = double.NaN;
    private double _invincibleSince = double.NaN;

    public AutoPlayer(int seed, IInputSource? person = null)
    {
        _random = new Random(seed);
        _person = person;
    }

    /// <summary>The world it plays in; set once the world exists.</summary>
    public World? World { get; set; }

    public void Poll(InputFrame frame)
    {
        _person?.Poll(frame);
        var bindings = SettingsController.Current.Bindings;
        foreach (var key in InputKeys.Each)
        {
            if (key == InputKey.Escape || bindings.ActionOf(key) is not null)
                frame[key] = false;
        }

        frame.StickX = 0;
        frame.Focused = true;

        if (World is not { } world || !Singleton.IsLive(PlayerScript.instance) || !Singleton.IsLive(GameplayController.instance))
            return;
        var level = GameplayController.instance!;
        if (!level.levelInProgress || level.isGamePaused)
        {
            _shotKeyDown = false;
            _cadence.Forget();
            return;
        }

        var player = PlayerScript.instance!;
        _glance.Take(world, player);
        var signals = _glance.Signals;
        WatchHangingHarpoons(signals, world.Time.Elapsed);
        float x = _glance.X;
        double now = world.Time.Elapsed;
        bool standing = MathF.Abs(_plan.Target - x) <= SafetyGrid.WalkStep / 2;
        if (_cadence.Due(signals, arrived: _walking && standing, _plan.Safe) || standing && ShotOpens(signals, x, now))
        {
            _plan = Think(world, player, level);
            _plannedAt = now;
            _cadence.Planned(signals);
        }

        bool right = _plan.Target > x + SafetyGrid.WalkStep / 2;
        bool left = _plan.Target < x - SafetyGrid.WalkStep / 2;
        frame[KeyFor(bindings, GameAction.WalkRight)] = right;
        frame[KeyFor(bindings, GameAction.WalkLeft)] = left;
        _walking = right || left;

        // The shoot button answers a key press, so the key goes up for a frame between two shots; a plan
        // fires once.
        bool press = _plan.FireNow && !_shotKeyDown;
        frame[KeyFor(bindings, GameAction.Shoot)] = press;
        _shotKeyDown = press;
        _plan.FireNow = false;
        if (press)
            _walksAgainAt = world.Time.Elapsed + ShotPause;
    }

    /// <summary>The first key a person would press for the action: a keyboard key, or the pad's button when no key is bound.</summary>
    private static InputKey KeyFor(ControlBindings bindings, GameAction action)
    {
        for (int i = 0; i < BindingSlot.KeySlots; i++)
        {
            if (bindings[BindingSlot.Key(action, i)] is not InputKey.None and var key)
                return key;
        }

        return bindings[BindingSlot.Pad(action)];
    }

    /// <summary>
    /// Whether a harpoon fired now from where the character stands would meet a ball, by the last
    /// plan's forecast: a person standing in wait fires the moment a ball comes into reach.
    /// </summary>
    private bool ShotOpens(in FieldSignals signals, float x, double now)
    {
        if (!signals.CanWalk || !(signals.FirstReady || signals.SecondReady) || _shotKeyDown)
            return false;
        int from = (int)Math.Round((now - _plannedAt) / BallForecast.Step);
        if (from >= BallForecast.Steps)
            return false;
        var shot = _harpoons.Follow(_view, _balls, x, from, _view.TipStart, rising: true, _view.Sticky, 0);
        return PlanScore.Shot(_balls, shot) > 0;
    }

    /// <summary>A sticky harpoon hangs for a fixed time, counted from the frame it is first seen hanging.</summary>
    private void WatchHangingHarpoons(in FieldSignals signals, double now)
    {
        _firstStuckSince = !signals.FirstHanging ? double.NaN : double.IsNaN(_firstStuckSince) ? now : _firstStuckSince;
        _secondStuckSince = !signals.SecondHanging ? double.NaN : double.IsNaN(_secondStuckSince) ? now : _secondStuckSince;
    }

    private Plan Think(World world, PlayerScript player, GameplayController level)
    {
        _view.Read(world, player, level);
        _balls.Run(_view);
        _harpoons.Prepare(_balls);

        double now = world.Time.Elapsed;
        int hold = _view.CanWalk ? 0 : Math.Max(StepsUntil(_walksAgainAt, now), 1);
        int ready = hold;
        if (!_view.FirstReady && !_view.SecondReady)
            ready = Math.Max(ready, FollowHarpoons(now));
        else
            FollowHarpoons(now);

        bool canFire = _view.CanWalk && !_shotKeyDown && (_view.FirstReady || _view.SecondReady);
        var limits = new PlanLimits(hold, ready, canFire, ProtectedSteps(world.Time.RealTimeSinceStart));
        return _planner.Choose(_view, _balls, _harpoons, limits, _random);
    }

    /// <summary>Marks the balls that harpoons already out will split, and returns the step at which a slot frees.</summary>
    private int FollowHarpoons(double now)
    {
        int free = int.MaxValue;
        for (int i = 0; i < _view.HarpoonCount; i++)
        {
            var harpoon = _view.Harpoons[i];
            double since = harpoon.FirstSlot ? _firstStuckSince : _secondStuckSince;
            int hang = harpoon.Rising || double.IsNaN(since) ? 0 : StepsUntil(since + StickyHang, now);
            var outcome = _harpoons.Follow(_view, _balls, harpoon.X, 0, harpoon.Tip, harpoon.Rising, harpoon.Sticky, hang);
            if (outcome.Hits)
                _balls.Split(outcome.Ball, outcome.HitStep);
            free = Math.Min(free, outcome.FreeStep);
        }

        return free == int.MaxValue ? 0 : free;
    }

    /// <summary>How many steps ahead a ball may touch the character for free: the afterglow of a spent shield.</summary>
    private int ProtectedSteps(double realNow)
    {
        if (!_view.Protected || _view.Shielded)
        {
            _invincibleSince = double.NaN;
            return 0;
        }

        if (double.IsNaN(_invincibleSince))
            _invincibleSince = realNow;
        return StepsUntil(_invincibleSince + ShieldAfterglow, realNow);
    }

    private static int StepsUntil(double then, double now) =>
        then <= now ? 0 : (int)Math.Ceiling((then - now) / BallForecast.Step);
}
