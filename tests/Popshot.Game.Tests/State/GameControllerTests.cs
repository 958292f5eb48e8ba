/*
 * Starts a bare GameController on a headless host over a data folder of its own, then checks its
 * values in memory, the files on disk, the log and SaveProblem. A test usually plants something at
 * GameData.dat, calls Host and then Start, and by the time Start returns the save has been dealt
 * with. That save is either taken, set aside under another name and replaced by defaults, or left
 * alone while saving is held back. A second Host over the same folder plays the part of a restart.
 */
using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Game.State;

namespace Popshot.Game.Tests.State;

/// <summary>Start-up of the game state: first start, a good save, a bad save, a duplicate controller.</summary>
public sealed class GameControllerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the files of
    /// another.
    /// </summary>
    private readonly DataFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void First_start_sets_defaults_and_writes_the_first_start_file()
    {
        using var host = Host();
        var game = Start(host);

        Assert.Same(game, GameController.instance);
        Assert.False(game.isMusicOn);
        Assert.Equal([true, false, false, false, false, false], game.players);
        Assert.Equal(40, game.levels.Length);
        Assert.True(game.levels[0] && !game.levels[1]);
        // The file is compared byte for byte, so a changed default value or a changed encoding
        // shows up here.
        Assert.Equal(GameDataCodec.Encode(NrbfTestFiles.FirstStartRecord()), File.ReadAllBytes(_dir.File("GameData.dat")));
    }

    [Fact]
    public void A_good_save_is_taken_and_nothing_is_written_at_start()
    {
        var stored = NrbfTestFiles.FirstStartRecord();
        stored.setCoins(1234);
        stored.setIsMusicOn(true);
        // Stored as true but expected to be false after the start: unlike the coins and the music
        // setting, this flag is not taken over from the file.
        stored.setDoubleCoins(true);
        stored.getLevels()![3] = true;
        File.WriteAllBytes(_dir.File("GameData.dat"), GameDataCodec.Encode(stored));
        // Read after the file is planted, so an equal time later shows that start-up did not write
        // the save again, even with the same content.
        var before = File.GetLastWriteTimeUtc(_dir.File("GameData.dat"));

        using var host = Host();
        var game = Start(host);

        Assert.Equal(1234, game.coins);
        Assert.True(game.isMusicOn);
        Assert.True(game.levels[3]);
        Assert.False(game.doubleCoins);
        Assert.False(game.isGameStartedFirstTime);
        Assert.Equal(before, File.GetLastWriteTimeUtc(_dir.File("GameData.dat")));
        Assert.DoesNotContain("GameData.dat.unreadable", _dir.Names());
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("cut")]
    public void An_unreadable_save_is_kept_aside_and_the_defaults_take_its_place(string damage)
    {
        // Serves twice: its first 200 bytes make the "cut" case, and the whole is what the fresh
        // save must equal afterwards.
        var good = GameDataCodec.Encode(NrbfTestFiles.FirstStartRecord());
        byte[] bad = damage switch
        {
            "empty" => [],
            "garbage" => [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37))],
            _ => good[..200],
        };
        File.WriteAllBytes(_dir.File("GameData.dat"), bad);

        using var host = Host();
        var game = Start(host);

        Assert.Equal(0, game.coins);
        Assert.Equal(bad, File.ReadAllBytes(_dir.File("GameData.dat.unreadable")));
        Assert.Equal(good, File.ReadAllBytes(_dir.File("GameData.dat")));
        Assert.Contains(host.Log.Lines, l => l.Line.Contains("GameData.dat", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_first_start_flag_resets_the_state_and_keeps_the_old_file_aside()
    {
        var stored = NrbfTestFiles.FirstStartRecord();
        stored.setCoins(999);
        // The file decodes well but asks for a fresh start, which is why it is kept under the
        // .reset name and not as .unreadable.
        stored.setIsGameStartedFirstTime(true);
        byte[] before = GameDataCodec.Encode(stored);
        File.WriteAllBytes(_dir.File("GameData.dat"), before);

        using var host = Host();
        var game = Start(host);

        Assert.Equal(0, game.coins);
        Assert.False(game.isGameStartedFirstTime);
        Assert.Equal(GameDataCodec.Encode(NrbfTestFiles.FirstStartRecord()), File.ReadAllBytes(_dir.File("GameData.dat")));
        Assert.Equal(before, File.ReadAllBytes(_dir.File("GameData.dat.reset")));
        Assert.Contains(host.Log.Lines, l => l.Line.Contains("GameData.dat.reset", StringComparison.Ordinal));
    }

    [Fact]
    public void Saved_progress_comes_back_at_the_next_start_and_the_level_values_pass_through()
    {
        var stored = NrbfTestFiles.FirstStartRecord();
        // The test sets these two in the file and never on the controller, so finding 7 and 9
        // after a save shows that they are carried over from the loaded record.
        stored.StoredCurrentLevel = 7;
        stored.StoredLastLevel = 9;
        File.WriteAllBytes(_dir.File("GameData.dat"), GameDataCodec.Encode(stored));
        // The block disposes the first host before the second one opens the same folder.
        using (var host = Host())
        {
            var game = Start(host);
            game.coins = 500;
            game.levels[1] = true;
            game.Save();
        }

        using var again = Host();
        var next = Start(again);
        Assert.Equal(500, next.coins);
        Assert.True(next.levels[1]);
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(_dir.File("GameData.dat")), out var file));
        Assert.Equal(7, file.StoredCurrentLevel);
        Assert.Equal(9, file.StoredLastLevel);
    }

    [Fact]
    public void A_second_controller_removes_itself_and_leaves_the_first_alone()
    {
        using var host = Host();
        var first = Start(host);
        // The 42 is never saved, so a second controller that loaded the file into the first would
        // turn it back to 0.
        first.coins = 42;

        var second = Start(host);
        host.Step();

        Assert.Same(first, GameController.instance);
        Assert.False(second.Owner.IsAlive);
        Assert.Equal(42, first.coins);
    }

    [Fact]
    public void A_read_only_data_directory_leaves_the_game_running_with_its_state_in_memory()
    {
        // If the folder cannot be made read-only, the test fails here and does not go on to prove
        // nothing.
        Assert.True(_dir.MakeReadOnly(), "the test needs a directory that refuses new files");
        using var host = Host();
        var game = Start(host);
        game.coins = 77;
        game.Save();
        host.Step();

        Assert.Equal(77, game.coins);
        Assert.False(File.Exists(_dir.File("GameData.dat")));
        Assert.Contains("GameData.dat cannot be written", game.SaveProblem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_good_save_in_a_folder_that_takes_no_new_file_says_so_at_start()
    {
        File.WriteAllBytes(_dir.File("GameData.dat"), GameDataCodec.Encode(NrbfTestFiles.FirstStartRecord()));
        Assert.True(_dir.MakeReadOnly(), "the test needs a directory that refuses new files");
        using var host = Host();
        var game = Start(host);

        // No save was asked for, so start-up itself has to find out that the folder refuses new
        // files, and the list of names shows that finding out leaves nothing behind.
        Assert.Contains("GameData.dat cannot be written", game.SaveProblem, StringComparison.Ordinal);
        Assert.Equal(["GameData.dat"], _dir.Names());
    }

    [Theory]
    [InlineData("no permission")]
    [InlineData("a link that leads in a circle")]
    public void A_save_that_cannot_be_opened_is_never_written_over_and_its_progress_comes_back_once_it_can_be_read(string cause)
    {
        if (OperatingSystem.IsWindows())
            return; // file modes as the test needs them are Unix's
        var stored = NrbfTestFiles.FirstStartRecord();
        stored.setCoins(4321);
        stored.getLevels()![5] = true;
        byte[] progress = GameDataCodec.Encode(stored);
        string save = _dir.File("GameData.dat");
        File.SetUnixFileMode(_dir.Path, (UnixFileMode)0x1FF); // the ordinary account may write in the folder
        if (cause == "no permission")
        {
            File.WriteAllBytes(save, progress);
            File.SetUnixFileMode(save, UnixFileMode.None);
        }
        else
        {
            File.WriteAllBytes(_dir.File("kept.dat"), progress);
            // GameData.dat leads to hop and hop leads back to GameData.dat, so opening the save
            // fails although the progress lies unharmed in kept.dat.
            File.CreateSymbolicLink(save, "hop");
            File.CreateSymbolicLink(_dir.File("hop"), "GameData.dat");
        }

        // File modes do not hold back a root account, so the start that must be refused runs as an
        // ordinary user.
        OrdinaryUser.Run(() =>
        {
            using var host = Host();
            var game = Start(host);
            Assert.Equal(0, game.coins);
            Assert.True(game.levels[0] && !game.levels[5]);
            Assert.Contains("GameData.dat cannot be opened", game.SaveProblem, StringComparison.Ordinal);
            // Two saves with changed coins must leave the file as it was, and the log must mention
            // the problem once and not once per save.
            game.coins = 50;
            game.Save();
            game.Save();
            host.Step();
            Assert.Single(host.Log.Lines, l => l.Line.Contains("progress cannot be saved", StringComparison.Ordinal));
        });

        if (cause == "no permission")
        {
            // The mode is still None at this read, so this outer part depends on an account that
            // file modes do not bind.
            Assert.Equal(progress, File.ReadAllBytes(save));
            File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite);
        }
        else
        {
            // A save that replaced the link with a file of its own would leave no link target
            // here.
            Assert.Equal("hop", new FileInfo(save).LinkTarget);
            Assert.Equal("GameData.dat", new FileInfo(_dir.File("hop")).LinkTarget);
            File.Delete(_dir.File("hop"));
            // The circle is broken: GameData.dat now leads through hop to kept.dat, and the 4321
            // coins can be read.
            File.CreateSymbolicLink(_dir.File("hop"), "kept.dat");
        }

        Assert.DoesNotContain(_dir.Names(), n => n.EndsWith(".unreadable", StringComparison.Ordinal));
        using var later = Host();
        var next = Start(later);
        Assert.Equal(4321, next.coins);
        Assert.True(next.levels[5]);
        Assert.Null(next.SaveProblem);
    }

    /// <summary>
    /// A save that makes way for the first-start values is set aside past any folder in the way; one that
    /// cannot be set aside at all stays where it is, and nothing is written over it until it has gone.
    /// </summary>
    [Theory]
    [InlineData("unreadable", 1, 1)]
    [InlineData("unreadable", SaveFile.AsideCopies, -1)]
    [InlineData("asking for a fresh start", 1, 1)]
    [InlineData("asking for a fresh start", SaveFile.AsideCopies, -1)]
    public void A_save_making_way_for_a_fresh_start_is_set_aside_or_never_written_over(string kind, int foldersInTheWay, int keptAs)
    {
        var stored = NrbfTestFiles.FirstStartRecord();
        stored.setCoins(1778);
        stored.setIsGameStartedFirstTime(kind != "unreadable");
        // The unreadable kind is cut to 200 bytes; the other is whole and carries the first-start
        // flag.
        byte[] before = kind == "unreadable" ? GameDataCodec.Encode(stored)[..200] : GameDataCodec.Encode(stored);
        string suffix = kind == "unreadable" ? SaveFile.UnreadableSuffix : SaveFile.ResetSuffix;
        // Used for its paths alone; the game under test does its own reading and writing.
        var names = new SaveFile(_dir.Path);
        // Folders take the aside names from copy 0 upwards. One folder pushes the old save on to
        // copy 1; with AsideCopies folders no name is left, which the expected value -1 stands
        // for.
        for (int copy = 0; copy < foldersInTheWay; copy++)
            Directory.CreateDirectory(names.AsidePath(suffix, copy));
        File.WriteAllBytes(names.FilePath, before);

        using var host = Host();
        var game = Start(host);
        game.coins = 5;
        game.Save();
        // The second save is there for the failing cases, where the log may hold the complaint
        // just once.
        game.Save();

        Assert.Equal(foldersInTheWay, Enumerable.Range(0, SaveFile.AsideCopies).Count(copy => Directory.Exists(names.AsidePath(suffix, copy))));
        if (keptAs >= 0)
        {
            Assert.Equal(before, File.ReadAllBytes(names.AsidePath(suffix, keptAs)));
            Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(names.FilePath), out var written));
            Assert.Equal(5, written.getCoins());
            Assert.Null(game.SaveProblem);
            return;
        }

        Assert.Equal(before, File.ReadAllBytes(names.FilePath));
        Assert.Contains("GameData.dat cannot be set aside", game.SaveProblem, StringComparison.Ordinal);
        Assert.Single(host.Log.Lines, l => l.Line.Contains("progress cannot be saved", StringComparison.Ordinal));
        // With the old save gone there is nothing left to protect, so the same controller, still
        // running, must write its 5 coins.
        File.Delete(names.FilePath);
        game.Save();
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(names.FilePath), out var afterwards));
        Assert.Equal(5, afterwards.getCoins());
    }

    [Fact]
    public void A_save_that_could_not_be_opened_and_has_gone_is_written_again()
    {
        string save = _dir.File("GameData.dat");
        // A link to itself is the shortest circle: the name exists but cannot be opened.
        File.CreateSymbolicLink(save, "GameData.dat");
        using var host = Host();
        var game = Start(host);
        Assert.NotNull(game.SaveProblem);

        File.Delete(save);
        game.coins = 60;
        game.Save();

        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(save), out var written));
        Assert.Equal(60, written.getCoins());
    }

    [Theory]
    [InlineData("a directory")]
    [InlineData("a named pipe")]
    [InlineData("a link to an endless device")]
    [InlineData("a file larger than any save")]
    public async Task Something_that_is_no_save_file_is_set_aside_without_blocking_and_a_good_save_takes_its_place(string kind)
    {
        string save = _dir.File("GameData.dat");
        switch (kind)
        {
            case "a directory":
                Directory.CreateDirectory(save);
                break;
            case "a named pipe":
                // Opening a pipe for reading normally waits for a writer, and none comes in this
                // test.
                Assert.True(_dir.MakeNamedPipe("GameData.dat"), "mkfifo failed");
                break;
            case "a link to an endless device":
                // This device never reaches an end, so a read up to the end of the file would not
                // finish.
                File.CreateSymbolicLink(save, "/dev/zero");
                break;
            default:
                // SetLength gives the file its size, 52,428,800 bytes, without the test having to
                // write any content.
                using (var big = File.Create(save))
                    big.SetLength(50L * 1024 * 1024);
                break;
        }

        using var host = Host();
        // Start runs on another thread with a limit of 20 seconds, so a blocking read ends in a
        // timeout and does not hang the whole test run.
        var game = await Task.Run(() => Start(host)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(0, game.coins);
        // Path.Exists also answers for directories, where File.Exists would say false.
        Assert.True(Path.Exists(_dir.File("GameData.dat.unreadable")), kind + " was not set aside");
        Assert.Equal(GameDataCodec.Encode(NrbfTestFiles.FirstStartRecord()), File.ReadAllBytes(save));
        Assert.Contains(host.Log.Lines, l => l.Line.Contains("GameData.dat.unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_that_is_a_link_is_written_through_it_and_stays_a_link()
    {
        string elsewhere = Directory.CreateDirectory(_dir.File("synced")).FullName;
        File.WriteAllBytes(Path.Combine(elsewhere, "mine.dat"), GameDataCodec.Encode(NrbfTestFiles.FirstStartRecord()));
        File.CreateSymbolicLink(_dir.File("GameData.dat"), Path.Combine(elsewhere, "mine.dat"));

        using var host = Host();
        var game = Start(host);
        game.coins = 310;
        game.Save();

        // Saving by putting a new file in place of the link would lose this target and leave the
        // old coins in mine.dat.
        Assert.Equal(Path.Combine(elsewhere, "mine.dat"), new FileInfo(_dir.File("GameData.dat")).LinkTarget);
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(Path.Combine(elsewhere, "mine.dat")), out var kept));
        Assert.Equal(310, kept.getCoins());
        // Nothing besides the save may remain in the folder that the link leads to, such as a
        // temporary file.
        Assert.Equal(["mine.dat"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
    }

    /// <summary>The end of the run writes the save only when the live state differs from what the file holds.</summary>
    [Theory]
    [InlineData(1234, false)]
    [InlineData(1300, true)]
    public void The_end_of_the_run_saves_only_what_the_file_lacks(int coins, bool written)
    {
        var stored = NrbfTestFiles.FirstStartRecord();
        stored.setCoins(1234);
        File.WriteAllBytes(_dir.File("GameData.dat"), GameDataCodec.Encode(stored));
        using var host = Host();
        var game = Start(host);
        game.coins = coins;

        host.World.EndRun();

        // 1234 coins match the file, so the count stays 0; 1300 differ from it, so the end of the
        // run writes once.
        Assert.Equal(written ? 1 : 0, game.SavesWritten);
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(_dir.File("GameData.dat")), out var file));
        Assert.Equal(coins, file.getCoins());
    }

    [Fact]
    public void A_save_that_fails_at_the_end_of_the_run_keeps_the_last_save_and_stops_nothing()
    {
        byte[] last = GameDataCodec.Encode(NrbfTestFiles.FirstStartRecord());
        File.WriteAllBytes(_dir.File("GameData.dat"), last);
        using var host = Host();
        var game = Start(host);
        // Closed off after the start, so that start-up finds the folder in order and the trouble
        // first appears at the end of the run.
        Assert.True(_dir.MakeReadOnly(), "the test needs a directory that refuses new files");
        game.coins = 900;

        host.World.EndRun();

        // The count reaches 1 although the file keeps its old bytes, so it includes an attempt
        // that failed.
        Assert.Equal(1, game.SavesWritten);
        Assert.Equal(last, File.ReadAllBytes(_dir.File("GameData.dat")));
        Assert.Contains("GameData.dat cannot be written", game.SaveProblem, StringComparison.Ordinal);
    }

    private HeadlessHost Host() => new(dataDirectory: _dir.Path);

    /// <summary>
    /// Puts a new controller on an object of its own and adds that object to the world. Calling it
    /// twice on one host is how the duplicate test gets its second controller.
    /// </summary>
    private static GameController Start(HeadlessHost host)
    {
        var o = new GameObject("GameController");
        var controller = o.Add(new GameController());
        host.World.Add(o);
        return controller;
    }
}
