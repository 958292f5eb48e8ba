using System.Numerics;
using Popshot.Content;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Ui;

namespace Popshot.Game.Shop;

/// <summary>
/// The pieces the shop's tabs and its coin shop are made of: cards on the light panel, their dark and
/// soft lettering, and the candy button that shows a price or amount beside a coin.
/// </summary>
public sealed class ShopCards(GameAssets assets, UiLook look)
{
    public static readonly Color32 Ink = Color32.FromHex(0x3E2484);
    public static readonly Color32 SoftInk = Color32.FromHex(0x6A5A8A);

    public GameAssets Assets => assets;

    public UiLook Look => look;

    public GameObject Card(string name, Vector2 at, Vector2 size, GameObject parent, int layer = UiLayers.Screen) =>
        UiImages.Image(name, at, size, look.Ui("panel"), new Color32(236, 230, 255), layer, parent);

    /// <summary>A line of dark lettering; the font shrinks when the line would not fit its box.</summary>
    public Label Heading(string name, Vector2 at, float width, string text, float size, int layer, GameObject parent, TextAlign align = TextAlign.Centre)
    {
        var label = UiTexts.Text(name, at, new Vector2(width, size + 8), "", look.Text, size, Ink, layer, parent, align);
        UiTexts.Fit(label, text, size);
        return label;
    }

    /// <summary>A line of softer lettering under a heading.</summary>
    public Label Detail(string name, Vector2 at, float width, string text, float size, int layer, GameObject parent, TextAlign align = TextAlign.Centre)
    {
        var label = Heading(name, at, width, text, size, layer, parent, align);
        label.Color = SoftInk;
        return label;
    }

    /// <summary>A round badge with a symbol of the interface set on it.</summary>
    public GameObject Badge(string name, Vector2 at, float size, string glyph, int layer, GameObject parent)
    {
        var badge = UiImages.Image(name, at, new Vector2(size), look.Ui("round-button/secondary/normal"), layer, parent);
        UiImages.Image(UiNames.Part(name, UiNames.Icon), UiButtons.FaceCentre(new Vector2(size)), new Vector2(size * 0.52f), look.Ui("icon/" + glyph), layer + 1, badge);
        return badge;
    }

    /// <summary>
    /// A candy button that shows <paramref name="price"/> beside a coin, or <paramref name="done"/> beside a
    /// tick once there is nothing more to get; the face says which.
    /// </summary>
    public (Button Button, PriceFace Face) PriceButton(string name, Vector2 at, Vector2 size, string price, string done, Action? action, int layer, GameObject parent)
    {
        var button = UiButtons.Wide(look, name, at, size, ButtonTone.Primary, action, layer, parent);
        var icon = UiButtons.Icon(button, look.Ui("counter/coin"), size.Y * 0.56f, new Vector2(-size.X * 0.28f, 0));
        var caption = UiButtons.Caption(button, price, look.Title, size.Y * 0.46f, new Vector2(size.Y * 0.32f, -2), new Vector2(size.X * 0.6f, size.Y * 0.6f));
        var face = new PriceFace(caption, icon.Require<UiImage>(), price, look.Ui("counter/coin"), done, look.Ui("icon/check"));
        return (button, face);
    }
}
