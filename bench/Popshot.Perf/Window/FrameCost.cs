using System.Globalization;

namespace Popshot.Perf.Window;

/// <summary>
/// What a frame costs in the window, for the game and for the bare frame program, on the same display
/// with the same software renderer settings. The window under Xvfb is not held to the screen's refresh,
/// and the game's own cap is lifted (the "unlimited" frame rate in its settings), so frames run back to
/// back and the time between two is the whole frame: update, drawing, present.
/// The game is timed by the difference of two runs of different lengths, which takes out its start and
/// its loading screen and countdown; it is played at the keyboard by <see cref="KeyboardPlayer"/>.
/// </summary>
/// <remarks>
/// The game runs 60 game frames a second whatever the drawing rate, so a drawn frame that takes 20 ms
/// runs 1.2 game frames on average and one of 10 ms 0.6. The cost is that of a drawn frame with exactly
/// one game frame: the game's log counts both, and what the game frames beyond one per drawn frame
/// cost (or those short of one would have cost) is taken off (or added) at the game's own cost of a
/// frame, measured headless in the same run.
/// </remarks>
internal static class FrameCost
{
    private const string UnlimitedFrameRate = """{ "version": 1, "frameRate": "unlimited" }""";

    public static GameFrames GameMilliseconds(WindowPrograms programs, int level, int shortRun, int longRun, IReadOnlyDictionary<string, string> settings, double gameFrameMilliseconds)
    {
        (double Milliseconds, long GameFrames) Run(int frames)
        {
            string data = programs.FreshData();
            File.WriteAllText(Path.Combine(data, "settings.json"), UnlimitedFrameRate);
            MeasuredRun.Run(
                programs.Startup.Popshot,
                ["--scene", $"Level{level}", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--seed", "1"],
                programs.Environment(settings),
                () => new KeyboardPlayer(programs.Display));
            return WindowPrograms.LoggedRun(data);
        }

        var shorter = Run(shortRun);
        var longer = Run(longRun);
        int drawn = longRun - shortRun;
        double perDrawn = (double)(longer.GameFrames - shorter.GameFrames) / drawn;
        double measured = (longer.Milliseconds - shorter.Milliseconds) / drawn;
        return new GameFrames(measured - (perDrawn - 1) * gameFrameMilliseconds, perDrawn);
    }

    public static double BareMilliseconds(WindowPrograms programs, string recording, int frames, IReadOnlyDictionary<string, string> settings)
    {
        var run = MeasuredRun.Run(programs.BareFrames, [recording, frames.ToString(CultureInfo.InvariantCulture)], programs.Environment(settings));
        var said = run.Output.Last(l => l.StartsWith("frames ", StringComparison.Ordinal)).Split(' ');
        return double.Parse(said[3], CultureInfo.InvariantCulture) / 1000 / int.Parse(said[1], CultureInfo.InvariantCulture);
    }
}
