namespace Popshot.Engine.Timing;

/// <summary>
/// A timed sequence: an iterator of <see cref="Wait"/> steps owned by a behaviour. The engine resumes it
/// once per frame, after the per-frame hooks; it ends when its iterator finishes, when it is stopped, or
/// when its owner's object is hidden or destroyed.
/// </summary>
public sealed class Sequence
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _current;
    private double _deadline;
    private bool _waiting;

    internal Sequence(Core.Behaviour owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public Core.Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>The frame in which the sequence last ran, so a sequence started during a frame waits for the next.</summary>
    internal long LastRunFrame { get; set; }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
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

            bool more;
            try
            {
                more = _steps.MoveNext();
            }
            catch
            {
                Stop();
                throw;
            }

            if (!more)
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
                    _deadline = time.Elapsed + _current.Duration;
                    if (_current.Duration > 0)
                        return;
                    break;
                case WaitKind.RealSeconds:
                    _deadline = time.RealTimeSinceStart + _current.Duration;
                    break;
                case WaitKind.Sequence:
                    break;
            }
        }
    }

    private bool IsDue(GameTime time) => _current.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.GameSeconds => time.Elapsed >= _deadline - 1e-9,
        WaitKind.RealSeconds => time.RealTimeSinceStart >= _deadline,
        WaitKind.Sequence => _current.Sequence is null || !_current.Sequence.IsRunning,
        _ => true,
    };
}
