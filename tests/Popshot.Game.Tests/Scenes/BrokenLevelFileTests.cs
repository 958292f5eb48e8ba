/*
 * Gives the game one good level and one with an unknown ball class, and checks that only the bad
 * one is dropped. LevelLoader.Parse returns the failure as a result, which GameSetup takes beside
 * the loaded level.
 */
using Popshot.Engine.Headless;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Tests.Scenes;

public class BrokenLevelFileTests
{
    [Fact]
    public void A_broken_level_file_is_left_out_with_its_message_and_the_game_still_opens()
    {
        var broken = LevelLoader.Parse("Level1.json", """{ "name": "Oops", "time": 60, "theme": 0, "balls": [ { "class": "HugeBall", "x": 5, "y": 2, "direction": "left" } ] }""");
        Assert.False(broken.Succeeded);
        var files = new[] { LevelLoadResult.Loaded("Level0.json", Designs.OneBallAside()), broken };

        using var host = new HeadlessHost(w => GameSetup.Install(w, files));
        host.Step(3);

        Assert.Equal(SceneNames.MainMenu, host.World.Scenes.Current);
        Assert.True(host.World.Scenes.Exists(SceneNames.Level(0)));
        Assert.False(host.World.Scenes.Exists(SceneNames.Level(1)));
        // The log has to name both the file and the place of the bad value in it.
        Assert.Contains(host.Log.Lines, l => l.Line.Contains("Level1.json: balls[0].class", StringComparison.Ordinal));
    }
}
