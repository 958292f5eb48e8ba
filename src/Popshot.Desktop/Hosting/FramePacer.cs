using Popshot.Engine.Timing;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// Waits out the rest of a picture's time (<see cref="FramePacing"/>) asleep: the system's sleep for the
/// whole milliseconds, then giving the processor away until the moment, so that neither the wait spins
/// nor a rounded sleep makes the rate drift.
/// </summary>
internal sealed class FramePacer(IClock clock)
{
    private double _due = clock.Now;

    /// <summary>Returns once <paramref name="period"/> seconds have passed since the last picture was due; at once for a period of 0.</summary>
    public void Wait(double period)
    {
        double now = clock.Now;
        if (period <= 0)
        {
            _due = now;
            return;
        }

        _due = FramePacing.NextDue(_due, now, period);
        int whole = (int)((_due - now) * 1000);
        if (whole > 0)
            Thread.Sleep(whole);
        while (clock.Now < _due)
            Thread.Yield();
    }
}
