using Popshot.Engine.Timing;

namespace Popshot.Game.Common;

/// <summary>Waits that must keep running while the game is frozen.</summary>
public static class MyCoroutine
{
    /// <summary>
    /// Notes the real time when the sequence first reaches this step and goes on once the real time has
    /// reached that start plus <paramref name="seconds"/>; zero or less goes on at once.
    /// </summary>
    public static Wait WaitforRealSeconds(float seconds) => Wait.RealSeconds(seconds);
}
