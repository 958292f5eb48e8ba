using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.State;

namespace Popshot.Game.Menus;

/// <summary>
/// Whether the music plays, switched from the settings screen: the saved flag the main menu's music
/// button shows. The music is the menus' own; in a level the switch only decides whether it comes back.
/// </summary>
public static class MusicSwitch
{
    public static bool IsOn => GameController.instance is { isMusicOn: true };

    public static void Set(World world, bool on)
    {
        if (GameController.instance is not { } game)
            return;
        game.isMusicOn = on;
        if (Singleton.IsLive(MusicController.instance) && !SceneNames.IsPlayed(world.Scenes.Current))
        {
            if (on)
                MusicController.instance!.PlayBGMusic();
            else
                MusicController.instance!.StopBGMusic();
        }

        game.Save();
    }
}
