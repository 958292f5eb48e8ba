/*
 * Builds the level select in a headless world for the menu tests, together with the long-lived
 * objects it relies on: game state, music and loading overlay. The constructor puts those objects
 * into the world and registers the scenes, but loads nothing, so a test can still change Game
 * before it calls Open. After Open, tests act through Host and read the outcome from Scene,
 * Clicks, MusicPlaying and Overlay.
 */
using Popshot.Content;
using Popshot.Content.Font;
using Popshot.Engine.Animation;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Menus;
using Popshot.Game.State;

namespace Popshot.Game.Tests.Menus;

/// <summary>
/// The level select over a live game state, with the long-lived music player and loading overlay that
/// the screen calls, every level scene (empty) and, unless told otherwise, the two menus it leads back to.
/// </summary>
internal sealed class LevelMenuScreen : IDisposable
{
    public LevelMenuScreen(int unlocked = 1, bool menusExist = true)
    {
        var world = Host.World;
        Game = Keep(new GameObject("GameController"), new GameController());
        // Levels open in order from index 0, so 6 opens Level0 to Level5.
        for (int i = 0; i < unlocked; i++)
            Game.levels[i] = true;

        var music = new GameObject("MusicController");
        music.Add(new AudioSource { Clip = Clip("music", 60), Loop = true });
        // Clicks counts plays by this clip's name, so the two must stay the same.
        music.Add(new AudioSource { Clip = Clip("click", 0.08f) });
        Music = Keep(music, new MusicController());

        var overlay = new GameObject("LoadingScreen");
        Overlay = new GameObject("LoadingBackground");
        var logo = new GameObject("LoadingLogo");
        var text = new GameObject("LoadingText");
        overlay.AddChild(Overlay);
        overlay.AddChild(logo);
        var fade = new GameObject("FadePanel");
        overlay.AddChild(text);
        overlay.AddChild(fade);
        Keep(overlay, new LoadingScreen { bgImage = Overlay, logoImage = logo, text = text, fadePanel = fade, fadeAnim = fade.Add(new Animator()) });

        LevelMenuScene.Register(world, new GameAssets(world.Pictures), GameFonts.Register(world.Pictures));
        // Empty scenes are enough, since starting a level only has to change the current scene's
        // name.
        foreach (var level in LevelController.LevelNames)
            world.Scenes.Register(level, static _ => { });
        // Leaving these out lets a test see how the menu buttons behave when their scenes do not
        // exist.
        if (menusExist)
        {
            world.Scenes.Register(SceneNames.PlayerMenu, static _ => { });
            world.Scenes.Register(SceneNames.MainMenu, static _ => { });
            world.Scenes.Register(SceneNames.ShopMenu, static _ => { });
        }
    }

    /// <summary>
    /// Created by the initializer, which runs before the constructor's body, so the world is there
    /// when the constructor needs it.
    /// </summary>
    public HeadlessHost Host { get; } = new();

    public GameController Game { get; }

    public MusicController Music { get; }

    /// <summary>The loading overlay's background: shown while a level loads.</summary>
    public GameObject Overlay { get; }

    public string Scene => Host.World.Scenes.Current;

    public int Clicks => Host.Played.Count(clip => clip == "click");

    public bool MusicPlaying => Music.bgMusic!.IsPlaying;

    /// <summary>
    /// Looked up on each call, and found only once Open has loaded the screen.
    /// </summary>
    public LevelController Controller => Host.Find("LevelController").Require<LevelController>();

    /// <summary>Loads the screen and runs its first frame.</summary>
    public void Open()
    {
        Host.Load(SceneNames.LevelMenu);
        Host.Step();
    }

    public Button ButtonOf(string name) => Host.Find(name).Require<Button>();

    public bool IsShown(string name) => Host.Find(name).IsShown;

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The samples are all zero and made on demand; 60 seconds at 44,100 a second gives 2,646,000
    /// of them.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, seconds, 44_100, 1, () => new short[(int)(seconds * 44_100)]);

    private T Keep<T>(GameObject o, T behaviour)
        where T : Behaviour
    {
        // The behaviour is attached before the object joins the world, so it is already in place
        // when the world takes the object in.
        o.Add(behaviour);
        Host.World.Add(o);
        return behaviour;
    }
}
