using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Content.Art.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// A provider's screen over the whole window: it dims the game, swallows pointer presses that miss
/// its own controls, holds the keyboard and gamepad focus in its card and keeps the game's buttons
/// from reacting until it closes. It outlives scene changes, so a scene that changes underneath
/// cannot strand it half open.
/// </summary>
internal sealed class ModalOverlay
{
    private const float CloseSize = 56;
    private static readonly Vector2 ScreenCentre = new(Camera.ReferenceWidth / 2, Camera.ReferenceHeight / 2);
    private static readonly Vector2 ScreenSize = new(Camera.ReferenceWidth, Camera.ReferenceHeight);

    private readonly GameObject _root;
    private readonly GameInputHold _hold;
    private readonly Vector2 _cardSize;

    private ModalOverlay(World world, string name, Vector2 cardSize, Picture? cardPicture)
    {
        _cardSize = cardSize;
        _root = new GameObject(name);
        var blocker = new GameObject(name + "Blocker") { LocalPosition = new Vector3(ScreenCentre, 0) };
        blocker.Add(new UiImage { Size = ScreenSize, Alpha = 0, Layer = OverlayStyle.ScreenLayer });
        blocker.Add(new Button());
        _root.AddChild(blocker);
        _root.AddChild(UiKit.Panel(name + "Dim", ScreenCentre, ScreenSize, OverlayStyle.Dim, OverlayStyle.ScreenLayer + 1));
        Card = UiKit.Panel(name + "Card", ScreenCentre, cardSize, OverlayStyle.Card, OverlayStyle.ScreenLayer + 2, cardPicture);
        Card.Add(new FocusScope());
        _root.AddChild(Card);
        world.Add(_root);
        _root.SurviveSceneChanges();
        _hold = GameInputHold.Begin(world, _root);
    }

    /// <summary>The layer for the card's contents; what lies on a piece of content goes one above.</summary>
    public static int ContentLayer => OverlayStyle.ScreenLayer + 3;

    /// <summary>The card in the middle of the window; what the screen shows goes in here, placed from its centre.</summary>
    public GameObject Card { get; }

    public bool IsOpen => _root.IsAlive;

    /// <summary>Opens a screen whose card is drawn in the provider's colour, or as <paramref name="cardPicture"/>.</summary>
    public static ModalOverlay Open(World world, string name, Vector2 cardSize, Picture? cardPicture = null) =>
        new(world, name, cardSize, cardPicture);

    /// <summary>The close control on the card's top right corner, pressed also by Escape and the gamepad's B.</summary>
    public void AddCloseButton(OverlayLook look, Action onClose) =>
        Card.AddChild(UiKit.IconButton(
            look,
            _root.Name + "Close",
            new Vector2(_cardSize.X / 2 - CloseSize * 0.3f, -_cardSize.Y / 2 + CloseSize * 0.3f),
            CloseSize,
            "close",
            "X",
            ButtonTone.Danger,
            ContentLayer + 2,
            onClose,
            InputKey.Escape,
            InputKey.GamepadB));

    public void Close()
    {
        if (!_root.IsAlive)
            return;
        _hold.End();
        _root.Destroy();
    }
}
