using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Content.Scenes;

namespace Popshot.Game.Content;

/// <summary>Puts the game into a world: registers its scenes and opens the start-up scene.</summary>
public static class GameSetup
{
    /// <summary>
    /// Registers the start-up scene and one level scene per design ("Level0" on), then loads the
    /// start-up scene. Its controllers open <paramref name="firstScene"/> when it names a registered
    /// scene (a level is started as from the level select); otherwise the main menu, or the first level
    /// while there is no main menu. Register the pictures before this, and any menu scenes before the
    /// first frame.
    /// </summary>
    public static void Install(World world, IReadOnlyList<LevelDesign> levels, string? firstScene = null)
    {
        if (levels.Count > SceneNames.LevelCount)
            throw new ArgumentException($"the game has {SceneNames.LevelCount} levels, not {levels.Count}", nameof(levels));
        var assets = new GameAssets(world.Pictures);
        var templates = new GameTemplates(assets);
        world.Scenes.Register(SceneNames.Startup, w => StartupScene.Build(w, assets, firstScene));
        for (int i = 0; i < levels.Count; i++)
        {
            var design = levels[i];
            world.Scenes.Register(SceneNames.Level(i), w => LevelSceneBuilder.Build(w, design, assets, templates));
        }

        world.Scenes.Changed += scene => world.Ui.FreeFocus = !SceneNames.IsLevel(scene);
        world.Scenes.LoadNow(SceneNames.Startup);
    }
}
