using Popshot.Engine.Core;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>
/// Keeps everything beneath a panel still while the panel is shown: its veil (a child of the panel)
/// takes every pointer press that misses the panel's controls, every other button stops taking
/// presses, and the keyboard and gamepad focus moves into the panel and back to where it was when it
/// closes.
/// </summary>
public sealed class ModalPanel : Behaviour
{
    // One hold for every opening: a panel shown again and again allocates nothing for it.
    private readonly InputHold _hold = new();
    private Button? _focusBefore;

    /// <summary>The panel's control that takes the focus when it opens.</summary>
    public Button? FirstFocus { get; set; }

    public bool IsOpen => _hold.IsHolding;

    protected override void OnShown() => Open();

    protected override void OnHidden() => Close();

    protected override void OnDestroyed() => Close();

    /// <summary>Holds the screen beneath; a panel added to the world already shown calls it itself.</summary>
    public void Open()
    {
        if (_hold.IsHolding)
            return;
        _focusBefore = World.Ui.Focused;
        _hold.Hold(World, Owner);
        // The panel's own controls are shown after the panel itself: the focus holds any control, and
        // counts it once it can be pressed.
        World.Ui.Focus(FirstFocus);
    }

    private void Close()
    {
        if (!_hold.IsHolding)
            return;
        _hold.End();
        World.Ui.Focus(_focusBefore is { CanPress: true } ? _focusBefore : null);
    }
}
