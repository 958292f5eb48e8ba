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
        var run = Popshot(["--headless", "--frames", "600"], display: null);

        Assert.True(run.ExitCode == 0, run.Error);
        string log = Log();
        Assert.Contains("stopped after 600 frames", log);

        // Nothing of raylib ran: no window was made and no audio device was asked for.
        Assert.DoesNotContain("raylib:", log);
        Assert.DoesNotContain("audio device", log);
    }

    [DisplayFact]
    public void A_windowed_run_saves_the_last_frame_it_drew()
    {
        string shot = Path.Combine(_dataDir, "out.png");

        var display = TestDisplay.Require();
        var run = Popshot(["--scene", "Gallery", "--frames", "120", "--screenshot", shot], display.Name);

        Assert.True(run.ExitCode == 0, run.Error);
        var picture = Screenshot.Load(shot);
        var (width, height) = GameWindow.FittedSize(new WindowSettings(), display.Width, display.Height);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours(0, height) > 200, "the frame shows no art");
        Assert.Contains("first frame presented", Log());
    }

    [Fact]
    public void What_stops_a_start_is_said_plainly_with_its_own_exit_code()
    {
        var noScene = Popshot(["--headless", "--scene", "Nowhere"], display: null);
        Assert.Equal(1, noScene.ExitCode);
        Assert.Contains("there is no scene \"Nowhere\"; the scenes are: Gallery, Level0, Level1", noScene.Error);

        var noDisplay = Popshot(["--frames", "1"], display: null);
        Assert.Equal(2, noDisplay.ExitCode);
        Assert.Contains("no display", noDisplay.Error);
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private PopshotProcess.Outcome Popshot(string[] args, string? display)
    {
        NullAudioDevice.Use();
        return PopshotProcess.Run(
            [.. args, "--data-dir", _dataDir],
            new Dictionary<string, string?> { ["DISPLAY"] = display });
    }

    private string Log() => File.ReadAllText(Path.Combine(_dataDir, "popshot.log"));
}
