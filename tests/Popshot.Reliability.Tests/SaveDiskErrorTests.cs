using Popshot.Game.State;
using Popshot.Reliability.Tests.Support;

namespace Popshot.Reliability.Tests;

/// <summary>
/// A disk that fails to read the save, or to move it aside, below the real executable at two starts in a
/// row: the save is never written over or lost, and the game says progress cannot be saved; a failing
/// set-aside copy changes nothing.
/// </summary>
[Collection(ReliabilityCollection.Name)]
public sealed class SaveDiskErrorTests
{
    private static readonly string[] Play = ["--headless", "--autoplay", "--scene", "Level0", "--frames", "3000", "--seed", "11"];

    public static TheoryData<string, bool, bool, string, string> Faults => new()
    {
        // the save found, reading fails, moving fails, on which file, what becomes of the save
        { "progress", true, false, SaveFile.FileName, "left as it was" },
        { "damaged", false, true, SaveFile.FileName, "left as it was" },
        { "damaged", true, true, SaveFile.FileName + SaveFile.UnreadableSuffix, "set aside after the earlier copy" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failing_disk_never_costs_the_save(string found, bool readFails, bool moveFails, string failing, string expected)
    {
        using var data = new DataFolder();
        var faults = DiskFaults.Environment(readFails ? data.File(failing) : null, moveFails ? data.File(failing) : null, out var why);
        if (faults is null)
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI has gcc and must build the disk faults' library: " + why);
            return; // not a fault of the game: the machine cannot inject the failures (skipped: see why)
        }

        byte[] save = found == "progress" ? Progress(data) : [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11))];
        File.WriteAllBytes(data.Save, save);
        byte[] earlier = "an earlier damaged save"u8.ToArray();
        string earlierCopy = data.File(SaveFile.FileName + SaveFile.UnreadableSuffix);
        if (expected == "set aside after the earlier copy")
            File.WriteAllBytes(earlierCopy, earlier);

        for (int start = 1; start <= 2; start++)
        {
            using var run = PopshotRun.Start([.. Play, "--data-dir", data.Path], environment: faults);
            run.WaitForExit(TimeSpan.FromMinutes(2));

            string log = data.LogText;
            Assert.True(run.ExitCode == 0, $"start {start}: exit {run.ExitCode}: {run.Error}");
            Assert.Contains("stopped after 3000 frames", log, StringComparison.Ordinal);
            if (expected == "left as it was")
            {
                Assert.Equal(save, File.ReadAllBytes(data.Save));
                Assert.Contains("Input/output error", log, StringComparison.Ordinal);
                Assert.Contains("progress cannot be saved", log, StringComparison.Ordinal);
                Assert.Equal([SaveFile.FileName], Directory.GetFiles(data.Path, SaveFile.FileName + "*").Select(Path.GetFileName));
            }
            else
            {
                Assert.Equal(earlier, File.ReadAllBytes(earlierCopy));
                Assert.Equal(save, File.ReadAllBytes(earlierCopy + ".1"));
                Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(data.Save), out _), $"start {start} left no good save");
                Assert.DoesNotContain("progress cannot be saved", log, StringComparison.Ordinal);
            }
        }
    }

    /// <summary>A save with coins and levels in it, played on a disk that works, longer than a first start then plays.</summary>
    private static byte[] Progress(DataFolder data)
    {
        using (var first = PopshotRun.Complete(["--headless", "--autoplay", "--scene", "Level0", "--frames", "6000", "--seed", "22", "--data-dir", data.Path]))
            Assert.True(first.ExitCode == 0, first.Error);
        byte[] save = File.ReadAllBytes(data.Save);
        Assert.True(GameDataCodec.TryDecode(save, out var played) && played.getCoins() > 0, "the first play won no coins");
        return save;
    }
}
