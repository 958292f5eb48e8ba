/*
 * Checks SaveFile against a real folder: each test works in a DataFolder made for it and collects
 * the log lines in a list, so results, file names on disk and messages can be compared. The usual
 * path is to write a record or plant raw bytes, call Write, Read, MoveAside or RemoveLeftovers,
 * then list the folder to see that nothing extra stayed behind. Failures are expected as result
 * values, not exceptions. xUnit builds a new instance per test, so neither the folder nor the log
 * is shared between tests.
 */
using Popshot.Game.State;
using static Popshot.Game.Tests.State.NrbfTestFiles;

namespace Popshot.Game.Tests.State;

/// <summary>The save file on disk: crash-safe write, read, moving an unreadable file aside, leftovers.</summary>
public sealed class SaveFileTests : IDisposable
{
    private readonly DataFolder _dir = new();
    private readonly List<string> _log = [];
    private readonly SaveFile _save;

    /// <summary>
    /// Field initializers run before this body, so the folder and the log list exist when SaveFile
    /// receives them.
    /// </summary>
    public SaveFileTests() => _save = new SaveFile(_dir.Path, _log.Add);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Records here differ only in coins, so the coin count tells which save a file holds: 10 for
    /// the old one and 20 for the new one in the failure tests.
    /// </summary>
    private static GameData Record(int coins)
    {
        var data = FirstStartRecord();
        data.setCoins(coins);
        return data;
    }

    [Fact]
    public void A_written_record_reads_back_from_GameData_dat_in_the_data_directory()
    {
        Assert.Equal(_dir.Path + "/GameData.dat", _save.FilePath);
        Assert.Equal(SaveWriteResult.Written, _save.Write(FirstStartRecord()));
        Assert.Equal(["GameData.dat"], _dir.Names());
        Assert.Equal(GameDataCodec.Encode(FirstStartRecord()), File.ReadAllBytes(_save.FilePath));

        // The second write meets an existing file, so this covers replacement as well as creation.
        // The folder listing afterwards shows that no temporary file outlived either write.
        Assert.Equal(SaveWriteResult.Written, _save.Write(Record(250)));
        Assert.Equal(SaveReadResult.Read, _save.Read(out var data));
        Assert.Equal(250, data!.getCoins());
        Assert.Equal(["GameData.dat"], _dir.Names());
        Assert.Empty(_log);
    }

    [Fact]
    public void A_missing_file_is_a_read_failure_and_is_not_created()
    {
        Assert.Equal(SaveReadResult.Missing, _save.Read(out var data));
        Assert.Null(data);
        Assert.Empty(_dir.Names());
        // A missing folder gives the same result as a missing file, so a caller needs no separate
        // check for the folder.
        Assert.Equal(SaveReadResult.Missing, new SaveFile(_dir.File("no-such-directory")).Read(out _));
    }

    /// <summary>
    /// Each entry fails at a different depth: no bytes, bytes with no valid start (the first is
    /// 11), a real record that stops at byte 300 of 571, and a well-formed file whose root class
    /// has another name.
    /// </summary>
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
        // The older file occupies the first aside name before the move, so MoveAside has to pick
        // the next one, ".1", and leave the older contents alone.
        File.WriteAllBytes(_save.FilePath, contents);
        File.WriteAllText(_save.UnreadablePath, "an older unreadable save");

        Assert.Equal(SaveReadResult.Unreadable, _save.Read(out var data));
        Assert.Null(data);
        Assert.Single(_log, line => line.Contains("unreadable", StringComparison.Ordinal));

        // Closed: an exclusive open succeeds (FileShare.None takes an exclusive lock on Unix too).
        using (new FileStream(_save.FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) { }

        // The case name serves as the failure message, since the byte array alone would not show
        // which content failed.
        Assert.True(_save.MoveAside(SaveFile.UnreadableSuffix, "the unreadable save", out _) == SaveMoveResult.Moved, name);
        Assert.Equal(["GameData.dat.unreadable", "GameData.dat.unreadable.1"], _dir.Names());
        Assert.Equal("an older unreadable save", File.ReadAllText(_save.UnreadablePath));
        Assert.Equal(contents, File.ReadAllBytes(_dir.File("GameData.dat.unreadable.1")));
        Assert.Equal(SaveReadResult.Missing, _save.Read(out _));
        Assert.Equal(SaveMoveResult.Missing, _save.MoveAside(SaveFile.UnreadableSuffix, "the unreadable save", out _)); // nothing left to move
    }

    /// <summary>
    /// Each save set aside keeps every earlier one: numbered, oldest first, passing over a folder in the
    /// way; once every name is taken, the newest takes the last one and the oldest are kept.
    /// </summary>
    [Theory]
    [InlineData(SaveFile.UnreadableSuffix, new int[0], 7, new[] { 1, 2, 3, 4, 7 })]
    [InlineData(SaveFile.ResetSuffix, new int[0], 7, new[] { 1, 2, 3, 4, 7 })]
    [InlineData(SaveFile.UnreadableSuffix, new[] { 0, 2 }, 3, new[] { -1, 1, -1, 2, 3 })]
    public void A_save_set_aside_never_replaces_an_earlier_one(string suffix, int[] folders, int moves, int[] kept)
    {
        // Folders block the chosen copy numbers. With copies 0 and 2 blocked, save 1 lands in copy
        // 1, save 2 in copy 3 and save 3 in copy 4.
        foreach (int copy in folders)
            Directory.CreateDirectory(_save.AsidePath(suffix, copy));
        // With no folders and seven moves, saves 1 to 4 fill copies 0 to 3. Saves 5, 6 and 7 each
        // take copy 4, so only 7 remains there.
        for (int move = 1; move <= moves; move++)
        {
            File.WriteAllText(_save.FilePath, $"damaged save {move}");
            Assert.Equal(SaveMoveResult.Moved, _save.MoveAside(suffix, "a damaged save", out _));
        }

        Assert.False(File.Exists(_save.FilePath));
        // The kept array is indexed by copy number, so it needs an entry for each of the
        // AsideCopies names; changing that constant means changing the test data too.
        for (int copy = 0; copy < SaveFile.AsideCopies; copy++)
        {
            string aside = _save.AsidePath(suffix, copy);
            Assert.Equal("GameData.dat" + suffix + (copy == 0 ? "" : "." + copy), Path.GetFileName(aside));
            // A kept value of -1 stands for a folder that must still be there; other values are
            // the number of the save expected in that copy.
            if (kept[copy] < 0)
                Assert.True(Directory.Exists(aside), $"the folder at {aside} is gone");
            else
                Assert.Equal($"damaged save {kept[copy]}", File.ReadAllText(aside));
        }
    }

    [Fact]
    public void A_read_only_directory_gives_a_failed_write_and_keeps_the_old_save()
    {
        if (OperatingSystem.IsWindows())
            return; // the directory cannot be made read-only for the owner there
        Assert.Equal(SaveWriteResult.Written, _save.Write(Record(10)));
        byte[] before = File.ReadAllBytes(_save.FilePath);
        // Permission bits do not stop root, so the setup itself is asserted; otherwise the write
        // below could succeed for a reason unrelated to SaveFile.
        Assert.True(_dir.MakeReadOnly(), "could not make the test directory read-only (neither mode 0555 nor chattr +i took)");

        Assert.Equal(SaveWriteResult.Failed, _save.Write(Record(20)));
        Assert.Equal(before, File.ReadAllBytes(_save.FilePath));
        Assert.Equal(["GameData.dat"], _dir.Names());
        Assert.Contains(_log, line => line.Contains("failed", StringComparison.Ordinal));
        // Reading needs no write access to the folder, so the old record must still load even
        // though both writing and moving fail.
        Assert.Equal(SaveReadResult.Read, _save.Read(out var data));
        Assert.Equal(10, data!.getCoins());
        Assert.Equal(SaveMoveResult.Failed, _save.MoveAside(SaveFile.UnreadableSuffix, "the unreadable save", out var problem));
        Assert.NotNull(problem);
        Assert.Equal(0, _save.RemoveLeftovers());
    }

    [Fact]
    public void A_save_interrupted_after_the_temporary_file_was_written_leaves_the_old_save_intact()
    {
        Assert.Equal(SaveWriteResult.Written, _save.Write(Record(10)));
        byte[] before = File.ReadAllBytes(_save.FilePath);
        string? temp = null;
        // The hook runs once the temporary file is complete but before it replaces the save.
        // Throwing from it imitates a failure in exactly that gap.
        _save.AfterTempWritten = path =>
        {
            temp = path;
            Assert.Equal(GameDataCodec.Encode(Record(20)), File.ReadAllBytes(path)); // complete before the move
            throw new IOException("the disk went away");
        };

        Assert.Equal(SaveWriteResult.Failed, _save.Write(Record(20)));
        Assert.NotNull(temp);
        // The temporary file must share the save's folder, because a rename can replace a file in
        // one step only within a single file system.
        Assert.Equal(_dir.Path, Path.GetDirectoryName(temp));
        Assert.Equal(before, File.ReadAllBytes(_save.FilePath));
        Assert.Equal(["GameData.dat"], _dir.Names()); // the failed _save cleaned up after itself
        // This also guards the assertion inside the hook: had that one failed, the IOException
        // would not have been thrown and its text would be missing from the log.
        Assert.Contains(_log, line => line.Contains("the disk went away", StringComparison.Ordinal));
    }

    [Fact]
    public void Leftover_temporary_files_are_removed_and_nothing_else()
    {
        // A leftover starts with "GameData.dat." and ends with ".tmp", whatever lies between.
        // Among the others, "other.tmp" lacks the start and "GameData.dat.tmpx" lacks the end, so
        // both must survive.
        string[] leftovers = ["GameData.dat.0123456789abcdef0123456789abcdef.tmp", "GameData.dat.x.tmp"];
        string[] others = ["GameData.dat", "GameData.dat.unreadable", "other.tmp", "GameData.dat.tmpx", "analytics.jsonl"];
        foreach (var name in leftovers.Concat(others))
            File.WriteAllText(_dir.File(name), name);

        Assert.Equal(2, _save.RemoveLeftovers());
        Assert.Equal(others.Order(StringComparer.Ordinal), _dir.Names());
        // The return value counts the files removed, so a second pass gives 0, as does a folder
        // that does not exist.
        Assert.Equal(0, _save.RemoveLeftovers());
        Assert.Equal(0, new SaveFile(_dir.File("no-such-directory")).RemoveLeftovers());
    }

    [Fact]
    public void A_failing_log_does_not_turn_a_failure_into_an_exception()
    {
        // The missing folder forces a failure that SaveFile would report, and the log callback
        // throws in turn. The caller must still get the result value.
        var quiet = new SaveFile(_dir.File("no-such-directory"), _ => throw new InvalidOperationException("log down"));
        Assert.Equal(SaveWriteResult.Failed, quiet.Write(Record(1)));
        Assert.Equal(SaveReadResult.Missing, quiet.Read(out _));
        File.WriteAllBytes(_save.FilePath, [1, 2, 3]);
        Assert.Equal(SaveReadResult.Unreadable, new SaveFile(_dir.Path, _ => throw new InvalidOperationException()).Read(out _));
    }

    [Fact]
    public void A_directory_in_place_of_the_file_is_a_read_failure_not_an_exception()
    {
        // A folder under the save's name cannot be opened or replaced as a file. The read may
        // report any result but success, and the final count of 0 shows that the failed write left
        // no temporary file.
        Directory.CreateDirectory(_save.FilePath);
        Assert.NotEqual(SaveReadResult.Read, _save.Read(out _));
        Assert.Equal(SaveWriteResult.Failed, _save.Write(Record(1)));
        Assert.Equal(0, _save.RemoveLeftovers());
    }
}
