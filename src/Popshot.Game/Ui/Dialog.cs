using System.Numerics;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>
/// A modal dialog: a veil over the screen, a card with an optional title ribbon and message, and the
/// buttons the screen adds. While it is shown nothing beneath takes input and the focus stays in the
/// card (<see cref="ModalPanel"/>). Its root carries the dialog's name; the parts are "/veil",
/// "/card", "/title" and "/message".
/// </summary>
public sealed class Dialog
{
    private const float CloseSize = 76;
    private static readonly Color32 CardStand = new(36, 44, 84, 240);

    private readonly UiLook _look;

    private Dialog(UiLook look, GameObject root, GameObject card, Vector2 size, int layer)
    {
        _look = look;
        Root = root;
        Card = card;
        Size = size;
        ContentLayer = layer + 2;
        Modal = root.Add(new ModalPanel());
        root.Add(new FocusScope());
    }

    /// <summary>Shown and hidden as a whole; add it to the world (or a screen) like any object.</summary>
    public GameObject Root { get; }

    /// <summary>The card; what the dialog shows goes in here, placed from its centre.</summary>
    public GameObject Card { get; }

    public Vector2 Size { get; }

    /// <summary>The layer for what lies on the card; what lies on that goes one above.</summary>
    public int ContentLayer { get; }

    public ModalPanel Modal { get; }

    /// <summary>A hidden dialog centred at <paramref name="centre"/>, on the game's card panel.</summary>
    public static Dialog Create(UiLook look, string name, Vector2 centre, Vector2 size, int layer = UiLayers.Panel) =>
        Create(look, name, centre, size, layer, look.Ui("panel"), CardStand, Veil.Dim);

    /// <summary>A hidden dialog whose card is <paramref name="cardPicture"/>, or a plain card of <paramref name="cardColour"/> without one.</summary>
    public static Dialog Create(UiLook look, string name, Vector2 centre, Vector2 size, int layer, Picture? cardPicture, Color32 cardColour, Color32 veilColour)
    {
        var root = new GameObject(name);
        Veil.Create(UiNames.Part(name, UiNames.Veil), veilColour, layer, root);
        var card = UiImages.Image(UiNames.Part(name, UiNames.Card), centre, size, cardPicture, cardColour, layer + 1, root);
        root.Hide();
        return new Dialog(look, root, card, size, layer);
    }

    public void Show() => Root.Show();

    public void Hide() => Root.Hide();

    /// <summary>The title on a ribbon across the card's top edge.</summary>
    public Label Title(string text, float fontSize = 38)
    {
        var ribbonSize = new Vector2(400, 88);
        var ribbon = UiImages.Image(UiNames.Part(Root.Name, UiNames.Title), new Vector2(0, -Size.Y / 2 - 2), ribbonSize, _look.Ui("title-ribbon"), new Color32(240, 90, 110), ContentLayer, Card);
        return UiTexts.Text(UiNames.Part(ribbon.Name, UiNames.Caption), new Vector2(0, -6), new Vector2(330, 48), text, _look.Title, fontSize, UiTexts.Light, ContentLayer + 1, ribbon);
    }

    /// <summary>A line of text on the card, dark on its light inside.</summary>
    public Label Message(string text, Vector2 at, Vector2 size, float fontSize = 32, Color32? colour = null) =>
        UiTexts.Text(UiNames.Part(Root.Name, UiNames.Message), at, size, text, _look.Text, fontSize, colour ?? UiTexts.OnCard, ContentLayer, Card);

    /// <summary>A wide button on the card with its caption.</summary>
    public Button Button(string name, Vector2 at, Vector2 size, ButtonTone tone, string caption, Action action) =>
        UiButtons.Wide(_look, name, at, size, tone, caption, action, ContentLayer, Card);

    /// <summary>
    /// The round close control on the card's top right corner, pressed also by Escape and the gamepad's B;
    /// it takes the focus when the dialog opens unless another control was given it.
    /// </summary>
    public Button CloseButton(string name, Action onClose, float size = CloseSize, Vector2? at = null)
    {
        var close = UiButtons.Round(_look, name, at ?? new Vector2(Size.X / 2 - size * 0.3f, -Size.Y / 2 + size * 0.3f), size, ButtonTone.Danger, "close", "X", onClose, ContentLayer + 2, Card);
        close.AddShortcut(InputKey.Escape);
        close.AddShortcut(InputKey.GamepadB);
        Modal.FirstFocus ??= close;
        return close;
    }
}
