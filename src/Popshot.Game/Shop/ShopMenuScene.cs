/*
 * Composes the shop screen and fills one ShopMenuController with the buttons, texts and panels it
 * works on. Build goes from the bars through the tab contents to the two dialogs; the private
 * methods make the pieces, and what the controller needs goes into its fields on the way.
 * ShopPanels gets the same controller and card helper, so the tab cards and the coin shop rows
 * share their look and the lists of price faces. The controller is added only once those fields
 * are set.
 */
using System.Globalization;
using System.Numerics;
using Popshot.Content;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Menus;
using Popshot.Game.Ui;

namespace Popshot.Game.Shop;

/// <summary>
/// Builds the shop: the backdrop, a top bar (back to the main menu, the title, the coins with the coin
/// shop button), the three tabs over their content, and a bottom bar (best score, Play). The buy dialog
/// and the coin shop overlay are dialogs over a veil.
/// </summary>
public sealed class ShopMenuScene(World world, GameAssets assets, UiLook look) : MenuSceneBuilder(world, assets, look)
{
    public const string Name = SceneNames.ShopMenu;

    private const float TopBarY = 52;
    private const float TabsY = 136;
    private const float ContentY = 372;
    private const float BottomBarY = 598;
    /// <summary>
    /// Measured centre to centre: tabs 230 wide leave a gap of 20 between neighbours.
    /// </summary>
    private const float TabPitch = 250;
    /// <summary>
    /// The tallest part of a row is its badge, 88 high, so this pitch leaves 24 between one row and
    /// the next.
    /// </summary>
    private const float OfferRowPitch = 112;

    private static readonly Vector2 TabSize = new(230, 70);

    private readonly ShopCards _cards = new(assets, look);
    private readonly ShopMenuController _controller = new();

    /// <summary>
    /// The factory makes a new scene at each call, and with it a new controller and card helper, so
    /// references and face lists from an earlier build do not carry over.
    /// </summary>
    public static void Register(World world, GameAssets assets, UiLook look) =>
        Register(world, Name, w => new ShopMenuScene(w, assets, look));

    protected override void Build()
    {
        AddBackdrop(3, 110);

        AddWayOut("BackButton", new Vector2(70, TopBarY), 88, ButtonTone.Secondary, "back", "<", _controller.GoToMainMenu);
        World.Add(MenuBars.Title(Look, "Shop", new Vector2(ScreenCentre.X, TopBarY + 4), 360, 44));
        World.Add(CoinCounter());

        World.Add(Tabs());
        // The panels wire their buttons to this same controller; EarnCoins also adds its faces to
        // ShareFaces and RateFaces, which CoinShop extends further down.
        var panels = new ShopPanels(_cards, _controller);
        var content = new Vector2(ScreenCentre.X, ContentY);
        // The three panels lie over one another at one centre, so they can be read only while no
        // more than one is shown; the controller gets each root for that switching.
        _controller.weaponsItemPanel = World.Add(panels.Weapons(content));
        _controller.specialItemsPanel = World.Add(panels.Specials(content));
        _controller.earnCoinsPanel = World.Add(panels.EarnCoins(content));

        World.Add(ScoreStrip());
        var play = UiButtons.Wide(Look, "PlayButton", new Vector2(ScreenCentre.X, BottomBarY), new Vector2(300, 92), ButtonTone.Primary, _controller.PlayGame);
        UiButtons.Icon(play, Look.Ui("icon/play"), 50, new Vector2(-62, 0));
        UiButtons.Caption(play, "Play", Look.Title, 46, new Vector2(22, -2), new Vector2(140, 54));
        _controller.PlayButton = play;
        World.Add(play.Owner);

        World.Add(CoinShop().Root);
        World.Add(BuyDialog().Root);

        _controller.PurchaseSound = Assets.Purchase[0];
        _controller.RewardSound = Assets.Sounds.Coin;
        // Goes last, so that the controller joins the scene with its panels, buttons, texts and
        // sounds already assigned.
        AddController("ShopMenuController", _controller);
    }

    /// <summary>The coin balance with its coin and the button that opens the coin shop.</summary>
    private GameObject CoinCounter()
    {
        // Children are placed from the strip's centre: the strip spans 1002 to 1258 across, so the
        // coin at -98 lands at 1032 and the button at +100 lands at 1230.
        var strip = UiImages.Image("CoinStrip", new Vector2(1130, TopBarY), new Vector2(256, 60), Assets.Ui("hud-strip"));
        UiImages.Image(UiNames.Part(strip.Name, UiNames.Icon), new Vector2(-98, -2), new Vector2(46), Assets.Ui("counter/coin"), parent: strip);
        _controller.coinText = UiTexts.Text("CoinText", new Vector2(-8, -3), new Vector2(140, 40), "0", Look.Title, 30, Color32.White, parent: strip, align: TextAlign.Left);
        var open = UiButtons.Picture("CoinShopButton", new Vector2(100, 0), new Vector2(58), UiButtons.Tone(Look, ButtonTone.Primary, round: true), UiButtons.StandOf(ButtonTone.Primary), _controller.OpenCoinShop, parent: strip);
        UiButtons.Caption(open, "+", Look.Title, 42);
        return strip;
    }

    private GameObject ScoreStrip()
    {
        var strip = UiImages.Image("ScoreStrip", new Vector2(220, BottomBarY), new Vector2(320, 64), Assets.Ui("hud-strip"));
        UiImages.Image(UiNames.Part(strip.Name, UiNames.Icon), new Vector2(-126, -3), new Vector2(46), Assets.Ui("icon/trophy"), parent: strip);
        // The box runs from -98 to 138 around the strip's centre; aligned left, a longer score
        // grows away from the trophy, whose right edge is at -103.
        _controller.scoreText = UiTexts.Text("ScoreText", new Vector2(20, -4), new Vector2(236, 40), "Score: 0", Look.Title, 28, Color32.White, parent: strip, align: TextAlign.Left);
        return strip;
    }

    /// <summary>The three tab buttons, with the bar under the open one.</summary>
    private GameObject Tabs()
    {
        var row = new GameObject("Tabs") { LocalPosition = new Vector3(ScreenCentre.X, TabsY, 0) };
        (string Name, string Caption, Action Open)[] tabs =
        [
            ("WeaponsTab", "Weapons", _controller.OpenWeaponItemPanel),
            ("SpecialsTab", "Specials", _controller.OpenSpecialItemsPanel),
            ("EarnCoinsTab", "Earn Coins", _controller.OpenEarnCoinsItemPanel),
        ];
        // An empty object that carries the bar, so moving the mark along the row moves the bar
        // with it, whatever the bar's own offset.
        var mark = new GameObject("TabMark");
        row.AddChild(mark);
        // The bar's centre is 70 / 2 + 8 = 43 below the tab's centre, and its width of 190 stops
        // 20 short of the tab at either end.
        UiImages.Shade("TabMark/bar", new Vector2(0, TabSize.Y / 2 + 8), new Vector2(TabSize.X - 40, 8), Color32.FromHex(0xFFD23F), UiLayers.Screen, mark);
        var buttons = new Button[tabs.Length];
        // With i - 1 the three tabs stand at -250, 0 and 250; a fourth would land at 500 and leave
        // the row off centre. The array order, the same as in ShopTab, is also the order of
        // TabButtons.
        for (int i = 0; i < tabs.Length; i++)
            buttons[i] = UiButtons.Wide(Look, tabs[i].Name, new Vector2((i - 1) * TabPitch, 0), TabSize, ButtonTone.Secondary, tabs[i].Caption, tabs[i].Open, parent: row);
        _controller.TabButtons = buttons;
        _controller.TabMark = mark;
        return row;
    }

    /// <summary>The coin shop: the three ways to earn coins, each with its button showing the amount.</summary>
    private Dialog CoinShop()
    {
        var dialog = Dialog.Create(Look, "CoinShopPanel", new Vector2(ScreenCentre.X, 384), new Vector2(720, 470));
        dialog.Title("Get Coins");
        // The amounts come from the same controller fields as the Earn Coins cards, so both places
        // show one figure for each offer.
        var video = OfferRow(dialog, 0, "video", "Watch a Video", "As often as you like", "WatchVideoBtn", _controller.reklamcoins);
        var share = OfferRow(dialog, 1, "share", "Share Popshot", "Share the game's page once", "shareOnFacebookButton", _controller.fbcoins);
        var rate = OfferRow(dialog, 2, "star", "Rate Popshot", "Open the store page once", "RateAppButtonBack", _controller.ratecoins);
        dialog.CloseButton("CloseCoinShopButton", _controller.CloseCoinShop);
        dialog.Modal.FirstFocus = video.Button;
        _controller.WatchVideoBtn = video.Button;
        _controller.shareOnFacebookButton = share.Button;
        _controller.RateAppButtonBack = rate.Button;
        // Appends because EarnCoins has already put its card's face in the list, and a plain
        // assignment would drop it. The video row's face is not kept: that offer can be taken
        // again and again.
        _controller.ShareFaces = [.. _controller.ShareFaces, share.Face];
        _controller.RateFaces = [.. _controller.RateFaces, rate.Face];
        _controller.coinShopPanel = dialog.Root;
        return dialog;
    }

    private (Button Button, PriceFace Face) OfferRow(Dialog dialog, int index, string glyph, string heading, string detail, string buttonName, int coins)
    {
        // Measured from the card's centre: rows 0, 1 and 2 stand at -104, 8 and 120.
        float y = -104 + index * OfferRowPitch;
        int layer = dialog.ContentLayer;
        string name = UiNames.Part(dialog.Root.Name, "way" + index.ToString(CultureInfo.InvariantCulture));
        // Across the card, whose half width is 360, the badge takes -306 to -218, the texts -205
        // to 105 and the button 124 to 320, so a wider text box would run under the button.
        _cards.Badge(name, new Vector2(-262, y), 88, glyph, layer, dialog.Card);
        _cards.Heading(UiNames.Part(name, "heading"), new Vector2(-50, y - 18), 310, heading, 32, layer, dialog.Card, TextAlign.Left);
        _cards.Detail(UiNames.Part(name, "detail"), new Vector2(-50, y + 18), 310, detail, 22, layer, dialog.Card, TextAlign.Left);
        // No action is passed; the caller hands the button to the controller instead. The label is
        // formed once, here: an amount of 50 reads "+50".
        return _cards.PriceButton(buttonName, new Vector2(222, y), new Vector2(196, 72), "+" + coins.ToString(CultureInfo.InvariantCulture), "Claimed", null, layer, dialog.Card);
    }

    /// <summary>The buy dialog: its question, the confirm button whose action each opening sets, and cancel.</summary>
    private Dialog BuyDialog()
    {
        var dialog = Dialog.Create(Look, "BuyArrowsPanel", new Vector2(ScreenCentre.X, 372), new Vector2(760, 320));
        dialog.Title("Buy");
        // Created blank because the question differs by weapon (OfferText and ShortText in
        // WeaponOffer); the controller keeps the text object.
        _controller.buyArrowText = dialog.Message("", new Vector2(0, -28), new Vector2(680, 48));
        var yes = UiButtons.Wide(Look, "BuyYesButton", new Vector2(-130, 78), new Vector2(220, 76), ButtonTone.Primary, "Yes", null, dialog.ContentLayer, dialog.Card);
        dialog.Button("BuyNoButton", new Vector2(130, 78), new Vector2(220, 76), ButtonTone.Danger, "No", _controller.DontBuyArrows);
        // Closing the dialog and answering No share one handler, so both ways of declining end
        // alike.
        dialog.CloseButton("BuyCloseButton", _controller.DontBuyArrows);
        dialog.Modal.FirstFocus = yes;
        _controller.yesBtn = yes;
        _controller.buyArrowsPanel = dialog.Root;
        return dialog;
    }
}
