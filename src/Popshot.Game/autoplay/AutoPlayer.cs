using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Field;
using Popshot.Game.Level;

namespace Popshot.Game.Autoplay;

/// <summary>
/// The built-in player. Each frame it looks at what a player sees (the balls and where they are
/// heading, the items, the bricks overhead, its own harpoons, the clock) and answers with a person's
/// inputs only: the Left and Right keys, and the Space key for the shoot button, pressed and released
/// like a key. It never pauses. Given the same seed it plays the same game.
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

    private static readonly InputKey[] OwnKeys =
    [
        InputKey.Left, InputKey.Right, InputKey.A, InputKey.D, InputKey.GamepadLeft, InputKey.GamepadRight,
        InputKey.Space, InputKey.Up, InputKey.GamepadA, InputKey.Escape, InputKey.P, InputKey.GamepadStart,
    ];

    private readonly IInputSource? _person;
    private readonly Random _random;
    private readonly FieldView _view = new();
    private readonly BallForecast _balls = new();
    private readonly HarpoonForecast _harpoons = new();
    private readonly MovePlanner _planner = new();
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

    internal Plan LastPlan;

    public void Poll(InputFrame frame)
    {
        _person?.Poll(frame);
        foreach (var key in OwnKeys)
            frame[key] = false;
        frame.StickX = 0;
        frame.Focused = true;

        if (World is not { } world || !Singleton.IsLive(PlayerScript.instance) || !Singleton.IsLive(GameplayController.instance))
            return;
        var level = GameplayController.instance!;
        if (!level.levelInProgress || level.isGamePaused)
        {
            _shotKeyDown = false;
            return;
        }

        var plan = Think(world, PlayerScript.instance!, level);
        LastPlan = plan;
        float x = _view.X;
        frame[InputKey.Right] = plan.Target > x + SafetyGrid.WalkStep / 2;
        frame[InputKey.Left] = plan.Target < x - SafetyGrid.WalkStep / 2;

        // The shoot button answers a key press, so the key goes up for a frame between two shots.
        bool press = plan.FireNow && !_shotKeyDown;
        frame[InputKey.Space] = press;
        _shotKeyDown = press;
        if (press)
            _walksAgainAt = world.Time.Elapsed + ShotPause;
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
        bool firstStuck = false, secondStuck = false;
        int free = int.MaxValue;
        for (int i = 0; i < _view.HarpoonCount; i++)
        {
            var harpoon = _view.Harpoons[i];
            int hang = 0;
            if (!harpoon.Rising)
            {
                ref double since = ref harpoon.FirstSlot ? ref _firstStuckSince : ref _secondStuckSince;
                if (double.IsNaN(since))
                    since = now;
                hang = StepsUntil(since + StickyHang, now);
                firstStuck |= harpoon.FirstSlot;
                secondStuck |= !harpoon.FirstSlot;
            }

            var outcome = _harpoons.Follow(_view, _balls, harpoon.X, 0, harpoon.Tip, harpoon.Rising, harpoon.Sticky, hang);
            if (outcome.Hits)
                _balls.Split(outcome.Ball, outcome.HitStep);
            free = Math.Min(free, outcome.FreeStep);
        }

        if (!firstStuck)
            _firstStuckSince = double.NaN;
        if (!secondStuck)
            _secondStuckSince = double.NaN;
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
