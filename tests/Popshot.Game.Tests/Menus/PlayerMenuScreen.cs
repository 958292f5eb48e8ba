using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Menus;
using Popshot.Game.Services;
using Popshot.Game.Services.Offline;
using Popshot.Game.State;
using Popshot.Game.Tests.Services;

namespace Popshot.Game.Tests.Menus;

/// <summary>
/// The whole game with its offline services, opened on the character select over a game state the
/// test sets up first; the achievements go to a recording provider.
/// </summary>
internal sealed class PlayerMenuScreen : IDisposable
{
    public PlayerMenuScreen(Action<GameController>? setUp = null)
    {
        Host = new HeadlessHost(w => GameSetup.Install(w, [Designs.OneBallAside()], SceneNames.PlayerMenu, look =>
        {
            OfflineServices.Install(w, look.Ui);
            ServiceProviders.Of(w).GameServices = Achievements;
        }));
        setUp?.Invoke(Game);

        // The start-up scene opens the character select on the first frame; its own first frame follows.
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public FakeGameServices Achievements { get; } = new();

    public World World => Host.World;

    public GameController Game => World.Registry.Get<GameController>();

    public PlayerMenuController Controller => Host.Find("PlayerMenuController").Require<PlayerMenuController>();

    public string Scene => World.Scenes.Current;

    public int Clicks => Host.Played.Count(clip => clip == "click");

    public bool IsOpen(string name) => World.FindByName(name) is { IsAlive: true, IsShown: true };

    public Button ButtonOf(string name) => Host.Find(name).Require<Button>();

    /// <summary>The save file as it is on disk now.</summary>
    public GameData Saved()
    {
        Assert.Equal(SaveReadResult.Read, new SaveFile(Host.DataDirectory).Read(out var saved));
        return saved!;
    }

    /// <summary>The characters whose mark is shown, then those whose weapon icon is: "0/0" when only the first has both.</summary>
    public string Shown()
    {
        var c = Controller;
        return string.Join(',', Enumerable.Range(0, 6).Where(i => c.playerChooseImage[i].Owner.IsShown))
            + "/" + string.Join(',', Enumerable.Range(0, 6).Where(i => c.weaponIcons[i].Owner.IsShown));
    }

    public void Dispose() => Host.Dispose();
}
