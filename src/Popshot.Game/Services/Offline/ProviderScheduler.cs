using Popshot.Engine.Core;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Gives the offline providers the timing of real ones: an answer is due after some real time (so
/// it comes even while the game is frozen) and then reaches the game through the main-thread
/// dispatcher, never inside the call that asked for it.
/// </summary>
public sealed class ProviderScheduler : Behaviour
{
    private readonly List<(double Due, Action Work)> _waiting = [];

    /// <summary>Work due after <paramref name="seconds"/> of real time.</summary>
    public void After(double seconds, Action work) => _waiting.Add((World.Time.RealTimeSinceStart + seconds, work));

    /// <summary>Work for the start of the next frame.</summary>
    public void Soon(Action work) => World.MainThread.Post(() => Deliver(work));

    protected override void OnFrame()
    {
        if (_waiting.Count == 0)
            return;
        double now = World.Time.RealTimeSinceStart;
        for (int i = 0; i < _waiting.Count;)
        {
            if (_waiting[i].Due > now)
            {
                i++;
                continue;
            }

            var work = _waiting[i].Work;
            _waiting.RemoveAt(i);
            Soon(work);
        }
    }

    // Posted work runs outside any behaviour's guard, so a fault in a handler is caught here: it is
    // logged and the frame goes on, as a fault in any other game code would be.
    private void Deliver(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e) when (!World.RethrowFaults)
        {
            World.Log.Error($"a service callback failed: {e}");
        }
    }
}
