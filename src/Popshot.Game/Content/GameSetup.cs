using Popshot.Content;
using Popshot.Content.Art;
using Popshot.Content.Characters;
using Popshot.Content.Font;
using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Content.Scenes;
using Popshot.Game.Editor;
using Popshot.Game.Menus;
using Popshot.Game.Settings;
using Popshot.Game.Shop;

namespace Popshot.Game.Content;

/// <summary>Puts the game into a world: its pictures and fonts, its scenes, and the start-up scene.</summary>
public static class GameSetup
{
    /// <summary>
    /// Adds the game's pictures and fonts to the world, registers the start-up scene and one level
    /// scene per design ("Level0" on), then loads the start-up scene. Its controllers open
    /// <paramref name="firstScene"/> when it names a registered scene (a level is started as from the
    /// level select); otherwise the main menu, or the level select while there is no main menu. Other
    /// scenes must be in place before the first frame. <paramref name="services"/> puts the outside
    /// services' providers in place, with the look their screens are drawn in, before the start-up
    /// scene's controllers are created: some of them talk to their service at creation. The player's
    /// settings come from <paramref name="settings"/>, or from the data folder when none is given.
    /// Returns the look.
    /// </summary>
    public static GameLook Install(World world, IReadOnlyList<LevelDesign> levels, string? firstScene = null, Action<GameLook>? services = null, SettingsStore? settings = null) =>
        Install(world, [.. levels.Select(d => (LevelDesign?)d)], firstScene, services, settings);

    /// <summary>
    /// Installs the game with the level files as loaded: a level whose file could not be read gets no
    /// scene (its button leads nowhere) and its errors go to the log, so one broken file never stops the
    /// game.
    /// </summary>
    public static GameLook Install(World world, IReadOnlyList<LevelLoadResult> files, string? firstScene = null, Action<GameLook>? services = null, SettingsStore? settings = null)
    {
        var look = Register(world, files, firstScene, settings);
        services?.Invoke(look);
        world.Scenes.LoadNow(SceneNames.Startup);
        return look;
    }

    /// <summary>
    /// As <see cref="Install(World, IReadOnlyList{LevelLoadResult}, string?, Action{GameLook}?, SettingsStore?)"/>,
    /// but leaves the services and loading the start-up scene ("Startup") to the caller: nothing is read
    /// or written until then, so the caller can still refuse a start (an unknown scene asked for) without
    /// touching the save.
    /// </summary>
    public static GameLook Register(World world, IReadOnlyList<LevelLoadResult> files, string? firstScene = null, SettingsStore? settings = null)
    {
        foreach (var file in files)
        {
            if (!file.Succeeded)
                world.Log.Error($"level file left out: {file.Message}");
        }

        return Register(world, [.. files.Select(f => f.Design)], firstScene, settings);
    }

    private static GameLook Install(World world, LevelDesign?[] levels, string? firstScene, Action<GameLook>? services, SettingsStore? settings)
    {
        var look = Register(world, levels, firstScene, settings);
        services?.Invoke(look);
        world.Scenes.LoadNow(SceneNames.Startup);
        return look;
    }

    private static GameLook Register(World world, LevelDesign?[] levels, string? firstScene, SettingsStore? settings)
    {
        if (levels.Length > SceneNames.LevelCount)
            throw new ArgumentException($"the game has {SceneNames.LevelCount} levels, not {levels.Length}", nameof(levels));
        // Pictures go in the order the first screens need them, the order a device bakes them in.
        var fonts = GameFonts.Register(world.Pictures);
        GameArt.Register(world.Pictures);
        CharacterArt.Register(world.Pictures);
        var look = new GameLook(new GameAssets(world.Pictures), fonts);
        var templates = new GameTemplates(look.Assets);
        world.Scenes.Register(SceneNames.Startup, w => StartupScene.Build(w, look, firstScene, settings));
        for (int i = 0; i < levels.Length; i++)
        {
            if (levels[i] is not { } design)
                continue;
            int index = i;
            world.Scenes.Register(SceneNames.Level(i), w => LevelSceneBuilder.Build(w, index, design, look, templates));
        }

        world.Scenes.Register(SceneNames.PlayerLevel, w => LevelSceneBuilder.BuildPlayerLevel(w, look, templates));
        EditorScene.Register(world, look);
        YourLevelsScene.Register(world, look);
        MainMenuScene.Register(world, look.Assets, look.Ui);
        PlayerMenuScene.Register(world, look.Assets, look.Ui);
        LevelMenuScene.Register(world, look.Assets, look.Fonts);
        ShopMenuScene.Register(world, look.Assets, look.Ui);
        world.Scenes.Changed += scene => world.Ui.FreeFocus = !SceneNames.IsPlayed(scene);
        return look;
    }
}
