/*
 * Starts a three-level game directly at index 2 and checks the state a level select would have
 * left: the current level, the loading screen, the first labels and the cleared start flag. Play
 * then takes the loading screen away, and the long-lived controllers must be present.
 */
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Menus;

namespace Popshot.Game.Tests.Scenes;

public class StartupTests
{
    [Fact]
    public void A_level_asked_for_at_start_is_started_as_the_level_select_starts_it()
    {
        LevelDesign[] designs = [Designs.OneBallAside(), Designs.OneBallAside(), Designs.OneBallAside()];
        using var game = new LevelScenario(designs, 2);

        Assert.Equal(SceneNames.Level(2), game.World.Scenes.Current);
        Assert.Equal(2, game.Game.currentLevel);
        // This has to be checked before Play, after which the loading screen is hidden.
        Assert.True(LoadingScreen.instance!.bgImage.IsShown);
        game.Host.Step();
        Assert.Equal("x2", game.Host.LabelText("LiveText"));
        Assert.Equal("Score x0", game.Host.LabelText("ScoreText"));
        Assert.False(game.Game.isGameStartedFromLevelMenu);

        game.Play();
        Assert.False(LoadingScreen.instance!.bgImage.IsShown);
        Assert.NotNull(game.Host.World.FindByName("GameController"));
        Assert.NotNull(game.Host.World.FindByName("MusicController"));
    }
}
