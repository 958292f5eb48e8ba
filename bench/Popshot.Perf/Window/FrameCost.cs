using System.Globalization;

namespace Popshot.Perf.Window;

/// <summary>
/// What a frame costs in the window, for the game and for the bare frame program, on the same display
/// with the same software renderer settings. The window under Xvfb is not held to the screen's refresh,
/// so frames run back to back and the time between two is the whole frame: update, drawing, present.
/// The game is timed by the difference of two runs of different lengths, which takes out its start and
/// its loading screen and countdown; it is played at the keyboard by <see cref="KeyboardPlayer"/>.
/// </summary>
internal static class FrameCost
{
    public static double GameMilliseconds(WindowPrograms programs, int level, int shortRun, int longRun, IReadOnlyDictionary<string, string> settings)
    {
        double Run(int frames)
        {
            string data = programs.FreshData();
            RunningProgram.Run(
                programs.Startup.Popshot,
                ["--scene", $"Level{level}", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--seed", "1"],
                programs.Environment(settings),
                () => new KeyboardPlayer(programs.Display));
            return WindowPrograms.LoggedMilliseconds(data);
        }

        double shorter = Run(shortRun);
        double longer = Run(longRun);
        return (longer - shorter) / (longRun - shortRun);
    }

    public static double BareMilliseconds(WindowPrograms programs, string recording, int frames, IReadOnlyDictionary<string, string> settings)
    {
        var run = RunningProgram.Run(programs.BareFrames, [recording, frames.ToString(CultureInfo.InvariantCulture)], programs.Environment(settings));
        var said = run.Output.Last(l => l.StartsWith("frames ", StringComparison.Ordinal)).Split(' ');
        return double.Parse(said[3], CultureInfo.InvariantCulture) / 1000 / int.Parse(said[1], CultureInfo.InvariantCulture);
    }
}
