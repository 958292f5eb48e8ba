using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.Content.Art;
using Popshot.Game.Content.Characters;
using Popshot.Game.Content.Font;
using Popshot.Game.Content.Levels;
using Popshot.Game.Content.Scenes;
using Popshot.Game.Menus;

namespace Popshot.Game.Content;

/// <summary>Puts the game into a world: its pictures and fonts, its scenes, and the start-up scene.</summary>
public static class GameSetup
{
    /// <summary>
    /// Adds the game's pictures and fonts to the world, registers the start-up scene and one level
    /// scene per design ("Level0" on), then loads the start-up scene. Its controllers open
    /// <paramref name="firstScene"/> when it names a registered scene (a level is started as from the
    /// level select); otherwise the main menu, or the level select while there is no main menu. Other
    /// scenes and the service providers must be in place before the first frame. Returns the look the
    /// scenes are drawn with, for the screens of the outside services.
    /// </summary>
    public static GameLook Install(World world, IReadOnlyList<LevelDesign> levels, string? firstScene = null)
    {
        if (levels.Count > SceneNames.LevelCount)
            throw new ArgumentException($"the game has {SceneNames.LevelCount} levels, not {levels.Count}", nameof(levels));
        GameArt.Register(world.Pictures);
        CharacterArt.Register(world.Pictures);
        var look = new GameLook(new GameAssets(world.Pictures), GameFonts.Register(world.Pictures));
        var templates = new GameTemplates(look.Assets);
        world.Scenes.Register(SceneNames.Startup, w => StartupScene.Build(w, look, firstScene));
        for (int i = 0; i < levels.Count; i++)
        {
            var design = levels[i];
            world.Scenes.Register(SceneNames.Level(i), w => LevelSceneBuilder.Build(w, design, look, templates));
        }

        LevelMenuScene.Register(world, look.Assets, look.Fonts);
        world.Scenes.Changed += scene => world.Ui.FreeFocus = !SceneNames.IsLevel(scene);
        world.Scenes.LoadNow(SceneNames.Startup);
        return look;
    }
}
