using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// A provider's screen over the whole window: a dialog of the kit, open at once, that outlives scene
/// changes, so a scene that changes underneath cannot strand it half open.
/// </summary>
internal sealed class ModalOverlay
{
    private const float CloseSize = 56;
    private static readonly Vector2 ScreenCentre = new(Camera.ReferenceWidth / 2, Camera.ReferenceHeight / 2);

    private readonly Dialog _dialog;

    private ModalOverlay(World world, UiLook look, string name, Vector2 cardSize, Picture? cardPicture)
    {
        _dialog = Dialog.Create(look, name, ScreenCentre, cardSize, UiLayers.ServiceScreen, cardPicture, OverlayStyle.Card, OverlayStyle.Dim);
        world.Add(_dialog.Root);
        _dialog.Root.SurviveSceneChanges();
        _dialog.Show();
    }

    /// <summary>The layer for the card's contents; what lies on a piece of content goes one above.</summary>
    public static int ContentLayer => UiLayers.ServiceScreen + 2;

    /// <summary>The card in the middle of the window; what the screen shows goes in here, placed from its centre.</summary>
    public GameObject Card => _dialog.Card;

    public bool IsOpen => _dialog.Root.IsAlive && _dialog.Root.IsShownSelf;

    /// <summary>Whether the screen is still in the world, open or hidden, and so can be opened again.</summary>
    public bool Exists => _dialog.Root.IsAlive;

    /// <summary>Opens a screen whose card is drawn in the provider's colour, or as <paramref name="cardPicture"/>.</summary>
    public static ModalOverlay Open(World world, UiLook look, string name, Vector2 cardSize, Picture? cardPicture = null) =>
        new(world, look, name, cardSize, cardPicture);

    /// <summary>The close control on the card's top right corner, pressed also by Escape and the gamepad's B.</summary>
    public void AddCloseButton(Action onClose) => _dialog.CloseButton(_dialog.Root.Name + "Close", onClose, CloseSize);

    /// <summary>Hides the screen, kept to be opened again with <see cref="Reopen"/>.</summary>
    public void Hide() => _dialog.Hide();

    public void Reopen() => _dialog.Show();

    public void Close()
    {
        if (_dialog.Root.IsAlive)
            _dialog.Root.Destroy();
    }
}
