using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Content;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// A provider's screen over the whole window: it dims the game, swallows pointer presses that miss
/// its own controls, holds the keyboard and gamepad focus in its card and keeps the game's buttons
/// from reacting until it closes. It outlives scene changes, so a scene that changes underneath
/// cannot strand it half open.
/// </summary>
internal sealed class ModalOverlay
{
    private static readonly Vector2 ScreenCentre = new(Camera.ReferenceWidth / 2, Camera.ReferenceHeight / 2);
    private static readonly Vector2 ScreenSize = new(Camera.ReferenceWidth, Camera.ReferenceHeight);

    private readonly GameObject _root;
    private readonly GameInputHold _hold;
    private readonly Vector2 _cardSize;

    private ModalOverlay(World world, string name, Vector2 cardSize, GameAssets? assets)
    {
        _cardSize = cardSize;
        _root = new GameObject(name);
        var blocker = new GameObject(name + "Blocker") { LocalPosition = new Vector3(ScreenCentre, 0) };
        blocker.Add(new UiImage { Size = ScreenSize, Alpha = 0, Layer = OverlayStyle.ScreenLayer });
        blocker.Add(new Button());
        _root.AddChild(blocker);
        _root.AddChild(UiKit.Panel(name + "Dim", ScreenCentre, ScreenSize, OverlayStyle.Dim, OverlayStyle.ScreenLayer + 1));
        Card = UiKit.Panel(name + "Card", ScreenCentre, cardSize, OverlayStyle.Card, OverlayStyle.ScreenLayer + 2, assets?.Ui("card"));
        Card.Add(new FocusScope());
        _root.AddChild(Card);
        world.Add(_root);
        _root.SurviveSceneChanges();
        _hold = GameInputHold.Begin(world, _root);
    }

    /// <summary>The card in the middle of the window; what the screen shows goes in here, placed from its centre.</summary>
    public GameObject Card { get; }

    /// <summary>The layer for the card's contents; captions of buttons go one above.</summary>
    public static int ContentLayer => OverlayStyle.ScreenLayer + 3;

    public bool IsOpen => _root.IsAlive;

    public static ModalOverlay Open(World world, string name, Vector2 cardSize, GameAssets? assets) =>
        new(world, name, cardSize, assets);

    /// <summary>The close control at the card's top right, pressed also by Escape and the gamepad's B.</summary>
    public void AddCloseButton(Action onClose, GameAssets? assets)
    {
        Card.AddChild(UiKit.Button(
            _root.Name + "Close",
            new Vector2(_cardSize.X / 2 - 36, -_cardSize.Y / 2 + 36),
            new Vector2(48, 48),
            "X",
            OverlayStyle.Close,
            ContentLayer,
            assets?.Ui("close"),
            onClose,
            InputKey.Escape,
            InputKey.GamepadB));
    }

    public void Close()
    {
        if (!_root.IsAlive)
            return;
        _hold.End();
        _root.Destroy();
    }
}
