using Popshot.Engine.Core;
using Popshot.Engine.Ui;

namespace Popshot.Game.Menus;

/// <summary>
/// Keeps the screen beneath a panel still while the panel is open: a veil behind the panel takes
/// every pointer press, the controls whose shortcut keys would still reach the screen stop taking
/// presses, and the keyboard focus moves into the panel and back to where it was when it closes.
/// </summary>
public sealed class ModalPanel : Behaviour
{
    private bool[] _interactableBefore = [];
    private Button? _focusBefore;
    private bool _open;

    public GameObject? Veil { get; init; }

    /// <summary>The panel's control that takes the focus when it opens.</summary>
    public Button? FirstFocus { get; init; }

    /// <summary>
    /// Controls of the screen with shortcut keys. They must be created before the panel's own controls:
    /// shortcuts are handled in creation order, so a key that closes the panel is done with them by the
    /// time they take presses again.
    /// </summary>
    public Button[] Suspended { get; init; } = [];

    protected override void OnShown()
    {
        _open = true;
        Veil?.Show();
        if (_interactableBefore.Length != Suspended.Length)
            _interactableBefore = new bool[Suspended.Length];
        for (int i = 0; i < Suspended.Length; i++)
        {
            _interactableBefore[i] = Suspended[i].Interactable;
            Suspended[i].Interactable = false;
        }

        _focusBefore = World.Ui.Focused;
        World.Ui.Focus(FirstFocus);
    }

    protected override void OnHidden()
    {
        if (!_open)
            return;
        _open = false;
        Veil?.Hide();
        for (int i = 0; i < Suspended.Length; i++)
            Suspended[i].Interactable = _interactableBefore[i];
        World.Ui.Focus(_focusBefore is { CanPress: true } ? _focusBefore : null);
    }
}
