using Popshot.Engine.Core;

namespace Popshot.Engine.Timing;

/// <summary>Keeps the running timed sequences and resumes each once per frame.</summary>
internal sealed class SequenceScheduler(World world)
{
    private readonly List<Sequence> _running = [];

    // Two-step sequences that have ended and left every list, ready for the next two-step run. It has
    // room for every one ever made, so the frame in which many end (a dynamite's) allocates nothing.
    private readonly Stack<Sequence> _idle = [];
    private int _twoStepsMade;

    /// <summary>How many sequences have been started so far, those refused on a hidden object included.</summary>
    public long Started { get; private set; }

    public Sequence Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        Started++;
        var sequence = new Sequence(owner, steps) { LastRunFrame = world.Time.Frame };
        if (!CanRun(owner))
        {
            sequence.Stop();
            return sequence;
        }

        Begin(owner, sequence);
        return sequence;
    }

    /// <summary>Starts a sequence of <paramref name="first"/>, the wait and <paramref name="then"/>, on a sequence used before where one is idle.</summary>
    public void Start(Behaviour owner, Action? first, Wait wait, Action then)
    {
        Started++;
        if (!CanRun(owner))
            return;
        if (!_idle.TryPop(out var sequence))
        {
            sequence = Sequence.ForTwoSteps();
            _idle.EnsureCapacity(++_twoStepsMade);
        }

        sequence.Reusable!.Set(first, wait, then);
        sequence.Restart(owner);
        sequence.LastRunFrame = world.Time.Frame;
        Begin(owner, sequence);
    }

    public void ResumeDue()
    {
        long frame = world.Time.Frame;

        // Index loop over a snapshot count: sequences started now wait for the next frame anyway.
        for (int i = 0, n = _running.Count; i < n; i++)
        {
            var s = _running[i];
            if (!s.IsRunning || s.LastRunFrame >= frame)
                continue;
            s.LastRunFrame = frame;
            Resume(s);
        }

        SweepEnded();
    }

    private static bool CanRun(Behaviour owner) => owner.Owner.IsAlive && owner.Owner.IsShown;

    private void Begin(Behaviour owner, Sequence sequence)
    {
        owner.Sequences.RemoveAll(static s => !s.IsRunning);
        owner.Sequences.Add(sequence);
        _running.Add(sequence);
        Resume(sequence);
    }

    /// <summary>
    /// Drops the ended sequences, keeping the order of the others. An ended two-step sequence also leaves its
    /// owner's list here, the last place that names it, and waits to be used again.
    /// </summary>
    private void SweepEnded()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (s.IsRunning)
            {
                _running[kept++] = s;
                continue;
            }

            if (s.Reusable is null)
                continue;
            s.Owner.Sequences.Remove(s);
            s.Release();
            _idle.Push(s);
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void Resume(Sequence s)
    {
        try
        {
            s.Resume(world.Time);
        }
        catch (Exception e) when (!world.RethrowFaults)
        {
            world.Log.Error($"a timed sequence of {s.Owner.GetType().Name} on \"{s.Owner.Owner.Name}\" failed: {e}");
        }
    }
}
