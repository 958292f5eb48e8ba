using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Game.State;

namespace Popshot.Game.Tests.State;

/// <summary>Start-up of the game state: first start, a good save, a bad save, a duplicate controller.</summary>
public sealed class GameControllerTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public GameControllerTests() => GameController.instance = null;

    public void Dispose()
    {
        GameController.instance = null;
        _dir.Dispose();
    }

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
        Assert.Equal(GameDataCodec.Encode(NrbfTestFiles.FirstStartRecord()), File.ReadAllBytes(_dir.File("GameData.dat")));
    }

    [Fact]
    public void A_good_save_is_taken_and_nothing_is_written_at_start()
    {
        var stored = NrbfTestFiles.FirstStartRecord();
        stored.setCoins(1234);
        stored.setIsMusicOn(true);
        stored.setDoubleCoins(true);
        stored.getLevels()![3] = true;
        File.WriteAllBytes(_dir.File("GameData.dat"), GameDataCodec.Encode(stored));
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
    public void A_stored_first_start_flag_resets_the_state()
    {
        var stored = NrbfTestFiles.FirstStartRecord();
        stored.setCoins(999);
        stored.setIsGameStartedFirstTime(true);
        File.WriteAllBytes(_dir.File("GameData.dat"), GameDataCodec.Encode(stored));

        using var host = Host();
        var game = Start(host);

        Assert.Equal(0, game.coins);
        Assert.False(game.isGameStartedFirstTime);
    }

    [Fact]
    public void Saved_progress_comes_back_at_the_next_start_and_the_level_values_pass_through()
    {
        var stored = NrbfTestFiles.FirstStartRecord();
        stored.StoredCurrentLevel = 7;
        stored.StoredLastLevel = 9;
        File.WriteAllBytes(_dir.File("GameData.dat"), GameDataCodec.Encode(stored));
        using (var host = Host())
        {
            var game = Start(host);
            game.coins = 500;
            game.levels[1] = true;
            game.Save();
        }

        GameController.instance = null;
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
        Assert.True(_dir.MakeReadOnly(), "the test needs a directory that refuses new files");
        using var host = Host();
        var game = Start(host);
        game.coins = 77;
        game.Save();
        host.Step();

        Assert.Equal(77, game.coins);
        Assert.False(File.Exists(_dir.File("GameData.dat")));
    }

    private HeadlessHost Host() => new(dataDirectory: _dir.Path);

    private static GameController Start(HeadlessHost host)
    {
        var o = new GameObject("GameController");
        var controller = o.Add(new GameController());
        host.World.Add(o);
        return controller;
    }
}
