namespace Popshot.Perf.Window;

/// <summary>
/// One program's start: to its first frame, to its last picture on the GPU, its peak and its settled
/// resident memory, and for the game the moments of its start on the way (from its log), each in
/// milliseconds after the process started.
/// </summary>
internal sealed record Startup(double Milliseconds, double AllPicturesMilliseconds, double PeakMiB, double SettledMiB, IReadOnlyDictionary<string, double> Moments)
{
    /// <summary>The moment the game's Main began.</summary>
    public const string Main = "main";

    /// <summary>The moment the game's first frame was on the screen, by its own clock.</summary>
    public const string Shown = "first frame shown";

    /// <summary>The moments in the order a start passes them, as the table tells them.</summary>
    public static readonly string[] Told = [Main, "command line read", "settings read", "window opening", "window open", "game prepared", "game joined", "first game frame run", "first pictures read", "first frame drawn", Shown];
}
