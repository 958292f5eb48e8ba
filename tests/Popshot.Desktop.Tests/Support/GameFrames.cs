using Popshot.Desktop.Hosting;

namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// Waits in a window counted in the game's own frames. The game runs 60 frames a second of real time
/// however fast the window draws (under Xvfb nothing holds it to a refresh rate, so a quiet machine may
/// draw a thousand pictures a second and a loaded one twenty), so a wait counted in pictures drawn
/// lasts anything from a blink to minutes; one counted in game frames lasts as long as the game needs.
/// </summary>
internal static class GameFrames
{
    /// <summary>Half a minute of the game's time: far beyond any wait a test means, even on a loaded machine.</summary>
    public const int Limit = 30 * 60;

    /// <summary>Draws frames until the condition holds, for at most <paramref name="frames"/> game frames; false when it never did.</summary>
    public static bool StepUntil(DesktopSession session, Func<bool> condition, int frames = Limit)
    {
        var time = session.World.Time;
        for (long end = time.Frame + frames; time.Frame < end && !session.World.QuitRequested;)
        {
            session.Step();
            if (condition())
                return true;
        }

        return condition();
    }

    /// <summary>Lets <paramref name="frames"/> game frames run.</summary>
    public static void Run(DesktopSession session, int frames) => StepUntil(session, () => false, frames);
}
