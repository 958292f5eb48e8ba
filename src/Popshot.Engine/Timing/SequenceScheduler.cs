using Popshot.Engine.Core;

namespace Popshot.Engine.Timing;

/// <summary>Keeps the running timed sequences and resumes each once per frame.</summary>
internal sealed class SequenceScheduler(World world)
{
    private readonly List<Sequence> _running = [];

    /// <summary>How many sequences have been started so far, those refused on a hidden object included.</summary>
    public long Started { get; private set; }

    public Sequence Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        Started++;
        var sequence = new Sequence(owner, steps) { LastRunFrame = world.Time.Frame };
        if (!owner.Owner.IsAlive || !owner.Owner.IsShown)
        {
            sequence.Stop();
            return sequence;
        }

        owner.Sequences.RemoveAll(static s => !s.IsRunning);
        owner.Sequences.Add(sequence);
        _running.Add(sequence);
        Resume(sequence);
        return sequence;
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

        _running.RemoveAll(static s => !s.IsRunning);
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
