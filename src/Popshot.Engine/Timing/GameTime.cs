namespace Popshot.Engine.Timing;

/// <summary>
/// Time as the game sees it. Game (scaled) time moves by the real frame time times <see cref="Scale"/>;
/// physics steps are fixed slices of game time, so none run while the scale is 0.
/// </summary>
public sealed class GameTime
{
    public const float PhysicsStep = 0.02f;

    /// <summary>At most this many physics steps run in one frame, so a slow frame cannot snowball.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    private readonly IClock _clock;
    private double _lastFrameStart;
    private double _physicsBacklog;

    internal GameTime(IClock clock)
    {
        _clock = clock;
        _lastFrameStart = clock.Now;
    }

    /// <summary>The global time scale: 0 freezes game time and physics, 1 is normal speed.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Game time of this frame: the real frame time times the scale.</summary>
    public float Delta { get; private set; }

    /// <summary>Real time of this frame, whatever the scale.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Game time since start: the sum of every frame's <see cref="Delta"/>.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Real seconds since the game started, read from the clock at each call.</summary>
    public double RealTimeSinceStart => _clock.Now;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long Frame { get; private set; }

    /// <summary>The longest real frame time the game accepts, so a stall never arrives as one huge step.</summary>
    public float MaxFrameTime { get; set; } = 0.1f;

    internal void BeginFrame()
    {
        double now = _clock.Now;
        UnscaledDelta = (float)Math.Min(now - _lastFrameStart, MaxFrameTime);
        _lastFrameStart = now;
        Delta = UnscaledDelta * Scale;
        Elapsed += Delta;
        Frame++;
        _physicsBacklog = Math.Min(_physicsBacklog + Delta, PhysicsStep * MaxPhysicsStepsPerFrame);
    }

    /// <summary>Takes one physics step from the backlog of game time, if a whole step is due.</summary>
    internal bool TakePhysicsStep()
    {
        // A hair of tolerance keeps 1/60 s frames from drifting a step late through rounding.
        if (_physicsBacklog + 1e-7 < PhysicsStep)
            return false;
        _physicsBacklog -= PhysicsStep;
        return true;
    }
}
