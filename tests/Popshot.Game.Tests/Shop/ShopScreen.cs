using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Services;
using Popshot.Game.Services.Offline;
using Popshot.Game.Shop;
using Popshot.Game.State;

namespace Popshot.Game.Tests.Shop;

/// <summary>
/// The whole game with its offline services, opened on the shop over a game state the test sets up.
/// The house adverts load in a moment and play for one second; a shop opened again on the same data
/// folder is the game started again.
/// </summary>
internal sealed class ShopScreen : IDisposable
{
    public const float VideoSeconds = 1;

    public ShopScreen(Action<GameController>? setUp = null, string? dataDirectory = null, OfflineSocialOptions? social = null, string firstScene = SceneNames.ShopMenu)
    {
        var ads = new OfflineAdSettings { MinLoadSeconds = 0.1f, MaxLoadSeconds = 0.2f, VideoSeconds = VideoSeconds };
        Host = new HeadlessHost(
            w => GameSetup.Install(w, [Designs.OneBallAside()], firstScene, look => Services = OfflineServices.Install(w, look.Ui, ads, social: social)),
            dataDirectory: dataDirectory);
        if (setUp is not null)
        {
            setUp(Game);
            Game.Save();
        }

        Host.Step();

        // The adverts and the social network answer their first requests.
        Host.StepSeconds(1);
    }

    public HeadlessHost Host { get; }

    public OfflineServices Services { get; private set; } = null!;

    public World World => Host.World;

    public GameController Game => World.Registry.Get<GameController>();

    public SocialMediaController Social => World.Registry.Get<SocialMediaController>();

    public ShopMenuController Shop => Host.Find("ShopMenuController").Require<ShopMenuController>();

    public string Scene => World.Scenes.Current;

    public string SavePath => Path.Combine(Host.DataDirectory, SaveFile.FileName);

    public int Clicks => Host.Played.Count(clip => clip == "click");

    public Button ButtonOf(string name) => Host.Find(name).Require<Button>();

    public bool IsOpen(string name) => World.FindByName(name) is { IsAlive: true, IsShown: true };

    public string Text(string name) => Host.LabelText(name);

    /// <summary>The save file as it is on disk now.</summary>
    public GameData Saved()
    {
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(SavePath), out var saved), "the save cannot be read");
        return saved;
    }

    /// <summary>Clicks a button of a tab, closing the coin shop and opening the tab first.</summary>
    public void ClickOn(ShopTab tab, string button)
    {
        if (IsOpen("CoinShopPanel"))
            Host.Click("CloseCoinShopButton");
        Host.Click(tab switch
        {
            ShopTab.Weapons => "WeaponsTab",
            ShopTab.Specials => "SpecialsTab",
            _ => "EarnCoinsTab",
        });
        Host.Click(button);
    }

    /// <summary>Clicks a button of the coin shop overlay, opening it first.</summary>
    public void ClickInCoinShop(string button)
    {
        if (!IsOpen("CoinShopPanel"))
            Host.Click("CoinShopButton");
        Host.Click(button);
    }

    /// <summary>Watches the coin video that a watch button opened: to the end, or closed after half of it.</summary>
    public void Watch(bool toTheEnd)
    {
        Assert.True(IsOpen("HouseRewardVideo"), "the coin video did not open");
        if (toTheEnd)
        {
            Assert.True(Host.StepUntil(() => !IsOpen("HouseRewardVideo"), 600), "the video never ended");
        }
        else
        {
            Host.StepSeconds(VideoSeconds / 2);
            Host.Click("HouseRewardVideoClose");
        }

        // The answer reaches the game at the next frame; a fresh coin video loads meanwhile.
        Host.StepSeconds(0.5);
    }

    /// <summary>Posts (or cancels) the share card a share button opened and waits for the network's answer.</summary>
    public void AnswerShare(bool post)
    {
        Host.Step();
        Assert.True(IsOpen("SocialShare"), "the share card did not open");
        Host.Click(post ? "SocialSharePost" : "SocialShareCancel");
        Host.StepSeconds(1);
    }

    public void Dispose() => Host.Dispose();
}
