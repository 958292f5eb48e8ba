using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.Editor;
using Popshot.Game.Level;

namespace Popshot.Game.Content.Scenes;

/// <summary>
/// Opens the game once every long-lived controller exists: on the scene asked for, a level being
/// started as the level select starts it, or else on the main menu, or the level select while there is
/// no main menu, or the first level while the game has no menus.
/// </summary>
public sealed class FirstSceneLoader : Behaviour
{
    public string? FirstScene { get; init; }

    protected override void OnFirstFrame()
    {
        var scenes = World.Scenes;
        var run = PlayerLevelPlay.Of(World).Run;
        if (FirstScene is { } asked && !scenes.Exists(asked))
            World.Log.Warning($"no scene named \"{asked}\": opening the game as usual");
        else if (FirstScene == SceneNames.PlayerLevel && run is null)
            World.Log.Warning($"the scene \"{SceneNames.PlayerLevel}\" plays a level file, and none was given (--level FILE): opening the game as usual");
        bool playable = FirstScene != SceneNames.PlayerLevel || run is not null;
        string? name = FirstScene is { } wanted && scenes.Exists(wanted) && playable ? wanted
            : scenes.Exists(SceneNames.MainMenu) ? SceneNames.MainMenu
            : scenes.Exists(SceneNames.LevelMenu) ? SceneNames.LevelMenu
            : null;
        if (name is null && !scenes.Exists(SceneNames.Level(0)))
            World.Log.Error("the game has neither a main menu nor a level to open on");
        else if (name is null)
            LevelLauncher.Start(World, 0);
        else if (name == SceneNames.PlayerLevel)
            LevelLauncher.StartPlayerLevel(World, run!);
        else if (SceneNames.TryParseLevel(name, out int level))
            LevelLauncher.Start(World, level);
        else
            scenes.Load(name);
    }
}
