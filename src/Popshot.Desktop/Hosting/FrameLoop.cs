using Popshot.Desktop.Input;
using Popshot.Engine.Core;
using Popshot.Engine.Timing;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// The game's frames, 60 a second whatever the display's refresh rate: the game counts some of its
/// steps per frame (the countdown, moving bricks), so a 144 Hz monitor must not play it faster than a
/// 60 Hz one. Each display frame runs as many game frames as the time since the last one holds, often
/// none on a fast display and two on a slow one, and the window shows the latest. The world's clock
/// moves exactly one game frame per frame, so game time and real-time waits keep the same pace.
/// </summary>
internal sealed class FrameLoop
{
    public const double GameFrameSeconds = 1.0 / 60;

    // After a stall (a slow start, a dragged window) the game catches up this much and drops the rest,
    // rather than rushing through seconds of play in a burst. A window in the background may be
    // throttled by the system to a few frames a second: it catches up less.
    private const int MaxCatchUpFrames = 6;
    private const int MaxBackgroundCatchUpFrames = 3;

    private readonly World _world;
    private readonly SteppedClock _gameClock;
    private readonly IClock _displayClock;
    private readonly LatchedInput _input;
    private double _last;

    // The first display frame runs the first game frame at once: nothing is drawn before it ran.
    private double _owed = GameFrameSeconds;

    public FrameLoop(World world, SteppedClock gameClock, IClock displayClock, LatchedInput input)
    {
        _world = world;
        _gameClock = gameClock;
        _displayClock = displayClock;
        _input = input;
        _last = displayClock.Now;
    }

    /// <summary>Runs the game frames due by now; returns how many ran.</summary>
    public int Step(bool background)
    {
        _input.Sample();
        double now = _displayClock.Now;
        int cap = background ? MaxBackgroundCatchUpFrames : MaxCatchUpFrames;
        _owed = Math.Min(_owed + (now - _last), cap * GameFrameSeconds);
        _last = now;

        // A hair of tolerance keeps a display frame of exactly 1/60 s from running none through rounding.
        int due = (int)((_owed + 1e-9) / GameFrameSeconds);
        _owed = Math.Max(_owed - due * GameFrameSeconds, 0);
        // A game that asked to quit runs no further frames, even in a catch-up.
        for (int i = 0; i < due && !_world.QuitRequested; i++)
        {
            _gameClock.Advance(GameFrameSeconds);
            _world.RunFrame();
        }

        return due;
    }
}
