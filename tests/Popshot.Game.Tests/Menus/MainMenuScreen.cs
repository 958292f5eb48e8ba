/*
 * Starts the game headless on the main menu and gives tests short ways to its parts. The
 * constructor installs the game, lets setUp change the GameController and only then steps a frame,
 * so that frame already runs on the changed state. The lookups are made afresh at each call, so
 * they still fit after Revisit has left the scene and loaded it again.
 */
using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Menus;
using Popshot.Game.Services.Offline;
using Popshot.Game.State;

namespace Popshot.Game.Tests.Menus;

/// <summary>The whole game, installed with its offline services and opened on the main menu.</summary>
internal sealed class MainMenuScreen : IDisposable
{
    public MainMenuScreen(Action<GameController>? setUp = null)
    {
        Host = new HeadlessHost(w => GameSetup.Install(w, [Designs.OneBallAside()], SceneNames.MainMenu, look => OfflineServices.Install(w, look.Ui)));
        setUp?.Invoke(Game);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameController Game => World.Registry.Get<GameController>();

    public MusicController Music => World.Registry.Get<MusicController>();

    public MainMenuController Controller => Host.Find("MainMenuController").Require<MainMenuController>();

    public string Scene => World.Scenes.Current;

    /// <summary>
    /// The total since the host started, not since the last look.
    /// </summary>
    public int Clicks => Host.Played.Count(clip => clip == "click");

    public Button ButtonOf(string name) => Host.Find(name).Require<Button>();

    /// <summary>
    /// A missing object counts as closed, like a dead or hidden one.
    /// </summary>
    public bool IsOpen(string name) => World.FindByName(name) is { IsAlive: true, IsShown: true };

    /// <summary>Leaves for the level select and comes back, as the home button there does.</summary>
    public void Revisit()
    {
        Host.Load(SceneNames.LevelMenu);
        Host.Step();
        Host.Click("MainMenuButton");
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
