using System.Globalization;
using System.Numerics;
using Popshot.Content;
using Popshot.Content.Art;
using Popshot.Content.Art.Ui;
using Popshot.Content.Characters;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.TwoPlayer;
using Popshot.Game.Ui;

namespace Popshot.Game.Menus;

/// <summary>
/// Builds the character select: a top bar (main menu, title, coins with the coin shop button), a row of
/// six character cards, each with its portrait and name and either its price tag or, for the chosen
/// one, the golden mark and its weapon, and a bottom bar (best score, on to the levels, the hint that
/// a second press changes the weapon). The purchase dialog and the coin shop panel open over a veil.
/// </summary>
public sealed class PlayerMenuScene(World world, GameAssets assets, UiLook look) : MenuSceneBuilder(world, assets, look)
{
    public const string Name = SceneNames.PlayerMenu;

    /// <summary>The character buttons' names, in character index order, as their operations are named.</summary>
    public static readonly IReadOnlyList<string> PlayerButtons =
        ["Player1Button", "AlienPlayerButton", "ReadHeadPlayerButton", "PumpkinPlayerButton", "SkeletonPlayerButton", "RamboPlayerButton"];

    /// <summary>What the player calls each character, in character index order.</summary>
    public static readonly IReadOnlyList<string> PlayerNames = ["Explorer", "Alien", "Jester", "Pumpkin", "Skeleton", "Commando"];

    private const float TopBarY = 52;
    private const float BottomBarY = 596;
    private const float CardsY = 310;
    private const float CardPitch = 200;
    private const float PortraitSize = 168;
    private const float MessageWidth = 660;
    private const float WeaponNameWidth = 176;
    private const float NameWidth = 142;

    private static readonly Vector2 CardSize = new(184, 372);
    private static readonly Color32 Ink = Color32.FromHex(0x3E2484);
    private static readonly Color32 SoftInk = Color32.FromHex(0x6A5A8A);

    private readonly PlayerMenuController _controller = new();

    public static void Register(World world, GameAssets assets, UiLook look) =>
        Register(world, Name, w => new PlayerMenuScene(w, assets, look));

    protected override void Build()
    {
        AddBackdrop(2, 110);

        AddWayOut("MainMenuButton", new Vector2(70, TopBarY), 88, ButtonTone.Secondary, "home", "H", _controller.GoToMainMenu);
        World.Add(MenuBars.Title(Look, "Choose a Hero", new Vector2(ScreenCentre.X, TopBarY + 4)));
        var coins = MenuBars.Coins(Look, new Vector2(1148, TopBarY), _controller.OpenCoinShop);
        World.Add(coins.Root);

        var tags = new List<UiImage>();
        var marks = new List<UiImage>();
        var icons = new List<UiImage>();
        var weaponNames = new List<Label>();
        var firstMarks = new List<GameObject>();
        var secondMarks = new List<GameObject>();
        var secondWeapons = new List<Label>();
        Action[] presses =
        [
            _controller.Player1Button, _controller.AlienPlayerButton, _controller.ReadHeadPlayerButton,
            _controller.PumpkinPlayerButton, _controller.SkeletonPlayerButton, _controller.RamboPlayerButton,
        ];
        for (int i = 0; i < PlayerButtons.Count; i++)
        {
            var card = Card(i, presses[i]);
            marks.Add(Mark(card));
            var (icon, weapon) = WeaponIcon(card);
            icons.Add(icon);
            weaponNames.Add(weapon);
            if (i > 0)
                tags.Add(PriceTag(card));
            firstMarks.Add(SeatMark(card, "P1", PartyColours.First, -58));
            var second = SeatMark(card, "P2", PartyColours.Second, 58);
            secondMarks.Add(second);
            UiImages.Shade(UiNames.Part(second.Name, "weapon"), new Vector2(-58, 38), new Vector2(176, 30), PartyColours.Second, UiLayers.Screen + 4, second);
            secondWeapons.Add(UiTexts.Text(UiNames.Part(second.Name, "weapon/name"), new Vector2(-58, 38), new Vector2(170, 30), WeaponNames.Of(0), Look.Text, 22, Color32.White, UiLayers.Screen + 5, second));
            World.Add(card.Owner);
        }

        var score = MenuBars.Counter(Look, "ScoreStrip", "ScoreText", new Vector2(210, BottomBarY), Look.Ui("icon/trophy"), "0");
        World.Add(score.Root);
        var next = NextButton();
        World.Add(next.Owner);
        World.Add(Hint());

        var buy = BuyPlayerPanel();
        World.Add(buy.Dialog.Root);
        var coinShop = CoinShopPanel.Create(Look, _controller.CloseCoinShop, _controller.OpenShopEarnCoins, World.Scenes.Exists(SceneNames.ShopMenu));
        World.Add(coinShop.Root);

        _controller.buyplayersound = [.. Assets.CharacterPurchase];
        _controller.scoreText = score.Text;
        _controller.coinText = coins.Count;
        _controller.priceTags = [.. tags];
        _controller.weaponIcons = [.. icons];
        _controller.playerChooseImage = [.. marks];
        _controller.buyPlayerPanel = buy.Dialog.Root;
        _controller.yesBtn = buy.Yes;
        _controller.buyPlayerText = buy.Message;
        _controller.coinShop = coinShop.Root;
        _controller.WeaponPictures = [.. Enumerable.Range(0, WeaponNames.All.Count).Select(kind => Look.Picture(GameArt.WeaponIcon(kind)))];
        _controller.WeaponNameTexts = [.. weaponNames];
        _controller.WeaponNames = [.. WeaponNames.All];
        _controller.BuyPlayerPortrait = buy.Portrait;
        _controller.BuyPlayerName = buy.Name;
        _controller.PlayerPortraits = [.. CharacterLooks.TemplateNames.Select(Portrait)];
        _controller.PlayerNames = [.. PlayerNames];

        AddController("PlayerMenuController", _controller);
        var picker = new PartyPicker { Caption = PartyButton(out var party), FirstMarks = firstMarks, SecondMarks = secondMarks, SecondWeaponNames = secondWeapons };
        party.Bind(picker.Toggle);
        var picking = new GameObject("PartyPicker");
        picking.Add(picker);
        World.Add(picking);
        World.Ui.Focus(next);
    }

    /// <summary>The card of character <paramref name="index"/>: a button with its portrait and name.</summary>
    private Button Card(int index, Action press)
    {
        var at = new Vector2(ScreenCentre.X + (index - 2.5f) * CardPitch, CardsY);
        var card = UiButtons.Picture(PlayerButtons[index], at, CardSize, Look.Ui("panel"), new Color32(246, 234, 210), press);
        int layer = UiLayers.Screen + 1;
        UiImages.Image(UiNames.Part(card.Owner.Name, "portrait"), new Vector2(0, -86), new Vector2(PortraitSize), Portrait(CharacterLooks.TemplateNames[index]), layer, card.Owner);
        UiTexts.Text(UiNames.Part(card.Owner.Name, "name"), new Vector2(0, 16), new Vector2(NameWidth, 40), PlayerNames[index], Look.Text, FittedSize(PlayerNames, NameWidth, 30), Ink, layer, card.Owner);
        return card;
    }

    /// <summary>The golden frame around the card of the chosen character.</summary>
    private UiImage Mark(Button card) =>
        UiImages.Image(UiNames.Part(card.Owner.Name, "selected"), new Vector2(0, -4), CharacterSelectArt.MarkSize, Look.Picture(GameArt.SelectionMark), new Color32(255, 210, 60), UiLayers.Screen + 3, card.Owner).Require<UiImage>();

    /// <summary>The badge of the chosen weapon at the foot of the card, with the weapon's name beneath.</summary>
    private (UiImage Icon, Label Name) WeaponIcon(Button card)
    {
        var icon = UiImages.Image(UiNames.Part(card.Owner.Name, "weapon"), new Vector2(0, 92), new Vector2(CharacterSelectArt.WeaponIconSize), Look.Picture(GameArt.WeaponIcon(0)), new Color32(58, 142, 240), UiLayers.Screen + 1, card.Owner);
        var name = UiTexts.Text(UiNames.Part(icon.Name, "name"), new Vector2(0, 58), new Vector2(WeaponNameWidth, 30), WeaponNames.Of(0), Look.Text, FittedSize(WeaponNames.All, WeaponNameWidth, 24), SoftInk, UiLayers.Screen + 2, icon);
        return (icon.Require<UiImage>(), name);
    }

    /// <summary>The price on the foot of a card still for sale, and a padlock on its portrait; both go once it is bought.</summary>
    private UiImage PriceTag(Button card)
    {
        var tag = UiImages.Image(UiNames.Part(card.Owner.Name, "price"), new Vector2(0, 104), CharacterSelectArt.TagSize, Look.Picture(GameArt.PriceTag), new Color32(255, 154, 46), UiLayers.Screen + 1, card.Owner);
        PriceOnTag(tag, UiLayers.Screen + 2);
        UiImages.Symbol(Look, UiNames.Part(tag.Name, "lock"), new Vector2(64, -264), 44, "lock", Color32.White, UiLayers.Screen + 2, tag);
        return tag.Require<UiImage>();
    }

    private void PriceOnTag(GameObject tag, int layer)
    {
        UiImages.Image(UiNames.Part(tag.Name, UiNames.Icon), new Vector2(-22, -3), new Vector2(38), Look.Ui("counter/coin"), layer, tag);
        string price = PlayerMenuController.PlayerPrice.ToString(CultureInfo.InvariantCulture);
        UiTexts.Text(UiNames.Part(tag.Name, "amount"), new Vector2(34, -4), new Vector2(80, 36), price, Look.Title, 30, Color32.White, layer, tag);
    }

    /// <summary>A player's mark on a corner of the card they picked, shown while two play.</summary>
    private GameObject SeatMark(Button card, string seat, Color32 colour, float x)
    {
        var mark = UiImages.Shade(UiNames.Part(card.Owner.Name, seat), new Vector2(x, -162), new Vector2(58, 40), colour, UiLayers.Screen + 4, card.Owner);
        UiTexts.Text(UiNames.Part(mark.Name, "text"), Vector2.Zero, new Vector2(58, 40), seat, Look.Title, 30, Color32.White, UiLayers.Screen + 5, mark);
        mark.Hide();
        return mark;
    }

    /// <summary>The button that lets a second player in or out; the 2 key and the pad's Y press it too.</summary>
    private Label PartyButton(out Button button)
    {
        button = UiButtons.Wide(Look, "TwoPlayersButton", new Vector2(300, TopBarY), new Vector2(220, 72), ButtonTone.Secondary);
        button.AddShortcut(InputKey.Digit2);
        button.AddShortcut(InputKey.GamepadY);
        var caption = UiButtons.Caption(button, PartyPicker.OneCaption, Look.Text, 32);
        World.Add(button.Owner);
        return caption;
    }

    private Button NextButton()
    {
        var next = UiButtons.Wide(Look, "NextButton", new Vector2(ScreenCentre.X, BottomBarY), new Vector2(340, 96), ButtonTone.Primary, _controller.GoToLevelMenu);
        UiButtons.Icon(next, Look.Ui("icon/next"), 48, new Vector2(-98, 0));
        UiButtons.Caption(next, "Levels", Look.Title, 46, new Vector2(26, -2), new Vector2(190, 56));
        return next;
    }

    private GameObject Hint()
    {
        var strip = UiImages.Image("HintStrip", new Vector2(1070, BottomBarY), new Vector2(300, 64), Look.Ui("hud-strip"));
        UiTexts.Text(UiNames.Part(strip.Name, "first"), new Vector2(0, -15), new Vector2(270, 26), "Press your hero again", Look.Text, 24, Color32.White, parent: strip);
        UiTexts.Text(UiNames.Part(strip.Name, "second"), new Vector2(0, 11), new Vector2(270, 26), "to change the weapon", Look.Text, 24, Color32.White, parent: strip);
        return strip;
    }

    /// <summary>The purchase dialog: the character on offer with its price, the question, yes and no.</summary>
    private (Dialog Dialog, Button Yes, Label Message, UiImage Portrait, Label Name) BuyPlayerPanel()
    {
        var dialog = Dialog.Create(Look, "BuyPlayerPanel", new Vector2(ScreenCentre.X, 376), new Vector2(740, 420));
        dialog.Title("New Hero");
        int layer = dialog.ContentLayer;
        var portrait = UiImages.Image(UiNames.Part(dialog.Root.Name, "portrait"), new Vector2(-190, -48), new Vector2(170), null, layer, dialog.Card);
        var name = UiTexts.Text(UiNames.Part(dialog.Root.Name, "name"), new Vector2(90, -82), new Vector2(320, 56), "", Look.Title, 50, Ink, layer, dialog.Card);
        var tag = UiImages.Image(UiNames.Part(dialog.Root.Name, "price"), new Vector2(90, -14), CharacterSelectArt.TagSize, Look.Picture(GameArt.PriceTag), new Color32(255, 154, 46), layer, dialog.Card);
        PriceOnTag(tag, layer + 1);
        string[] messages = [PlayerMenuController.PurchaseText, PlayerMenuController.NotEnoughCoinsText];
        var message = dialog.Message(PlayerMenuController.PurchaseText, new Vector2(0, 72), new Vector2(MessageWidth, 40), FittedSize(messages, MessageWidth, 30));
        // What yes does depends on the character pressed and the coins at that moment: the controller attaches it.
        var yes = UiButtons.Wide(Look, "BuyYesButton", new Vector2(-130, 148), new Vector2(220, 76), ButtonTone.Primary, "Yes", null, layer, dialog.Card);
        dialog.Button("BuyNoButton", new Vector2(130, 148), new Vector2(220, 76), ButtonTone.Danger, "No", _controller.DontBuyPlayerOrCoins);
        dialog.CloseButton("BuyCloseButton", _controller.DontBuyPlayerOrCoins);
        dialog.Modal.FirstFocus = yes;
        return (dialog, yes, message, portrait.Require<UiImage>(), name);
    }

    /// <summary>The largest size up to <paramref name="largest"/> at which each of the texts fits on one line of <paramref name="width"/>.</summary>
    private float FittedSize(IReadOnlyList<string> texts, float width, float largest)
    {
        if (Look.Text is not { } font)
            return largest;
        float widest = 0;
        foreach (var text in texts)
            widest = MathF.Max(widest, font.MeasureWidth(text, largest));
        return widest <= width ? largest : MathF.Floor(largest * width / widest);
    }

    private Picture? Portrait(string templateName) => Look.Picture(CharacterArt.Portrait(templateName));
}
