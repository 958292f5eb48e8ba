using System.Numerics;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Menus;
using Popshot.Game.Services;
using Popshot.Game.State;
using Popshot.Game.Ui;

namespace Popshot.Game.Shop;

/// <summary>
/// The shop: the coin balance and best score, the weapons for sale with their buy dialog, the guide to
/// what falls from the balls, and the three ways to earn coins (a video, a share and a rating), also
/// offered by the coin shop overlay. It lives with the shop scene and saves after every change of
/// coins or ownership.
/// </summary>
public sealed class ShopMenuController : Behaviour
{
    /// <summary>What each weapon for sale costs: enough to open the offer, and what buying takes.</summary>
    public const int WeaponPrice = 7000;

    public const int VideoReward = 500;
    public const int ShareReward = 7000;
    public const int RateReward = 1000;

    private const float MessageSize = 34;

    /// <summary>The shop controller of the current scene; a shop gone with its scene counts as absent.</summary>
    public static ShopMenuController? instance;

    public Label? coinText;
    public Label? scoreText;
    public Label? buyArrowText;
    public Button? yesBtn;
    public GameObject? weaponsItemPanel;
    public GameObject? specialItemsPanel;
    public GameObject? earnCoinsPanel;
    public GameObject? coinShopPanel;
    public GameObject? buyArrowsPanel;
    public Button? shareOnFacebookButton;
    public Button? sharefbbtnprice;
    public Button? WatchVideoEarnCoinButton;
    public Button? WatchVideoBtn;
    public Button? RateAppButtonBack;
    public Button? RateAppBtn;
    public int reklamcoins = VideoReward;
    public int fbcoins = ShareReward;
    public int ratecoins = RateReward;

    /// <summary>The buy buttons of weapons 1 to 3, entry 0 for weapon 1, and what their faces show.</summary>
    public Button[] BuyButtons = [];
    public PriceFace[] WeaponFaces = [];

    /// <summary>The faces of the share and rate buttons, which say when their reward has been taken.</summary>
    public PriceFace[] ShareFaces = [];
    public PriceFace[] RateFaces = [];

    /// <summary>The tab buttons and the mark behind the open one, in <see cref="ShopTab"/> order.</summary>
    public Button[] TabButtons = [];
    public GameObject? TabMark;

    public Button? PlayButton;
    public AudioClip? PurchaseSound;
    public AudioClip? RewardSound;

    private static GameController Game => GameController.instance!;

    protected override void OnCreated() => MakeInstance();

    protected override void OnFirstFrame()
    {
        InitializeShopMenuController();
        ShareFacebookButton();
        InitializeWatchVideoButton();
        InitializeRateAppButton();
        reklamcoins = VideoReward;
        fbcoins = ShareReward;
        ratecoins = RateReward;

        ShowWeapons();
        var opening = ShopOpening.Of(World);
        var tab = opening.Tab;
        opening.Tab = ShopTab.Weapons;
        OpenTab(tab);
        var first = tab == ShopTab.Weapons ? FirstBuyable() ?? PlayButton : TabButtons.ElementAtOrDefault((int)tab);
        if (first is not null)
            World.Ui.Focus(first);
    }

    public void MakeInstance() => Singleton.Adopt(static () => ref instance, this);

    /// <summary>Opens the shop from another screen on <paramref name="tab"/>, with the click of a scene change.</summary>
    public static void Visit(World world, ShopTab tab)
    {
        if (!world.Scenes.Exists(SceneNames.ShopMenu))
            return;
        MusicController.instance?.PlayClickClip();
        ShopOpening.Of(world).Tab = tab;
        world.Scenes.Load(SceneNames.ShopMenu);
    }

    public void InitializeShopMenuController()
    {
        var game = Game;
        coinText?.ShowNumber("", game.coins);
        scoreText?.ShowNumber("Score: ", game.highScore);
    }

    public void OpenWeaponItemPanel() => OpenTab(ShopTab.Weapons);

    public void OpenSpecialItemsPanel() => OpenTab(ShopTab.Specials);

    public void OpenEarnCoinsItemPanel() => OpenTab(ShopTab.EarnCoins);

    public void OpenCoinShop()
    {
        if (buyArrowsPanel is { IsShownSelf: true })
            buyArrowsPanel.Hide();
        KeepDoneButtonsDisabled();
        coinShopPanel?.Show();
    }

    public void CloseCoinShop()
    {
        coinShopPanel?.Hide();
        KeepDoneButtonsDisabled();
    }

    public void BuyDoubleArrows() => OfferWeapon(WeaponOffers.DoubleArrows);

    public void BuyStickyArrow() => OfferWeapon(WeaponOffers.StickyArrow);

    public void BuyDoubleStickyArrow() => OfferWeapon(WeaponOffers.DoubleStickyArrow);

    /// <summary>Completes the purchase the dialog offered; the dialog offers it only to a balance of the price or more.</summary>
    public void BuyArrow(int index)
    {
        var game = Game;
        StoredValues.Set(ref game.weapons, index, firstIsSet: true);
        game.coins -= WeaponPrice;
        game.Save();
        buyArrowsPanel?.Hide();
        coinText?.ShowNumber("", game.coins);
        World.Audio.PlayAt(PurchaseSound, Vector3.Zero);
        ShowWeapons();
        if (World.Ui.Focused is null)
            World.Ui.Focus(PlayButton);
    }

    public void DontBuyArrows()
    {
        buyArrowsPanel?.Hide();
        KeepDoneButtonsDisabled();
    }

    /// <summary>On to the character select, where a weapon just bought can be chosen; the level select while there is none.</summary>
    public void PlayGame()
    {
        MusicController.instance?.PlayClickClip();
        World.Scenes.Load(World.Scenes.Exists(SceneNames.PlayerMenu) ? SceneNames.PlayerMenu : SceneNames.LevelMenu);
    }

    public void GoToMainMenu()
    {
        MusicController.instance?.PlayClickClip();
        World.Scenes.Load(SceneNames.MainMenu);
    }

    public void InitializeWatchVideoButton()
    {
        Rebind(WatchVideoBtn, WatchVideo);
        Rebind(WatchVideoEarnCoinButton, WatchVideo);
    }

    public void WatchVideo()
    {
        if (Singleton.IsLive(ReklamController.instance))
            ReklamController.instance!.ShowCoinRewardVideoAd();
        else
            World.Log.Warning("coin video asked for with no advertising controller: nothing shown");
    }

    /// <summary>A coin video watched to the end pays, every time.</summary>
    public void CoinReward()
    {
        CoinRewards.PayVideo(Game, reklamcoins);
        InitializeShopMenuController();
        InitializeWatchVideoButton();
        World.Audio.PlayAt(RewardSound, Vector3.Zero);
    }

    /// <summary>
    /// Binds both share buttons to a share until the share reward has been taken; then both show
    /// disabled, so neither looks as if it still paid.
    /// </summary>
    public void ShareFacebookButton()
    {
        bool shared = Game.isGamesSharedBefore;
        if (shared)
        {
            Unbind(sharefbbtnprice);
            Unbind(shareOnFacebookButton);
        }
        else
        {
            Rebind(shareOnFacebookButton, Share);
            Rebind(sharefbbtnprice, Share);
        }

        foreach (var face in ShareFaces)
            face.Show(shared);
    }

    /// <summary>The first successful share pays once; a result that comes again pays nothing.</summary>
    public void FacebookReward()
    {
        if (!Singleton.IsLive(GameController.instance))
        {
            World.Log.Warning("share reward with no game state: nothing paid");
            return;
        }

        if (!CoinRewards.PayShare(Game, fbcoins))
            return;
        if (Singleton.IsLive(instance))
            instance!.ShareFacebookButton();
        InitializeShopMenuController();
        World.Audio.PlayAt(RewardSound, Vector3.Zero);
    }

    public void InitializeRateAppButton()
    {
        bool rated = Game.isAppRatedBefore;
        if (rated)
        {
            Unbind(RateAppButtonBack);
            Unbind(RateAppBtn);
        }
        else
        {
            Rebind(RateAppBtn, RateAppButton);
            Rebind(RateAppButtonBack, RateAppButton);
        }

        foreach (var face in RateFaces)
            face.Show(rated);
    }

    /// <summary>Opens the store page and pays at once: the game cannot tell whether the player rates it there.</summary>
    public void RateAppButton()
    {
        StorePage.Open(World, "shop");
        var game = Game;
        game.isAppRatedBefore = true;
        game.coins = StoredValues.AddCoins(game.coins, ratecoins);
        InitializeShopMenuController();
        game.Save();
        InitializeRateAppButton();
        World.Audio.PlayAt(RewardSound, Vector3.Zero);
    }

    private void Share()
    {
        if (Singleton.IsLive(SocialMediaController.instance))
            SocialMediaController.instance!.Share();
        else
            World.Log.Warning("share asked for with no social controller: nothing shared");
    }

    private void OfferWeapon(WeaponOffer weapon)
    {
        var game = Game;
        if (StoredValues.IsSet(game.weapons, weapon.Index, firstIsSet: true))
            return;
        int balance = game.coins;
        buyArrowsPanel?.Show();
        bool enough = balance >= WeaponPrice;
        if (buyArrowText is not null)
            UiTexts.Fit(buyArrowText, enough ? weapon.OfferText : weapon.ShortText, MessageSize);
        if (yesBtn is null)
            return;
        yesBtn.RemoveAttached();
        if (enough)
            yesBtn.Attach(() => BuyArrow(weapon.Index));
        else
            yesBtn.Attach(OpenCoinShop);
    }

    private void OpenTab(ShopTab tab)
    {
        Show(weaponsItemPanel, tab == ShopTab.Weapons);
        Show(specialItemsPanel, tab == ShopTab.Specials);
        Show(earnCoinsPanel, tab == ShopTab.EarnCoins);
        if (TabMark is not null && (int)tab < TabButtons.Length)
            TabMark.LocalPosition = TabButtons[(int)tab].Owner.LocalPosition;
    }

    /// <summary>Each weapon's card says whether it is owned; an owned weapon's buy button shows disabled and does nothing.</summary>
    private void ShowWeapons()
    {
        var weapons = Game.weapons;
        for (int i = 0; i < BuyButtons.Length; i++)
        {
            bool owned = StoredValues.IsSet(weapons, i + 1);
            BuyButtons[i].Interactable = !owned;
            if (i < WeaponFaces.Length)
                WeaponFaces[i].Show(owned);
        }
    }

    /// <summary>
    /// A dialog gives back the buttons it held beneath it as pressable when it closes; a reward taken or
    /// a weapon bought while it was open has to show disabled again.
    /// </summary>
    private void KeepDoneButtonsDisabled()
    {
        var game = Game;
        if (game.isGamesSharedBefore)
        {
            Disable(sharefbbtnprice);
            Disable(shareOnFacebookButton);
        }

        if (game.isAppRatedBefore)
        {
            Disable(RateAppButtonBack);
            Disable(RateAppBtn);
        }

        for (int i = 0; i < BuyButtons.Length; i++)
        {
            if (StoredValues.IsSet(game.weapons, i + 1))
                BuyButtons[i].Interactable = false;
        }
    }

    private static void Disable(Button? button)
    {
        if (button is not null)
            button.Interactable = false;
    }

    private Button? FirstBuyable()
    {
        foreach (var button in BuyButtons)
        {
            if (button.Interactable)
                return button;
        }

        return null;
    }

    private static void Show(GameObject? panel, bool shown)
    {
        if (shown)
            panel?.Show();
        else
            panel?.Hide();
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button is null)
            return;
        button.RemoveAttached();
        button.Attach(action);
    }

    private static void Unbind(Button? button)
    {
        if (button is null)
            return;
        button.RemoveAttached();
        button.Interactable = false;
    }
}
