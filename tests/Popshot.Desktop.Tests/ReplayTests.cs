/*
 * Checks that a recorded session can be played back to the same result. Most tests record a
 * headless session through Run, replay its file into a second, empty data folder, and compare the
 * two save files byte by byte. The others hand damaged or oversized files to StartCommand or to
 * ReplayFile.Read and check the message that refuses them. xUnit makes a new instance for every
 * test case, so the temporary folder and the error writer are never shared between cases.
 */
using Popshot.Desktop.CommandLine;
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Replay;
using Popshot.Desktop.Tests.Support;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Settings;
using Popshot.Game.State;

namespace Popshot.Desktop.Tests;

/// <summary>The game's controllers are class-wide, so the headless sessions here run with nothing else beside them.</summary>
[Collection(DesktopCollection.Name)]
public sealed class ReplayTests : IDisposable
{
    // Long enough for the built-in player to win each of these levels, and go on to the next.
    private const int Frames = 3000;

    /// <summary>
    /// Holds the data folders and the replay file of one case, and is deleted with all its contents
    /// in Dispose.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("popshot-replay-test-");

    /// <summary>
    /// The four cases cover every pairing of earlier progress and rebound keys, each on a different
    /// level and seed.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false, false)]
    [InlineData(2, 2, true, false)]
    [InlineData(5, 4, false, true)]
    [InlineData(9, 1, true, true)]
    public void A_replay_of_a_recorded_win_wins_again_and_leaves_the_same_save(int level, int seed, bool earlierProgress, bool reboundKeys)
    {
        // Only the recorded folder is given the earlier save and the rebound keys. The replay
        // starts from an empty folder, so it can match only if the replay file itself carries that
        // starting state.
        string recorded = Folder("recorded"), replayed = Folder("replayed"), file = Path.Combine(_folder.FullName, "win.jsonl");
        if (earlierProgress)
            File.WriteAllBytes(Path.Combine(recorded, SaveFile.FileName), GameDataCodec.Encode(Progress(level)));
        if (reboundKeys)
            File.WriteAllText(Path.Combine(recorded, SettingsStore.FileName), SettingsCodec.Encode(Rebound()));

        // Playing by itself, the session must win the level within the frames given. The seed is
        // fixed so that a case runs the same way each time.
        Assert.Equal(0, Run(new StartOptions { Headless = true, Autoplay = true, Scene = SceneNames.Level(level), Seed = seed, Frames = Frames, DataDirectory = recorded, Record = file }, out _));
        var won = Saved(recorded);
        // Winning a level opens the next. With earlier progress for level 2, levels 0 to 2 start
        // open, so a true at index 3 can only come from the win.
        Assert.True(won.getLevels()![level + 1], $"the recorded session did not win level {level}");

        // No scene, seed or frame count is passed here: the replay has to take them from the file.
        Assert.Equal(0, Run(new StartOptions { Headless = true, Replay = file, DataDirectory = replayed }, out string said));
        // Whole files are compared rather than chosen fields, so a difference in any saved value
        // fails the test.
        Assert.Equal(File.ReadAllBytes(Path.Combine(recorded, SaveFile.FileName)), File.ReadAllBytes(Path.Combine(replayed, SaveFile.FileName)));
        Assert.Contains("left the save the recording left", said);
        Assert.Equal(Frames, ReplayFile.Read(file).Frames);
    }

    /// <summary>The save a session leaves includes what it saved as it ended, and its replay saves the same.</summary>
    [Fact]
    public void A_session_that_leaves_by_the_map_control_replays_to_the_same_save_with_the_coins_it_banked()
    {
        // No autoplay here: MapLeavingGame brings the session to the map control, and its 250
        // coins are what the save must hold.
        string recorded = Folder("recorded"), replayed = Folder("replayed"), file = Path.Combine(_folder.FullName, "map.jsonl");

        Assert.Equal(0, Run(new StartOptions { Headless = true, Scene = SceneNames.Level(0), Seed = 5, Frames = 600, DataDirectory = recorded, Record = file }, out _, new MapLeavingGame(250)));
        Assert.Equal(250, Saved(recorded).getCoins());

        // A replay runs whichever game module it is handed, so it needs a MapLeavingGame with the
        // same coins as the recording had.
        Assert.Equal(0, Run(new StartOptions { Headless = true, Replay = file, DataDirectory = replayed }, out string said, new MapLeavingGame(250)));
        Assert.Equal(File.ReadAllBytes(Path.Combine(recorded, SaveFile.FileName)), File.ReadAllBytes(Path.Combine(replayed, SaveFile.FileName)));
        Assert.Contains("left the save the recording left", said);
    }

    [Fact]
    public void A_replay_cut_short_plays_what_it_holds_and_says_it_cannot_compare_the_save()
    {
        // Dropping the last line removes the closing record, with its frame count and save hash,
        // and leaves the runs of input whole. All 300 frames can still be played, but there is
        // nothing to compare the save with, and the session still returns 0.
        string file = Path.Combine(_folder.FullName, "cut.jsonl");
        Assert.Equal(0, Run(new StartOptions { Headless = true, Autoplay = true, Scene = SceneNames.Level(0), Seed = 3, Frames = 300, DataDirectory = Folder("a"), Record = file }, out _));
        File.WriteAllLines(file, File.ReadAllLines(file)[..^1]);

        Assert.Equal(0, Run(new StartOptions { Headless = true, Replay = file, DataDirectory = Folder("b") }, out string said));
        Assert.Contains("played all 300 frames", said);
        Assert.Contains("cut short", said);
    }

    [Theory]
    [InlineData("", "the file is empty")]
    [InlineData("{\"seed\":1}", "not a Popshot replay")]
    [InlineData("{\"popshot_replay\":2,\"seed\":1}", "replay format 2")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1}\n{\"frames\":3,\"keys\":[\"Jump\"]}", "line 2: \"Jump\" is not a key the game knows")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1}\n{\"frames\":0}", "line 2: \"frames\" must be 1 or more")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1}\n{\"frames\":2}\n{\"end\":5}", "counts 5 frames but the runs hold 2")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1,\"save\":\"***\"}", "\"save\" must be the save file in base64")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1}\nnot json", "line 2: not JSON")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1}\n{\"end\":null}", "line 2: \"end\" must be the number of frames played")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1}\n{\"frames\":2}\n{\"end\":2,\"save_sha256\":5}", "line 3: \"save_sha256\" must be the save's SHA-256")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1}\n{\"frames\":10,\"stick\":\"x\"}", "line 2: \"stick\" must be a number from -1 to 1")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1}\n{\"frames\":10,\"stick\":true}", "line 2: \"stick\" must be a number from -1 to 1")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1}\n{\"frames\":10,\"pointer\":[\"a\",1]}", "line 2: \"pointer\" must be [x, y]")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1}\n{\"frames\":10,\"keys\":[\"\\ud800\"]}", "line 2: \"keys\" holds characters that are not text")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1}\n{\"frames\":10,\"\\ud800\":1}", "line 2: a field's name holds characters that are not text")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1,\"scene\":\"\\udc00\"}", "line 1: \"scene\" holds characters that are not text")]
    [InlineData("{\"popshot_replay\":1,\"seed\":1,\"scene\":5}", "line 1: \"scene\" must be a scene's name")]
    public void A_damaged_replay_is_refused_with_where_and_why_before_anything_is_written(string text, string message)
    {
        // The data folder is only named here, not created, so finding it afterwards would mean the
        // command had begun to write before it refused the file.
        string file = Path.Combine(_folder.FullName, "bad.jsonl"), data = Path.Combine(_folder.FullName, "untouched");
        File.WriteAllText(file, text);
        // The delegate throws, so a damaged file that got as far as starting the game could not
        // pass this test.
        var run = new StartCommand(_ => throw new InvalidOperationException("the game started")).Run(["--headless", "--replay", file, "--data-dir", data], TextWriter.Null, _error);

        Assert.Equal(1, run);
        Assert.Contains(message, _error.ToString());
        Assert.False(Directory.Exists(data));
    }

    public static TheoryData<string, string> PastALimit => new()
    {
        { "a line of input over 4 KB", $"line 2: the line is longer than the {ReplayFile.MaxLineBytes} bytes" },
        { "a first line over 4 MB", $"line 1: the line is longer than the {ReplayFile.MaxHeaderBytes} bytes" },
        { "more runs than a million", $"line {ReplayFile.MaxRuns + 2}: more than {ReplayFile.MaxRuns} runs of input" },
    };

    /// <summary>The limits are far beyond any recording, so these files are made to pass them by one.</summary>
    [Theory]
    [MemberData(nameof(PastALimit))]
    public void A_replay_past_a_limit_is_refused_naming_the_file_and_the_line(string kind, string message)
    {
        string file = Path.Combine(_folder.FullName, "limit.jsonl");
        const string header = "{\"popshot_replay\":1,\"seed\":1}";
        // The writer must be closed before the file is read, or its last buffered text would be
        // missing. The fixed newline keeps the file the same on every platform.
        using (var writer = new StreamWriter(file) { NewLine = "\n" })
        {
            switch (kind)
            {
                // The padding alone is as long as the limit, one byte for each x, so the JSON
                // around it carries the line past.
                case "a line of input over 4 KB":
                    writer.WriteLine(header);
                    writer.WriteLine($"{{\"frames\":1,\"pad\":\"{new string('x', ReplayFile.MaxLineBytes)}\"}}");
                    break;
                case "a first line over 4 MB":
                    writer.WriteLine($"{{\"popshot_replay\":1,\"seed\":1,\"pad\":\"{new string('x', ReplayFile.MaxHeaderBytes)}\"}}");
                    break;
                // Takes any kind not named above, so a new row in PastALimit without a case of its
                // own would silently test the run limit instead.
                default:
                    writer.WriteLine(header);
                    // The <= writes one run more than the limit allows.
                    for (int i = 0; i <= ReplayFile.MaxRuns; i++)
                        writer.WriteLine("{\"frames\":1}");
                    break;
            }
        }

        // Reads the file directly, without a session, and expects the message to begin its
        // complaint with the file's path and then the line.
        var refused = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(file));
        Assert.Contains($"{file}, {message}", refused.Message);
    }

    /// <summary>
    /// Receives what StartCommand reports; only the damaged replay test uses it.
    /// </summary>
    private readonly StringWriter _error = new();

    public void Dispose()
    {
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// Runs one session and hands back what it printed. A code other than 0 fails here, with the
    /// session's error text as the message, so a caller only ever gets 0. Without a module of the
    /// caller's own, the real game is played.
    /// </summary>
    private static int Run(StartOptions options, out string said, IGameModule? game = null)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // Launcher.Run takes the error writer before the output writer; both have the same type,
        // so the compiler would not notice them swapped.
        int code = Launcher.Run(options, game ?? new PopshotGameModule(), error, output);
        said = output.ToString();
        Assert.True(code == 0, error.ToString());
        return code;
    }

    /// <summary>A player further on: a character of their own bought, coins, and every level up to this one open.</summary>
    private static GameData Progress(int level)
    {
        // Opens levels 0 up to and including this one and leaves the next closed, so that a win
        // has something to change.
        var levels = new bool[SceneNames.LevelCount];
        for (int i = 0; i <= level; i++)
            levels[i] = true;
        var data = new GameData();
        data.setCoins(4321);
        data.setHighScore(900);
        // The chosen player must be one that is owned: index 2 is true in the array given to
        // setPlayers.
        data.setSelectedPlayer(2);
        data.setOpenedPlayers(1);
        data.setPlayers([true, false, true, false, false, false]);
        data.setLevels(levels);
        data.setWeapons([true, false, false, false]);
        data.setAchievements(new bool[8]);
        data.setCollectedItems(new bool[SceneNames.LevelCount]);
        data.setIsMusicOn(true);
        return data;
    }

    /// <summary>Settings whose first keys to walk and to shoot are other than the game's own.</summary>
    private static GameSettings Rebound()
    {
        var settings = new GameSettings();
        // Each binding must be accepted. A refused one would leave the game's own key in place,
        // and the replay could then match without the settings having been carried over.
        Assert.True(settings.Bindings.TryBind(BindingSlot.Key(GameAction.Shoot, 0), InputKey.W).IsBound);
        Assert.True(settings.Bindings.TryBind(BindingSlot.Key(GameAction.WalkLeft, 0), InputKey.S).IsBound);
        return settings;
    }

    /// <summary>
    /// Reads the save a session left in the folder, failing the test if there is none or it cannot
    /// be decoded.
    /// </summary>
    private static GameData Saved(string folder)
    {
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(Path.Combine(folder, SaveFile.FileName)), out var data));
        return data;
    }

    private string Folder(string name) => _folder.CreateSubdirectory(name).FullName;
}
