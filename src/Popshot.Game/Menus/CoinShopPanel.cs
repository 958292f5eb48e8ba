using System.Globalization;
using System.Numerics;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Menus;

/// <summary>
/// The menus' coin shop panel: the ways a player earns coins, on a card over a veil, with the way on to
/// the shop's earn coins tab, closed by its round close button, Escape or the gamepad's B. Its root is
/// "CoinShopPanel", its way on "EarnCoinsButton" and its close button "CloseCoinShopButton" on every
/// screen that has one.
/// </summary>
public static class CoinShopPanel
{
    public const string Name = "CoinShopPanel";
    public const string CloseButtonName = "CloseCoinShopButton";
    public const string ShopButtonName = "EarnCoinsButton";

    private static readonly Color32 Ink = Color32.FromHex(0x3E2484);
    private static readonly Color32 SoftInk = Color32.FromHex(0x6A5A8A);

    /// <summary>
    /// A hidden panel whose close button runs <paramref name="close"/> and whose way on runs
    /// <paramref name="toShop"/>; the way on shows disabled while the game has no shop.
    /// </summary>
    public static Dialog Create(UiLook look, Action close, Action toShop, bool shopExists)
    {
        var dialog = Dialog.Create(look, Name, new Vector2(640, 384), new Vector2(640, 500));
        dialog.Title("More Coins");
        WayToEarn(look, dialog, 0, "trophy", "Win levels", "Every level you clear pays coins.");
        WayToEarn(look, dialog, 1, "coin", "Pick up coins", "Grab the coins that drop in a level.");
        WayToEarn(look, dialog, 2, "video", "Watch a video", "The shop pays coins for a short video.");
        var shop = UiButtons.Wide(look, ShopButtonName, new Vector2(0, 168), new Vector2(400, 76), ButtonTone.Primary, toShop, dialog.ContentLayer, dialog.Card);
        UiButtons.Icon(shop, look.Ui("icon/cart"), 42, new Vector2(-150, 0));
        UiButtons.Caption(shop, "Earn coins in the shop", look.Text, 30, new Vector2(24, 0), new Vector2(300, 44));
        shop.Interactable = shopExists;
        dialog.CloseButton(CloseButtonName, close, at: new Vector2(292, -222));
        if (shopExists)
            dialog.Modal.FirstFocus = shop;
        return dialog;
    }

    private static void WayToEarn(UiLook look, Dialog dialog, int index, string glyph, string heading, string detail)
    {
        float y = -132 + index * 100;
        string name = UiNames.Part(dialog.Root.Name, "way" + index.ToString(CultureInfo.InvariantCulture));
        int layer = dialog.ContentLayer;
        var badge = UiImages.Image(name, new Vector2(-220, y), new Vector2(84), look.Ui("round-button/secondary/normal"), layer, dialog.Card);
        UiImages.Image(UiNames.Part(name, UiNames.Icon), UiButtons.FaceCentre(new Vector2(84)), new Vector2(44), look.Ui("icon/" + glyph), layer + 1, badge);
        UiTexts.Text(UiNames.Part(name, "heading"), new Vector2(60, y - 18), new Vector2(440, 38), heading, look.Text, 34, Ink, layer, dialog.Card, TextAlign.Left);
        UiTexts.Text(UiNames.Part(name, "detail"), new Vector2(60, y + 18), new Vector2(440, 30), detail, look.Text, 24, SoftInk, layer, dialog.Card, TextAlign.Left);
    }
}
