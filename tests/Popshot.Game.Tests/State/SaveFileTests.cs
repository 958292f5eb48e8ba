using Popshot.Game.State;
using Xunit;
using static Popshot.Game.Tests.State.NrbfTestFiles;

namespace Popshot.Game.Tests.State;

/// <summary>The save file on disk: crash-safe write, read, moving an unreadable file aside, leftovers.</summary>
public sealed class SaveFileTests : IDisposable
{
    private readonly TempDirectory dir = new();
    private readonly List<string> log = [];
    private readonly SaveFile save;

    public SaveFileTests() => save = new SaveFile(dir.Path, log.Add);

    public void Dispose() => dir.Dispose();

    private static GameData Record(int coins)
    {
        var data = FirstStartRecord();
        data.setCoins(coins);
        return data;
    }

    [Fact]
    public void A_written_record_reads_back_from_GameData_dat_in_the_data_directory()
    {
        Assert.Equal(dir.Path + "/GameData.dat", save.FilePath);
        Assert.Equal(SaveWriteResult.Written, save.Write(FirstStartRecord()));
        Assert.Equal(["GameData.dat"], dir.Names());
        Assert.Equal(GameDataCodec.Encode(FirstStartRecord()), File.ReadAllBytes(save.FilePath));

        Assert.Equal(SaveWriteResult.Written, save.Write(Record(250)));
        Assert.Equal(SaveReadResult.Read, save.Read(out var data));
        Assert.Equal(250, data!.getCoins());
        Assert.Equal(["GameData.dat"], dir.Names());
        Assert.Empty(log);
    }

    [Fact]
    public void A_missing_file_is_a_read_failure_and_is_not_created()
    {
        Assert.Equal(SaveReadResult.Missing, save.Read(out var data));
        Assert.Null(data);
        Assert.Empty(dir.Names());
        Assert.Equal(SaveReadResult.Missing, new SaveFile(dir.File("no-such-directory")).Read(out _));
    }

    public static TheoryData<string, byte[]> UnreadableContents => new()
    {
        { "empty", [] },
        { "random bytes", Enumerable.Range(0, 571).Select(i => (byte)(i * 37 + 11)).ToArray() },
        { "cut short", GameDataCodec.Encode(FirstStartRecord())[..300] },
        { "another root class", ClassFile(GameDataMembers(), className: "Settings") },
    };

    [Theory]
    [MemberData(nameof(UnreadableContents))]
    public void An_unreadable_file_is_a_read_failure_closed_afterwards_and_can_be_moved_aside(string name, byte[] contents)
    {
        File.WriteAllBytes(save.FilePath, contents);
        File.WriteAllText(save.UnreadablePath, "an older unreadable save");

        Assert.Equal(SaveReadResult.Unreadable, save.Read(out var data));
        Assert.Null(data);
        Assert.Single(log, line => line.Contains("unreadable", StringComparison.Ordinal));

        // Closed: an exclusive open succeeds (FileShare.None takes an exclusive lock on Unix too).
        using (new FileStream(save.FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) { }

        Assert.True(save.MoveAside(), name);
        Assert.Equal(["GameData.dat.unreadable"], dir.Names());
        Assert.Equal(contents, File.ReadAllBytes(save.UnreadablePath));
        Assert.Equal(SaveReadResult.Missing, save.Read(out _));
        Assert.False(save.MoveAside()); // nothing left to move
    }

    [Fact]
    public void A_read_only_directory_gives_a_failed_write_and_keeps_the_old_save()
    {
        if (OperatingSystem.IsWindows())
            return; // the directory cannot be made read-only for the owner there
        Assert.Equal(SaveWriteResult.Written, save.Write(Record(10)));
        byte[] before = File.ReadAllBytes(save.FilePath);
        Assert.True(dir.MakeReadOnly(), "could not make the test directory read-only (neither mode 0555 nor chattr +i took)");

        Assert.Equal(SaveWriteResult.Failed, save.Write(Record(20)));
        Assert.Equal(before, File.ReadAllBytes(save.FilePath));
        Assert.Equal(["GameData.dat"], dir.Names());
        Assert.Contains(log, line => line.Contains("failed", StringComparison.Ordinal));
        Assert.Equal(SaveReadResult.Read, save.Read(out var data));
        Assert.Equal(10, data!.getCoins());
        Assert.False(save.MoveAside());
        Assert.Equal(0, save.RemoveLeftovers());
    }

    [Fact]
    public void A_save_interrupted_after_the_temporary_file_was_written_leaves_the_old_save_intact()
    {
        Assert.Equal(SaveWriteResult.Written, save.Write(Record(10)));
        byte[] before = File.ReadAllBytes(save.FilePath);
        string? temp = null;
        save.AfterTempWritten = path =>
        {
            temp = path;
            Assert.Equal(GameDataCodec.Encode(Record(20)), File.ReadAllBytes(path)); // complete before the move
            throw new IOException("the disk went away");
        };

        Assert.Equal(SaveWriteResult.Failed, save.Write(Record(20)));
        Assert.NotNull(temp);
        Assert.Equal(dir.Path, Path.GetDirectoryName(temp));
        Assert.Equal(before, File.ReadAllBytes(save.FilePath));
        Assert.Equal(["GameData.dat"], dir.Names()); // the failed save cleaned up after itself
        Assert.Contains(log, line => line.Contains("the disk went away", StringComparison.Ordinal));
    }

    [Fact]
    public void Leftover_temporary_files_are_removed_and_nothing_else()
    {
        string[] leftovers = ["GameData.dat.0123456789abcdef0123456789abcdef.tmp", "GameData.dat.x.tmp"];
        string[] others = ["GameData.dat", "GameData.dat.unreadable", "other.tmp", "GameData.dat.tmpx", "analytics.jsonl"];
        foreach (var name in leftovers.Concat(others))
            File.WriteAllText(dir.File(name), name);

        Assert.Equal(2, save.RemoveLeftovers());
        Assert.Equal(others.Order(StringComparer.Ordinal), dir.Names());
        Assert.Equal(0, save.RemoveLeftovers());
        Assert.Equal(0, new SaveFile(dir.File("no-such-directory")).RemoveLeftovers());
    }

    [Fact]
    public void A_failing_log_does_not_turn_a_failure_into_an_exception()
    {
        var quiet = new SaveFile(dir.File("no-such-directory"), _ => throw new InvalidOperationException("log down"));
        Assert.Equal(SaveWriteResult.Failed, quiet.Write(Record(1)));
        Assert.Equal(SaveReadResult.Missing, quiet.Read(out _));
        File.WriteAllBytes(save.FilePath, [1, 2, 3]);
        Assert.Equal(SaveReadResult.Unreadable, new SaveFile(dir.Path, _ => throw new InvalidOperationException()).Read(out _));
    }

    [Fact]
    public void A_directory_in_place_of_the_file_is_a_read_failure_not_an_exception()
    {
        Directory.CreateDirectory(save.FilePath);
        Assert.NotEqual(SaveReadResult.Read, save.Read(out _));
        Assert.Equal(SaveWriteResult.Failed, save.Write(Record(1)));
        Assert.Equal(0, save.RemoveLeftovers());
    }
}
