namespace Popshot.Engine.Timing;

/// <summary>
/// A timed sequence: an iterator of <see cref="Wait"/> steps owned by a behaviour. Its first step runs as
/// it is started; the engine then resumes it once per frame, after the per-frame hooks, from the frame
/// after the one it was started in. It ends when its iterator finishes, when it is stopped, or when its
/// owner's object is hidden or destroyed. How each wait ends is told on <see cref="Wait"/>.
/// </summary>
public sealed class Sequence
{
    private IEnumerator<Wait> _steps;
    private Wait _current;
    private double _waitStart;
    private bool _waiting;
    private bool _inStep;

    internal Sequence(Core.Behaviour owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public Core.Behaviour Owner { get; private set; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>The frame in which the sequence last ran, so a sequence started during a frame waits for the next.</summary>
    internal long LastRunFrame { get; set; }

    /// <summary>
    /// The steps of a two-step sequence started by <see cref="Core.Behaviour.Run(Action?, Wait, Action)"/>,
    /// whose sequence nobody outside the engine ever sees, so both are used again once it has ended.
    /// </summary>
    internal TwoSteps? Reusable { get; private init; }

    /// <summary>A sequence for two-step runs, idle until <see cref="Restart"/>.</summary>
    internal static Sequence ForTwoSteps()
    {
        var steps = new TwoSteps();
        return new Sequence(null!, steps) { Reusable = steps, IsRunning = false };
    }

    /// <summary>Starts an idle two-step sequence afresh for <paramref name="owner"/>.</summary>
    internal void Restart(Core.Behaviour owner)
    {
        Owner = owner;
        _steps = Reusable!;
        _current = default;
        _waitStart = 0;
        _waiting = false;
        IsRunning = true;
    }

    /// <summary>Lets an ended two-step sequence go of its owner, so an idle one keeps no scene alive.</summary>
    internal void Release() => Owner = null!;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;

        // A step may hide its own object; the iterator cannot be disposed while it is running, so that
        // waits until the step has returned.
        if (!_inStep)
            _steps.Dispose();
    }

    /// <summary>Runs the sequence until it waits for something not yet reached, or ends.</summary>
    internal void Resume(GameTime time)
    {
        while (IsRunning)
        {
            if (_waiting)
            {
                if (!IsDue(time))
                    return;
                _waiting = false;
            }

            if (!Step())
            {
                Stop();
                return;
            }

            _current = _steps.Current;
            _waiting = true;
            switch (_current.Kind)
            {
                case WaitKind.NextFrame:
                    return;
                case WaitKind.GameSeconds:
                    _waitStart = time.Elapsed;
                    break;
                case WaitKind.RealSeconds:
                    _waitStart = time.RealTimeSinceStart;
                    break;
            }
        }
    }

    private bool Step()
    {
        _inStep = true;
        try
        {
            return _steps.MoveNext();
        }
        catch
        {
            Stop();
            throw;
        }
        finally
        {
            _inStep = false;
            if (!IsRunning)
                _steps.Dispose();
        }
    }

    private bool IsDue(GameTime time) => _current.Kind switch
    {
        WaitKind.GameSeconds => GameTime.HasPassed(time.Elapsed, _waitStart, _current.Duration),
        WaitKind.RealSeconds => GameTime.HasPassed(time.RealTimeSinceStart, _waitStart, _current.Duration),
        WaitKind.Sequence => _current.Sequence is not { IsRunning: true },
        _ => true,
    };
}
