/*
 * Starts the real game in ways it must refuse and checks the exit code and the error text. Code 1
 * stands for a bad option or value, code 2 for a display that cannot be used. The first test also
 * compares the data folder before and after the refusal. The display tests cover three stages: no
 * server answering, a server that turns the window away, and one whose OpenGL is too old.
 */
using Popshot.Reliability.Tests.Support;

namespace Popshot.Reliability.Tests;

/// <summary>A start the command line or the machine refuses says why with its exit code, and touches nothing in the data folder.</summary>
[Collection(ReliabilityCollection.Name)]
public sealed class RefusedStartTests
{
    /// <summary>
    /// The same unknown scene gives 1 when headless and 2 with a window, so a dead display is
    /// reported ahead of the scene name.
    /// </summary>
    [Theory]
    [InlineData(1, "there is no scene \"Nowhere\"", "--headless", "--scene", "Nowhere")]
    [InlineData(2, "which does not answer", "--scene", "Nowhere")]
    [InlineData(2, "which does not answer", "--screenshot", "shot.png", "--frames", "5")]
    [InlineData(1, "--frames must be a whole number from 1 to 2147483647", "--headless", "--frames", "99999999999999")]
    public void A_refused_start_leaves_the_save_and_the_log_as_they_were(int exit, string message, params string[] args)
    {
        using var data = new DataFolder();
        // A good run comes first so that the folder has files a refused start could damage. It has
        // ended before the snapshot is taken.
        using (var first = PopshotRun.Complete(["--headless", "--frames", "30", "--data-dir", data.Path]))
            Assert.True(first.ExitCode == 0, first.Error);
        var before = Directory.GetFiles(data.Path).Order(StringComparer.Ordinal).Select(f => (f, File.ReadAllBytes(f))).ToArray();

        // Every case gets the dead display, including the headless ones, whose refusal must still
        // be about the option.
        using var refused = PopshotRun.Complete([.. args, "--data-dir", data.Path], display: DeadDisplay());

        Assert.Equal(exit, refused.ExitCode);
        Assert.Contains(message, refused.Error, StringComparison.Ordinal);
        var after = Directory.GetFiles(data.Path).Order(StringComparer.Ordinal).Select(f => (f, File.ReadAllBytes(f))).ToArray();
        // Names are compared first, in ordinal order, so the loop below can pair files by index
        // without running past the end.
        Assert.Equal(before.Select(b => b.f), after.Select(a => a.f));
        for (int i = 0; i < before.Length; i++)
            Assert.True(before[i].Item2.AsSpan().SequenceEqual(after[i].Item2), before[i].f + " changed");
    }

    /// <summary>A display number no X server on this machine uses.</summary>
    private static string DeadDisplay()
    {
        // Counts up from 600 past any number with a lock file or a socket: with 600 and 601 taken,
        // the result is ":602". The number is not reserved, only unused when looked at.
        int number = 600;
        while (File.Exists($"/tmp/.X{number}-lock") || Path.Exists($"/tmp/.X11-unix/X{number}"))
            number++;
        return ":" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_display_that_refuses_the_window_ends_the_start_with_no_display_rather_than_a_crash()
    {
        using var data = new DataFolder();
        using var display = RefusingDisplay.Start();

        using var refused = PopshotRun.Complete(["--frames", "5", "--data-dir", data.Path], display: display.Name);

        AssertRefused(refused, $"the window could not be opened on the display {display.Name} (it needs OpenGL 3.3): X11: Failed to open display {display.Name}");
    }

    /// <summary>
    /// This display does answer, so the start gets further and fails only when GLX is asked for a
    /// 3.3 context.
    /// </summary>
    [DisplayFact]
    public void A_display_without_OpenGL_3_3_ends_the_start_with_no_display_rather_than_a_crash()
    {
        using var data = new DataFolder();

        // Mesa's software renderer then offers no context newer than OpenGL 3.1.
        using var refused = PopshotRun.Start(["--frames", "5", "--data-dir", data.Path], GameDisplay.Name, environment: new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "3.1" });
        refused.WaitForExit(TimeSpan.FromMinutes(2));

        AssertRefused(refused, $"the window could not be opened on the display {GameDisplay.Name} (it needs OpenGL 3.3): GLX: Failed to create context");
    }

    private static void AssertRefused(PopshotRun refused, string message)
    {
        // The exit code is checked first and carries the game's error output, so an unexpected
        // ending explains itself.
        Assert.True(refused.ExitCode == 2, $"exit {refused.ExitCode}: {refused.Error}");
        Assert.Contains(message, refused.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused_naming_the_option()
    {
        using var data = new DataFolder();
        // An empty file is enough, as the path only has to exist and not be a folder. Running
        // headless keeps the display out of the result.
        File.WriteAllText(data.File("plain"), "");

        using var refused = PopshotRun.Complete(["--headless", "--data-dir", data.File("plain")]);

        Assert.Equal(1, refused.ExitCode);
        Assert.Contains($"--data-dir {data.File("plain")} is a file, not a folder", refused.Error, StringComparison.Ordinal);
    }
}
