/*
 * Starts the popshot executable with different arguments and checks its exit code, its output, its
 * log and the screenshot it saves. The runs go through the Popshot helper, which points them at
 * this test's own data folder, and Log reads the log from there once a run is complete. Tests
 * marked DisplayFact use a real display; the others pass null for it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Tests.Support;
using Popshot.Desktop.Window;

namespace Popshot.Desktop.Tests;

/// <summary>The popshot executable, started as a person would start it.</summary>
[Collection(DesktopCollection.Name)]
public sealed class ExecutableTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("popshot-run-").FullName;

    [Fact]
    public void A_headless_run_needs_no_display_and_no_sound_device()
    {
        using var run = Popshot(["--headless", "--frames", "600"], display: null);

        Assert.True(run.ExitCode == 0, run.Error);
        string log = Log();
        Assert.Contains("stopped after 600 frames", log);

        // Nothing of raylib ran: no window was made and no audio device was asked for.
        Assert.DoesNotContain("raylib:", log);
        // These absences mean something only because the line asserted above shows that the log
        // was written.
        Assert.DoesNotContain("audio device", log);
    }

    [DisplayFact]
    public void A_windowed_run_saves_the_last_frame_it_drew()
    {
        string shot = Path.Combine(_dataDir, "out.png");

        var display = TestDisplay.Require();
        using var run = Popshot(["--scene", "Gallery", "--frames", "120", "--screenshot", shot], display.Name);

        Assert.True(run.ExitCode == 0, run.Error);
        var picture = Screenshot.Load(shot);
        // The window is fitted to the display, so the expected size is worked out from the display
        // in use rather than fixed.
        var (width, height) = GameWindow.FittedSize(new WindowSettings(), display.Width, display.Height);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        // A blank or plainly filled frame has only a few colours, so more than 200 shows that
        // pictures were drawn.
        Assert.True(picture.DistinctColours(0, height) > 200, "the frame shows no art");
        Assert.Contains("first frame presented", Log());
    }

    [DisplayFact]
    public void The_start_up_probe_says_when_the_first_frame_is_shown_and_logs_where_the_start_went()
    {
        var display = TestDisplay.Require();
        using var run = Popshot(["--frames", "2"], display.Name, probe: true);

        Assert.True(run.ExitCode == 0, run.Error);
        // The probe's word must be the only line on standard output, as a reader there waits for
        // nothing else.
        Assert.Equal(["first-frame"], run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        string line = Log().Split('\n').Single(l => l.Contains(" start-up: ", StringComparison.Ordinal));
        // Each match is a lower-case name and a number with one decimal, ended by a comma or the
        // closing words. "window open 41.3, game joined 52.0 ms after main" gives window open =
        // 41.3 and game joined = 52.0. A name that came twice would make ToDictionary throw.
        var moments = Regex.Matches(line, @"([a-z][a-z ]*[a-z]) (\d+\.\d)(?:, | ms after main)")
            .ToDictionary(m => m.Groups[1].Value, m => double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));

        // The main thread's steps come in this order; the worker's lie somewhere between.
        string[] main = ["command line read", "window opening", "window open", "game joined", "first game frame run", "first pictures read", "first frame drawn", "first frame shown"];
        // Checked before the lookups below, so that a missing step is reported with the whole line
        // instead of a bare KeyNotFoundException.
        Assert.All(main, m => Assert.True(moments.ContainsKey(m), $"the line lacks \"{m}\": {line}"));
        // Comparing the moments with their sorted selves lets equal neighbours pass, which figures
        // rounded to one decimal can produce.
        Assert.Equal(main.Select(m => moments[m]).Order(), main.Select(m => moments[m]));
        Assert.InRange(moments["game prepared"], moments["command line read"], moments["game joined"]);
    }

    [Fact]
    public void What_stops_a_start_is_said_plainly_with_its_own_exit_code()
    {
        using var noScene = Popshot(["--headless", "--scene", "Nowhere"], display: null);
        Assert.Equal(1, noScene.ExitCode);
        Assert.Contains("there is no scene \"Nowhere\"; the scenes are: Editor, Gallery, Level0, Level1", noScene.Error);

        // This run names no bad scene and asks for a window, so the lack of a display is what
        // stops it, with code 2 instead of 1.
        using var noDisplay = Popshot(["--frames", "1"], display: null);
        Assert.Equal(2, noDisplay.ExitCode);
        Assert.Contains("no display", noDisplay.Error);
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    /// <summary>
    /// The data folder is added to each run's arguments, and the probe variable is set only for a
    /// run that asks for it.
    /// </summary>
    private PopshotRun Popshot(string[] args, string? display, bool probe = false) =>
        PopshotRun.Complete(
            [.. args, "--data-dir", _dataDir],
            display,
            environment: probe ? new Dictionary<string, string> { [DesktopSession.StartupProbeVariable] = "1" } : null);

    private string Log() => File.ReadAllText(Path.Combine(_dataDir, "popshot.log"));
}
