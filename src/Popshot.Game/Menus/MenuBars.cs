using System.Numerics;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Ui;

namespace Popshot.Game.Menus;

/// <summary>
/// What the menus' top and bottom bars are made of: the screen's title on a ribbon, a dark strip with a
/// symbol and a number, and the coin count with the button that opens the coin shop panel.
/// </summary>
public static class MenuBars
{
    /// <summary>The screen's title "Title" on the ribbon, as wide as <paramref name="width"/>.</summary>
    public static GameObject Title(UiLook look, string text, Vector2 centre, float width = 440, float textSize = 40)
    {
        var size = new Vector2(width, 92);
        var ribbon = UiImages.Image("Title", centre, size, look.Ui("title-ribbon"));
        UiTexts.Text(UiNames.Part(ribbon.Name, UiNames.Caption), new Vector2(0, -size.Y * 0.065f), new Vector2(width - 60, 50), text, look.Title, textSize, Color32.White, parent: ribbon);
        return ribbon;
    }

    /// <summary>A strip with <paramref name="icon"/> on its left and the label <paramref name="labelName"/> beside it.</summary>
    public static (GameObject Root, Label Text) Counter(UiLook look, string name, string labelName, Vector2 centre, Picture? icon, string text)
    {
        var strip = UiImages.Image(name, centre, new Vector2(300, 64), look.Ui("hud-strip"));
        UiImages.Image(UiNames.Part(name, UiNames.Icon), new Vector2(-118, -3), new Vector2(46), icon, parent: strip);
        var label = UiTexts.Text(labelName, new Vector2(20, -4), new Vector2(220, 40), text, look.Title, 28, Color32.White, parent: strip, align: TextAlign.Left);
        return (strip, label);
    }

    /// <summary>"CoinStrip": the coin, the count "CoinText" and the "+" button "CoinShopButton" that runs <paramref name="openShop"/>.</summary>
    public static (GameObject Root, Label Count, Button Shop) Coins(UiLook look, Vector2 centre, Action openShop)
    {
        var strip = UiImages.Image("CoinStrip", centre, new Vector2(220, 60), look.Ui("hud-strip"));
        UiImages.Image(UiNames.Part(strip.Name, UiNames.Icon), new Vector2(-80, -2), new Vector2(46), look.Ui("counter/coin"), parent: strip);
        var count = UiTexts.Text("CoinText", new Vector2(-6, -3), new Vector2(96, 40), "0", look.Title, 30, Color32.White, parent: strip, align: TextAlign.Left);
        var open = UiButtons.Picture("CoinShopButton", new Vector2(82, 0), new Vector2(58), UiButtons.Tone(look, ButtonTone.Primary, round: true), UiButtons.StandOf(ButtonTone.Primary), openShop, parent: strip);
        UiButtons.Caption(open, "+", look.Title, 42);
        return (strip, count, open);
    }
}
