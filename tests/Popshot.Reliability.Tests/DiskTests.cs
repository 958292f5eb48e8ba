/*
 * Plays the same short game before, during and after a disk refuses writes, once on a small
 * mounted disk that is filled and once in a folder made immutable. Each test first lets a normal
 * run write a save, remembers its bytes, blocks the disk, and then judges the blocked run by its
 * exit code, its standard error and the save that is left.
 */
using Popshot.Game.State;
using Popshot.Reliability.Tests.Support;

namespace Popshot.Reliability.Tests;

/// <summary>A disk that takes nothing more: full, or a data folder that cannot be written. The game starts and plays, and loses nothing.</summary>
[Collection(ReliabilityCollection.Name)]
public sealed class DiskTests
{
    /// <summary>
    /// The messages checked below name this frame count, so the two must change together.
    /// </summary>
    private static readonly string[] Play = ["--headless", "--autoplay", "--scene", "Level0", "--frames", "3000", "--seed", "11"];

    [Fact]
    public void A_full_disk_leaves_the_game_playing_and_the_last_save_whole()
    {
        using var disk = SmallDisk.Mount(512, out var why);
        if (disk is null)
        {
            // Mounting needs rights an ordinary machine may not give, so a failed mount ends the
            // test quietly there but fails it in CI.
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI runs as root and must be able to mount a tmpfs: " + why);
            return; // not a fault of the game: the machine cannot make the disk (skipped: see why)
        }

        using (var first = PopshotRun.Complete([.. Play, "--data-dir", disk.Path]))
            Assert.True(first.ExitCode == 0, first.Error);
        byte[] saved = File.ReadAllBytes(Path.Combine(disk.Path, "GameData.dat"));
        // Done before Fill so that the room it gives back is used up too; a missing file is no
        // error to File.Delete.
        File.Delete(Path.Combine(disk.Path, "popshot.old.log"));
        disk.Fill();

        using var full = PopshotRun.Complete([.. Play, "--data-dir", disk.Path]);

        Assert.True(full.ExitCode == 0, $"exit {full.ExitCode}: {full.Error}");
        Assert.Contains("the log goes to standard error instead", full.Error, StringComparison.Ordinal);
        Assert.Contains("stopped after 3000 frames", full.Error, StringComparison.Ordinal);
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(Path.Combine(disk.Path, "GameData.dat")), out var kept));
        Assert.True(GameDataCodec.TryDecode(saved, out var before));
        // Not an exact match: a save that still got through may hold more coins, but never fewer.
        Assert.True(kept.getCoins() >= before.getCoins(), "the full disk lost coins that were saved");
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));

        disk.Free();
        using var freed = PopshotRun.Complete([.. Play, "--data-dir", disk.Path]);
        Assert.True(freed.ExitCode == 0, freed.Error);
        Assert.Contains("stopped after 3000 frames", File.ReadAllText(Path.Combine(disk.Path, "popshot.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_leaves_the_game_playing_and_the_save_as_it_was()
    {
        using var data = new DataFolder();
        using (var first = PopshotRun.Complete([.. Play, "--data-dir", data.Path]))
            Assert.True(first.ExitCode == 0, first.Error);
        byte[] saved = File.ReadAllBytes(data.Save);
        File.Delete(data.Log);
        // Both need the attribute: an immutable folder stops files being created, renamed or
        // removed, yet a file already in it can still be written. The log is deleted beforehand
        // for the same reason, as it could neither be removed afterwards nor, once gone, be
        // created again by the run.
        Assert.True(data.MakeImmutable(data.Save) && data.MakeImmutable(data.Path), "chattr +i failed");

        using var run = PopshotRun.Complete([.. Play, "--data-dir", data.Path]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains("the log goes to standard error instead", run.Error, StringComparison.Ordinal);
        Assert.Contains("progress cannot be saved", run.Error, StringComparison.Ordinal);
        Assert.Contains("stopped after 3000 frames", run.Error, StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllBytes(data.Save));
    }
}
