using Popshot.Reliability.Tests.Support;

namespace Popshot.Reliability.Tests;

/// <summary>
/// One copy of the game per data folder: a second copy started on a folder another plays in is refused
/// with its own exit code and touches nothing there, so neither copy can undo the other's progress.
/// </summary>
[Collection(ReliabilityCollection.Name)]
public sealed class SecondCopyTests
{
    private const int AlreadyRunning = 4;
    private static readonly string[] Play = ["--headless", "--autoplay", "--scene", "Level0", "--seed", "22", "--frames", "20000"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_copy_on_a_folder_in_use_is_refused_and_the_first_keeps_its_progress_to_the_byte(bool windowed)
    {
        if (windowed && GameDisplay.SkipReason is not null)
            return; // no window can be made here (skipped: see GameDisplay.SkipReason)
        using var data = new DataFolder();
        using (var earlier = PopshotRun.Complete([.. Play, "--data-dir", data.Path]))
            Assert.True(earlier.ExitCode == 0, earlier.Error);
        byte[] progress = File.ReadAllBytes(data.Save);
        using var first = SittingInTheMenu(data);

        // Held still, the first copy writes nothing of its own meanwhile: any change is the second's.
        first.Pause();
        var before = FolderState.Of(data.Path);
        string shot = Path.Combine(Path.GetTempPath(), $"popshot-second-copy-{Guid.NewGuid():N}.png");

        using var second = windowed
            ? PopshotRun.Complete(["--frames", "10", "--screenshot", shot, "--data-dir", data.Path], display: GameDisplay.Name)
            : PopshotRun.Complete([.. Play, "--data-dir", data.Path]);

        Assert.True(second.ExitCode == AlreadyRunning, $"exit {second.ExitCode}: {second.Error}");
        Assert.Contains($"Popshot is already running with the data folder {data.Path}", second.Error, StringComparison.Ordinal);
        Assert.Equal(before, FolderState.Of(data.Path));
        if (windowed)
        {
            Assert.True(File.Exists(shot), "the second copy showed no window saying why it closes");
            File.Delete(shot);
        }

        first.Resume();
        first.Terminate();
        Assert.Equal(0, first.WaitForExit(TimeSpan.FromMinutes(1)));
        Assert.Equal(progress, File.ReadAllBytes(data.Save));
    }

    [Fact]
    public void Of_two_copies_started_together_one_plays_as_if_alone_and_the_other_is_refused()
    {
        using var alone = new DataFolder();
        using (var solo = PopshotRun.Complete([.. Play, "--data-dir", alone.Path]))
            Assert.True(solo.ExitCode == 0, solo.Error);
        using var data = new DataFolder();

        using var one = PopshotRun.Start([.. Play, "--data-dir", data.Path]);
        using var other = PopshotRun.Start([.. Play, "--data-dir", data.Path]);
        int[] exits = [one.WaitForExit(TimeSpan.FromMinutes(2)), other.WaitForExit(TimeSpan.FromMinutes(2))];

        Assert.True(exits.Order().SequenceEqual([0, AlreadyRunning]), $"exits {exits[0]} and {exits[1]}: {one.Error}{other.Error}");
        Assert.Equal(File.ReadAllBytes(alone.Save), File.ReadAllBytes(data.Save));
        Assert.Empty(Directory.GetFiles(data.Path, "*.tmp"));
    }

    [Fact]
    public void A_copy_that_was_killed_leaves_no_lock_behind()
    {
        using var data = new DataFolder();
        using (var killed = SittingInTheMenu(data))
            killed.Kill();

        using var next = PopshotRun.Complete([.. Play, "--data-dir", data.Path]);

        Assert.True(next.ExitCode == 0, $"exit {next.ExitCode}: {next.Error}");
    }

    /// <summary>A headless copy on the main menu that stays there until stopped, started and holding the folder.</summary>
    private static PopshotRun SittingInTheMenu(DataFolder data)
    {
        File.Delete(data.Log); // so that only this copy's log can say it has started
        var run = PopshotRun.Start(["--headless", "--frames", "2000000000", "--data-dir", data.Path]);
        if (!SpinWait.SpinUntil(() => data.LogText.Contains("game installed", StringComparison.Ordinal) || run.HasExited, TimeSpan.FromMinutes(1)) || run.HasExited)
            Assert.Fail($"the first copy did not start: {run.Error}");
        return run;
    }

    /// <summary>
    /// Every file under a folder with its size, the time it was last written and a hash of its bytes, to show
    /// nothing changed; the held lock file, which the system keeps from other readers, by its size alone.
    /// </summary>
    private sealed record FolderState(string Listing)
    {
        public static FolderState Of(string folder) => new(string.Join('\n',
            Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
                .Select(f => $"{f} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f):O} {(Path.GetFileName(f) == "popshot.lock" ? "" : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))))}")));
    }
}
