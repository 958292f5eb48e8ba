/*
 * Loads the game's levels once and plays each for a few seconds, to show that they build and run.
 */
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Tests.Scenes;

public class LevelFilesPlayTests
{
    private static readonly LevelDesign[] Levels = [.. LevelLoader.LoadAll().Select(r => r.Design!)];

    public static TheoryData<int> Indices => [.. Enumerable.Range(0, SceneNames.LevelCount)];

    [Theory]
    [MemberData(nameof(Indices))]
    public void Every_level_of_the_game_builds_and_plays(int level)
    {
        using var game = new LevelScenario(Levels, level).Play().Untouchable();
        Assert.True(game.SmallBalls > 0);
        Assert.Equal(Levels[level].Time, game.Level.levelTime, 0);
        game.Fire();
        game.Host.StepSeconds(3);
        // The shot may clear the field, so a level that has ended is accepted only when no small
        // balls are left.
        Assert.True(game.Level.levelInProgress || game.SmallBalls == 0);
    }
}
