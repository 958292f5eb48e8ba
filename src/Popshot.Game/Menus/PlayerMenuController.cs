using System.Numerics;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Services;
using Popshot.Game.Shop;
using Popshot.Game.State;

namespace Popshot.Game.Menus;

/// <summary>
/// The character select: pick an owned character, press it again to change its weapon, buy a locked
/// one for coins, look at the ways to earn coins, and go on to the level select or back to the main
/// menu. Every choice is saved at once; the levels spawn the chosen character with the chosen weapon.
/// </summary>
public sealed class PlayerMenuController : Behaviour
{
    /// <summary>What every character after the first costs, and what a purchase takes.</summary>
    public const int PlayerPrice = 7000;

    public const string PurchaseText = "Do You Want To Purchase The Player?";

    public const string NotEnoughCoinsText = "You Dont Have Enough Coins. Do You Want To Purchase Coins?";

    public AudioClip[] buyplayersound = [];
    public Label? scoreText;
    public Label? coinText;
    public bool[] players = [];
    public bool[] weapons = [];
    public UiImage[] priceTags = [];
    public UiImage[] weaponIcons = [];
    public int selectedWeapon;
    public int selectedPlayer;
    public GameObject? buyPlayerPanel;
    public Button? yesBtn;
    public UiImage[] playerChooseImage = [];
    public Label? buyPlayerText;
    public GameObject? coinShop;

    /// <summary>The picture of each weapon kind, 0 to 3: a weapon icon always shows the kind selected.</summary>
    public Picture?[] WeaponPictures = [];

    /// <summary>The name under each character's weapon icon, and the name of each weapon kind it shows.</summary>
    public Label[] WeaponNameTexts = [];

    public string[] WeaponNames = [];

    /// <summary>The purchase dialog shows the character on offer: its portrait and name, from these lists.</summary>
    public UiImage? BuyPlayerPortrait;

    public Label? BuyPlayerName;
    public Picture?[] PlayerPortraits = [];
    public string[] PlayerNames = [];

    private static GameController Game => GameController.instance!;

    protected override void OnFirstFrame() => InitializePlayerMenuController();

    /// <summary>Fills the labels, price tags, the selection mark and the weapon icon from the game state.</summary>
    public void InitializePlayerMenuController()
    {
        var game = Game;
        scoreText?.ShowNumber("", game.highScore);
        coinText?.ShowNumber("", game.coins);
        players = game.players;
        weapons = game.weapons;
        selectedPlayer = game.selectedPlayer;
        selectedWeapon = game.selectedWeapon;

        foreach (var icon in weaponIcons)
            icon.Owner.Hide();
        for (int i = 1; i < players.Length && i - 1 < priceTags.Length; i++)
        {
            if (players[i])
                priceTags[i - 1].Owner.Hide();
        }

        foreach (var mark in playerChooseImage)
            mark.Owner.Hide();
        ShowChoice(selectedPlayer);
    }

    public void Player1Button() => PlayerButton(0);

    public void AlienPlayerButton() => PlayerButton(1);

    public void ReadHeadPlayerButton() => PlayerButton(2);

    public void PumpkinPlayerButton() => PlayerButton(3);

    public void SkeletonPlayerButton() => PlayerButton(4);

    public void RamboPlayerButton() => PlayerButton(5);

    /// <summary>Buys character <paramref name="index"/>; the player chooses it with a further press.</summary>
    public void BuyPlayer(int index)
    {
        var game = Game;
        if (buyplayersound.Length > 0)
            World.Audio.PlayAt(Pick.One(World.Random, buyplayersound), Vector3.Zero);
        StoredValues.Set(ref game.players, index, firstIsSet: true);
        game.coins -= PlayerPrice;
        game.openedPlayers++;
        game.Save();
        InitializePlayerMenuController();
        if (Singleton.IsLive(AchivementsController.instance))
            AchivementsController.instance!.UnlockPlayerAchivements();
        buyPlayerPanel?.Hide();
    }

    public void DontBuyPlayerOrCoins() => buyPlayerPanel?.Hide();

    public void OpenCoinShop()
    {
        buyPlayerPanel?.Hide();
        coinShop?.Show();
    }

    public void CloseCoinShop() => coinShop?.Hide();

    /// <summary>The coin shop's way on to the shop's earn coins tab.</summary>
    public void OpenShopEarnCoins() => ShopMenuController.Visit(World, ShopTab.EarnCoins);

    public void GoToLevelMenu()
    {
        MusicController.instance?.PlayClickClip();
        World.Scenes.Load(SceneNames.LevelMenu);
    }

    public void GoToMainMenu()
    {
        MusicController.instance?.PlayClickClip();
        World.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>
    /// Character 0 is always owned, so its button never offers a purchase. A save may list fewer
    /// characters than the screen has; those it lacks are not owned.
    /// </summary>
    private void PlayerButton(int index)
    {
        if (index != 0 && !StoredValues.IsSet(players, index))
            OfferPurchase(index);
        else if (index == selectedPlayer)
            CycleWeapon();
        else
            Select(index);
    }

    /// <summary>
    /// The next weapon kind owned, round to the first. Kind 0 is always owned, so the search ends there at
    /// the latest; a damaged save that owns none keeps the search to one round instead of hanging the game.
    /// </summary>
    private void CycleWeapon()
    {
        int count = weapons.Length;
        for (int step = 0; step < count; step++)
        {
            selectedWeapon = ((selectedWeapon + 1) % count + count) % count;
            if (weapons[selectedWeapon])
                break;
        }

        Game.selectedWeapon = selectedWeapon;
        ShowWeapon(selectedPlayer);
        Game.Save();
    }

    /// <summary>Choosing another character always starts it with the first weapon kind.</summary>
    private void Select(int index)
    {
        selectedWeapon = 0;
        selectedPlayer = index;
        for (int i = 0; i < weaponIcons.Length; i++)
        {
            if (i == index)
                continue;
            weaponIcons[i].Owner.Hide();
            if (i < playerChooseImage.Length)
                playerChooseImage[i].Owner.Hide();
        }

        ShowChoice(index);
        var game = Game;
        game.selectedPlayer = selectedPlayer;
        game.selectedWeapon = selectedWeapon;
        game.Save();
    }

    /// <summary>The coins are weighed when the dialog opens; its yes button then does one thing only, for the character pressed last.</summary>
    private void OfferPurchase(int index)
    {
        buyPlayerPanel?.Show();
        if (BuyPlayerPortrait is not null && index < PlayerPortraits.Length)
            BuyPlayerPortrait.Picture = PlayerPortraits[index];
        if (BuyPlayerName is not null && index < PlayerNames.Length)
            BuyPlayerName.Text = PlayerNames[index];
        yesBtn?.RemoveAttached();
        if (Game.coins >= PlayerPrice)
        {
            if (buyPlayerText is not null)
                buyPlayerText.Text = PurchaseText;
            yesBtn?.Attach(() => BuyPlayer(index));
        }
        else
        {
            if (buyPlayerText is not null)
                buyPlayerText.Text = NotEnoughCoinsText;
            yesBtn?.Attach(OpenCoinShop);
        }
    }

    /// <summary>
    /// Shows the mark and the weapon icon of <paramref name="index"/>. A save from elsewhere may name a
    /// character the screen does not have; then nothing is marked.
    /// </summary>
    private void ShowChoice(int index)
    {
        if (index >= 0 && index < playerChooseImage.Length)
            playerChooseImage[index].Owner.Show();
        if (index >= 0 && index < weaponIcons.Length)
        {
            weaponIcons[index].Owner.Show();
            ShowWeapon(index);
        }
    }

    /// <summary>The icon shows the weapon kind selected, whichever it is.</summary>
    private void ShowWeapon(int index)
    {
        if (index < 0 || index >= weaponIcons.Length || selectedWeapon < 0 || selectedWeapon >= WeaponPictures.Length)
            return;
        weaponIcons[index].Picture = WeaponPictures[selectedWeapon];
        if (index < WeaponNameTexts.Length && selectedWeapon < WeaponNames.Length)
            WeaponNameTexts[index].Text = WeaponNames[selectedWeapon];
    }
}
