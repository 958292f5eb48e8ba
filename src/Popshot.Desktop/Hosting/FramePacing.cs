using Popshot.Game.Settings;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// When the window draws its next picture. vsync alone does not pace a window everywhere (some
/// compositors, virtual machines, remote sessions, drivers with it forced off draw hundreds of pictures
/// a second for the game's 60 frames), so the window waits out the rest of each picture's time itself.
/// A window no one can see draws nothing and wakes only a few times a second, to read its events and
/// run the game frames due.
/// </summary>
internal static class FramePacing
{
    /// <summary>The rate taken when the platform reports none, or one no monitor runs at.</summary>
    public const int FallbackRate = 60;

    /// <summary>
    /// How often a minimised or hidden window wakes: as often as lets the game's frames keep their 60 a
    /// second within the frame loop's catch-up for a window in the background (three a display frame).
    /// </summary>
    public const double RestingSeconds = 0.05;

    private const int LowestRate = 24;
    private const int HighestRate = 500;

    /// <summary>The display's rate from what the platform reports (0 where it does not know).</summary>
    public static int DisplayRate(int reported) => reported is >= LowestRate and <= HighestRate ? reported : FallbackRate;

    /// <summary>Seconds between pictures; 0 for no limit.</summary>
    public static double Period(FrameRate choice, int reportedRate, bool resting)
    {
        if (resting)
            return RestingSeconds;
        if (choice == FrameRate.Unlimited)
            return 0;
        return 1.0 / (FrameRates.PerSecond(choice) ?? DisplayRate(reportedRate));
    }

    /// <summary>
    /// The moment the next picture is due, given when the last was due: one period on, so a wait that
    /// woke a little late does not push every later picture back; a window that fell more than a
    /// period behind (a stall, a slow picture) starts its count afresh instead of rushing to catch up.
    /// </summary>
    public static double NextDue(double lastDue, double now, double period)
    {
        double due = lastDue + period;
        return due < now - period ? now : due;
    }
}
