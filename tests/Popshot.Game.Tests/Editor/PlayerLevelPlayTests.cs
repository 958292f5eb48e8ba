/*
 * Plays levels made by a player and checks what they may and may not touch in the saved game.
 * LevelScenario.PlayerLevel starts the run, and the tests then step it to its end and compare the
 * game state, the saved file and the scene reached. They cover a win, a try started from the
 * editor, the music switch, and a start with no level file.
 */
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Content.Levels;
using Popshot.Game.Editor;
using Popshot.Game.Menus;

namespace Popshot.Game.Tests.Editor;

public class PlayerLevelPlayTests
{
    [Fact]
    public void Winning_a_player_level_pays_coins_but_leaves_the_forty_levels_progress_untouched_and_keeps_its_best_score_with_the_level()
    {
        var design = Designs.OneBallAside() with { SpecialItem = new SpecialItemDesign(-6, -3.4f) };
        string? dataDirectory = null;
        PlayerLevelStore? store = null;
        // The store can only be made once the scenario has its data directory, so the callback
        // builds it there and keeps it for the checks at the end.
        using var game = LevelScenario.PlayerLevel(design, "mine", dir => store = new PlayerLevelStore(dataDirectory = dir));
        // The arrays are copied, because comparing the live arrays with themselves after the win
        // would prove nothing.
        bool[] levels = [.. game.Game.levels];
        bool[] items = [.. game.Game.collectedItems];
        int currentLevel = game.Game.currentLevel;
        game.Play().Untouchable();
        var item = game.World.FindWithTag(Tags.InGameCollectable)!;
        // The item is moved onto the character, so picking it up needs no walking. It is taken
        // before the last ball is popped, since that ends the level.
        item.Position = game.Player.Owner.Position;
        game.StepUntil(() => !item.IsShown, 120, "the special item taken");

        game.Hover(game.Ball(Tags.SmallestBall), game.OverTheGun(1));
        // A smallest ball pays no coins, so the 120 set just before the last shot is the exact
        // amount that must be saved.
        game.Level.coins = 120;
        game.Fire();
        game.StepUntil(() => game.Host.Find("LevelFinishedPanel").IsShown, 600, "the level-finished panel");

        Assert.Equal(levels, game.Game.levels);
        Assert.Equal(levels, game.Saved().getLevels());
        Assert.Equal(items, game.Saved().getCollectedItems());
        Assert.Equal(currentLevel, game.Game.currentLevel);
        Assert.Equal(120, game.Saved().getCoins());
        // The score goes to the level's own record in the store, while the high score of the saved
        // game stays at 0.
        Assert.Equal(0, game.Saved().getHighScore());
        Assert.True(store!.BestScore("mine") > 0);
        Assert.NotNull(dataDirectory);

        // The map button leads back to the list of player levels.
        Assert.True(game.Host.Press("FinishedMapButton"));
        game.StepUntil(() => game.World.Scenes.Current == SceneNames.YourLevels, 300, "the return to your levels");
    }

    [Fact]
    public void A_try_from_the_editor_ends_with_its_first_attempt_and_comes_back_to_the_editor_with_the_level_as_it_was()
    {
        // The ball starts close by and moves right, towards the character. Nothing is fired and
        // the character is not made untouchable, so the first attempt ends in a hit.
        var design = Designs.Level([new BallDesign(Tags.SmallestBall, -1, -1, MoveLeft: false)]);
        using var game = LevelScenario.PlayerLevel(design, tryingOut: true);
        var bench = EditorBench.Of(game.World);
        game.Play();

        game.StepUntil(() => game.World.Scenes.Current == SceneNames.Editor, 1200, "the return to the editor");

        // The bench must hold the very same design object, with no history added by the try.
        Assert.Same(design, bench.Level!.Design);
        Assert.False(bench.Level.CanUndo);
        // Holds only if currentLives is 1 after the try.
        Assert.Equal(2, game.Game.currentLives + 1);
    }

    [Fact]
    public void Switching_the_music_on_in_a_player_level_leaves_it_for_the_menus_as_in_the_forty()
    {
        using var game = LevelScenario.PlayerLevel(Designs.OneBallAside());
        game.Play();
        var music = MusicController.instance!;
        // The music is stopped first, so that silence after the switch shows the switch did not
        // start it. Only the setting may change during the level.
        music.StopBGMusic();

        MusicSwitch.Set(game.World, on: true);

        Assert.False(music.bgMusic.IsPlaying);
        Assert.True(game.Game.isMusicOn);
    }

    [Fact]
    public void Asking_for_the_player_level_scene_with_no_level_file_opens_the_game_as_usual()
    {
        using var host = new HeadlessHost(w => GameSetup.Install(w, Array.Empty<LevelDesign>(), SceneNames.PlayerLevel), 1);

        Assert.True(host.StepUntil(() => host.World.Scenes.Current == SceneNames.MainMenu, 600), $"the game opened on {host.World.Scenes.Current}");
        // A missing level file leads to the main menu and is explained in the log, but not at
        // error level.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(host.Log.Lines, l => l.Line.Contains("none was given (--level FILE)", StringComparison.Ordinal));
    }
}
