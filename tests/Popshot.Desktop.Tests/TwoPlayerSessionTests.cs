/*
 * Runs whole game sessions in process through StartCommand and Launcher, and judges them by what
 * they leave behind: the exit code, the printed text, the recorded replay and the save decoded
 * from the data directory. xUnit builds a new instance for each test, so each has its own
 * temporary folder, which Dispose deletes. Fixed frame counts let the headless sessions end
 * without anyone closing them.
 */
using Popshot.Desktop.CommandLine;
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Replay;
using Popshot.Desktop.Tests.Support;
using Popshot.Game.State;

namespace Popshot.Desktop.Tests;

/// <summary><c>--players 2</c> from the command line: two built-in players win, and a two-player session replays as two players.</summary>
[Collection(DesktopCollection.Name)]
public sealed class TwoPlayerSessionTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("popshot-two-players-");

    [Fact]
    public void Two_built_in_players_win_the_first_level_and_the_save_opens_the_second()
    {
        string data = Folder("data");
        Assert.Equal(0, Run(["--headless", "--autoplay", "--players", "2", "--scene", "Level0", "--frames", "3000", "--data-dir", data], out _));
        // The list counts from zero, so index 1 is the level after Level0; it opens only if the
        // two players won within the 3000 frames.
        Assert.True(Saved(data).getLevels()![1], "the second level is still locked");
    }

    [Fact]
    public void A_recorded_two_player_session_replays_as_two_players_to_the_same_save()
    {
        string recorded = Folder("recorded"), file = Path.Combine(_folder.FullName, "two.jsonl");
        Assert.Equal(0, Run(["--headless", "--autoplay", "--players", "2", "--scene", "Level4", "--seed", "6", "--frames", "2400", "--data-dir", recorded, "--record", file], out _));
        Assert.Equal(2, ReplayFile.Read(file).Header.Players);
        // Winning Level4 opens index 5. Without this check a lost session could replay to the same
        // save and the test would prove little.
        Assert.True(Saved(recorded).getLevels()![5], "the recorded session did not win");

        // No --players is given here, because the count has to come from the recording's header.
        // The data directory is a fresh one, so the recorded session's save is not already lying
        // there.
        Assert.Equal(0, Run(["--headless", "--replay", file, "--data-dir", Folder("replayed")], out string said));
        Assert.Contains("left the save the recording left", said);
    }

    [Theory]
    [InlineData(new[] { "--players", "3" }, "--players needs 1 or 2, not \"3\"")]
    [InlineData(new[] { "--players", "two" }, "--players needs 1 or 2, not \"two\"")]
    [InlineData(new[] { "--replay", "no-such-replay.jsonl", "--players", "2" }, "leave out --players")]
    public void A_bad_player_count_is_refused_before_anything_starts(string[] args, string message)
    {
        var error = new StringWriter();
        // The launch callback only throws, so no game can start here and the expected text has to
        // come from the checking of the arguments.
        int code = new StartCommand(_ => throw new InvalidOperationException("the game started")).Run(args, TextWriter.Null, error);
        Assert.Equal(1, code);
        Assert.Contains(message, error.ToString());
    }

    [Fact]
    public void A_one_player_recording_writes_no_player_count_and_a_damaged_one_is_refused()
    {
        Assert.DoesNotContain("players", ReplayFile.HeaderLine(new ReplayHeader(1, null, false, null)));
        string file = Path.Combine(_folder.FullName, "bad.jsonl");
        File.WriteAllText(file, "{\"popshot_replay\":1,\"seed\":1,\"players\":5}\n");
        Assert.Contains("\"players\" must be 1 or 2, not 5", Assert.Throws<ReplayFileException>(() => ReplayFile.Read(file)).Message);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private static int Run(string[] args, out string said)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = new StartCommand(options => Launcher.Run(options, new PopshotGameModule(), error, output)).Run(args, output, error);
        said = output.ToString();
        // A nonzero code fails here with the error output as the message, so callers only ever get
        // 0 back.
        Assert.True(code == 0, error.ToString());
        return code;
    }

    private static GameData Saved(string folder)
    {
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(Path.Combine(folder, SaveFile.FileName)), out var data));
        return data;
    }

    private string Folder(string name) => _folder.CreateSubdirectory(name).FullName;
}
