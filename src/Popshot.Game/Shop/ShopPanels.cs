/*
 * Builds the tab contents as object trees, each under a root at the given centre, and returns the
 * root for the scene to add to the world. Weapons and EarnCoins also hand their buttons and price
 * faces to the controller, while Specials is only for reading and hands over nothing. The weapon
 * and item cards come from the tables WeaponOffers.All and ItemGuide.Entries; the earning offers
 * are written out in code.
 */
using System.Globalization;
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Ui;
using Popshot.Game.Ui;

namespace Popshot.Game.Shop;

/// <summary>
/// The content of the shop's three tabs: a card per weapon for sale, the guide to what falls from the
/// balls, and a card for each way to earn coins. Each tab is one object, shown while its tab is open.
/// </summary>
public sealed class ShopPanels(ShopCards cards, ShopMenuController controller)
{
    private const int Layer = UiLayers.Screen;
    /// <summary>
    /// Cards 300 wide leave 30 between them, so a row of three spans 960.
    /// </summary>
    private const float CardPitch = 330;
    private static readonly Vector2 CardSize = new(300, 384);
    private static readonly Vector2 PriceSize = new(232, 76);

    public GameObject Weapons(Vector2 centre)
    {
        var panel = new GameObject("WeaponsItemPanel") { LocalPosition = new Vector3(centre, 0) };
        // Matched to WeaponOffers.All by position alone. A new offer needs its handler at the same
        // place: with too few handlers the loop throws an IndexOutOfRangeException, and with two
        // swapped a card would buy the other weapon.
        Action[] handlers = [controller.BuyDoubleArrows, controller.BuyStickyArrow, controller.BuyDoubleStickyArrow];
        var buttons = new Button[WeaponOffers.All.Count];
        var faces = new PriceFace[WeaponOffers.All.Count];
        for (int i = 0; i < WeaponOffers.All.Count; i++)
        {
            var weapon = WeaponOffers.All[i];
            // The cards stand at -330, 0 and 330; subtracting 1 centres the row only for three
            // offers.
            var card = cards.Card("Weapon" + weapon.Index.ToString(CultureInfo.InvariantCulture), new Vector2((i - 1) * CardPitch, 0), CardSize, panel);
            // The picture draws on the layer it is given and the two above, so here it takes Layer
            // + 1 to Layer + 3.
            WeaponPicture.Create(cards.Assets, weapon, new Vector2(0, -72), new Vector2(240, 150), Layer + 1, card);
            cards.Heading(UiNames.Part(card.Name, "name"), new Vector2(0, 28), 264, weapon.Name, 32, Layer + 1, card);
            cards.Detail(UiNames.Part(card.Name, "line"), new Vector2(0, 62), 264, weapon.Line, 22, Layer + 1, card);
            string price = ShopMenuController.WeaponPrice.ToString(CultureInfo.InvariantCulture);
            (buttons[i], faces[i]) = cards.PriceButton(weapon.ButtonName, new Vector2(0, 118), PriceSize, price, "Owned", handlers[i], Layer + 1, card);
        }

        // Both arrays follow the order of All, not the weapon table: position 0 is the double
        // arrows, whose weapon index is 1.
        controller.BuyButtons = buttons;
        controller.WeaponFaces = faces;
        return panel;
    }

    public GameObject Specials(Vector2 centre)
    {
        const int columns = 5;
        var panel = new GameObject("SpecialItemsPanel") { LocalPosition = new Vector3(centre, 0) };
        var ribbon = UiImages.Image("SpecialItemsPanel/heading", new Vector2(0, -150), new Vector2(560, 56), cards.Look.Ui("hud-strip"), Layer, panel);
        UiTexts.Text(UiNames.Part(ribbon.Name, UiNames.Caption), new Vector2(0, -3), new Vector2(520, 40), "What falls from the balls", cards.Look.Title, 32, UiTexts.Light, Layer + 1, ribbon);
        for (int i = 0; i < ItemGuide.Entries.Count; i++)
        {
            var entry = ItemGuide.Entries[i];
            // Whole-number division gives the row and the remainder the column: entry 7 is in
            // column 2 of row 1, so at x 0 and y -46 + 158 = 112. The first row's top, -46 - 76 =
            // -122, just meets the ribbon's lower edge. An eleventh entry would open a row at 270,
            // which is 642 on the shop's screen and over the bottom bar.
            var at = new Vector2((i % columns - 2) * 236, -46 + i / columns * 158);
            var cell = cards.Card("Special" + entry.Tag, at, new Vector2(226, 152), panel);
            UiImages.Image(UiNames.Part(cell.Name, "picture"), new Vector2(0, -34), new Vector2(58), cards.Assets.Item(entry.Tag), Layer + 1, cell);
            cards.Heading(UiNames.Part(cell.Name, "name"), new Vector2(0, 12), 212, entry.Name, 25, Layer + 1, cell);
            cards.Detail(UiNames.Part(cell.Name, "effect"), new Vector2(0, 40), 212, entry.Effect, 19, Layer + 1, cell);
        }

        return panel;
    }

    public GameObject EarnCoins(Vector2 centre)
    {
        var panel = new GameObject("EarnCoinsPanel") { LocalPosition = new Vector3(centre, 0) };
        var video = Offer(panel, 0, "video", "Watch a Video", "Watch one to the end", "As often as you like", "WatchVideoEarnCoinButton", controller.reklamcoins);
        var share = Offer(panel, 1, "share", "Share Popshot", "Share the game's page", "Pays once", "sharefbbtnprice", controller.fbcoins);
        var rate = Offer(panel, 2, "star", "Rate Popshot", "Open the store page", "Pays once", "RateAppBtn", controller.ratecoins);
        controller.WatchVideoEarnCoinButton = video.Button;
        controller.sharefbbtnprice = share.Button;
        controller.RateAppBtn = rate.Button;
        // Adds to the list instead of replacing it, since the coin shop dialog has a face for the
        // same offer and both belong in one list.
        controller.ShareFaces = [.. controller.ShareFaces, share.Face];
        controller.RateFaces = [.. controller.RateFaces, rate.Face];
        return panel;
    }

    private (Button Button, PriceFace Face) Offer(GameObject panel, int index, string glyph, string title, string line, string note, string buttonName, int coins)
    {
        var card = cards.Card("EarnOffer" + index.ToString(CultureInfo.InvariantCulture), new Vector2((index - 1) * CardPitch, 0), CardSize, panel);
        cards.Badge(UiNames.Part(card.Name, "badge"), new Vector2(0, -90), 120, glyph, Layer + 1, card);
        cards.Heading(UiNames.Part(card.Name, "title"), new Vector2(0, 0), 264, title, 32, Layer + 1, card);
        cards.Detail(UiNames.Part(card.Name, "line"), new Vector2(0, 36), 264, line, 22, Layer + 1, card);
        cards.Detail(UiNames.Part(card.Name, "note"), new Vector2(0, 62), 264, note, 22, Layer + 1, card);
        // Passes no action, as the button goes back to EarnCoins, which stores it in the
        // controller field for that offer.
        return cards.PriceButton(buttonName, new Vector2(0, 118), PriceSize, "+" + coins.ToString(CultureInfo.InvariantCulture), "Claimed", null, Layer + 1, card);
    }
}
