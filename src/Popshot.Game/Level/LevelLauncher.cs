using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.Editor;
using Popshot.Game.Menus;
using Popshot.Game.State;

namespace Popshot.Game.Level;

/// <summary>Starts a level the way a level button of the level select does: a fresh run behind the loading overlay.</summary>
public static class LevelLauncher
{
    public static void Start(World world, int level)
    {
        var game = GameController.instance!;
        if (game.isMusicOn && Singleton.IsLive(MusicController.instance))
            MusicController.instance!.GameIsLoadedTurnOffMusic();
        game.currentLevel = level;
        if (Singleton.IsLive(LoadingScreen.instance))
            LoadingScreen.instance!.PlayLoadingScreen();
        game.isGameStartedFromLevelMenu = true;
        world.Scenes.Load(SceneNames.Level(level));
    }

    /// <summary>
    /// Starts a player's own level as a fresh run, leaving the forty levels' place in the save (the
    /// current level) as it is.
    /// </summary>
    public static void StartPlayerLevel(World world, PlayerLevelRun run)
    {
        var game = GameController.instance!;
        if (game.isMusicOn && Singleton.IsLive(MusicController.instance))
            MusicController.instance!.GameIsLoadedTurnOffMusic();
        PlayerLevelPlay.Of(world).Run = run;
        world.Log.Info($"playing the level \"{run.Design.Name}\"{(run.TryingOut ? " as a try from the editor" : string.Empty)}");
        if (Singleton.IsLive(LoadingScreen.instance))
            LoadingScreen.instance!.PlayLoadingScreen();
        game.isGameStartedFromLevelMenu = true;
        world.Scenes.Load(SceneNames.PlayerLevel);
    }
}
