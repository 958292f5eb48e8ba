using Popshot.Engine.Core;
using Popshot.Engine.Input;

namespace Popshot.Engine.Ui;

/// <summary>
/// A pressable control. Its click actions come in two lists: those bound by the scene, which stay, and
/// those attached by code, which <see cref="RemoveAttached"/> takes away. A press by pointer, focus or
/// shortcut key only counts while the button is shown and <see cref="Interactable"/>.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> _bound = [];
    private readonly List<Action> _attached = [];
    private readonly List<InputKey> _shortcuts = [];
    private bool _interactable = true;
    private bool _focusShown;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshLook();
        }
    }

    /// <summary>The pointer went down on the button and has not been released yet.</summary>
    public bool IsHeld { get; internal set; }

    public bool IsHovered { get; internal set; }

    public bool HasFocus { get; internal set; }

    /// <summary>Whether its focus is shown: it has the focus and the player is on the keyboard or a pad, not the mouse.</summary>
    public bool ShowsFocus => HasFocus && Owner.IsInWorld && World.Ui.FocusVisible;

    /// <summary>Disabled, pressed, hovered, focused or normal, in that order of precedence.</summary>
    public ControlState State { get; private set; }

    internal List<InputKey> ShortcutList => _shortcuts;

    /// <summary>Raised when the pointer goes down on the button and when it comes up again.</summary>
    public event Action<Button>? PointerDown;

    public event Action<Button>? PointerUp;

    /// <summary>
    /// A control that the Left and Right keys adjust while it has the focus (a slider, a choice): they do
    /// not move the focus away from it then; Up, Down and Tab still do.
    /// </summary>
    public bool TakesLeftRight { get; set; }

    /// <summary>Raised when <see cref="State"/> or <see cref="ShowsFocus"/> changes, so the control's look can follow.</summary>
    public event Action<Button>? StateChanged;

    public UiElement? Element => Owner.Get<UiElement>();

    /// <summary>An action of the scene's design: it stays for the button's life.</summary>
    public void Bind(Action action) => _bound.Add(action);

    /// <summary>An action attached by code.</summary>
    public void Attach(Action action) => _attached.Add(action);

    /// <summary>Removes every action attached by code; the scene's stay.</summary>
    public void RemoveAttached() => _attached.Clear();

    public int AttachedCount => _attached.Count;

    /// <summary>A key or gamepad button that presses this button, with the same checks as a click.</summary>
    public void AddShortcut(InputKey key) => _shortcuts.Add(key);

    /// <summary>Removes every shortcut key, so the player's new bindings can take their place.</summary>
    public void ClearShortcuts() => _shortcuts.Clear();

    public bool CanPress => Owner.IsAlive && Owner.IsShown && _interactable;

    /// <summary>Presses the button if it can be pressed: it becomes the selected control, then its actions run.</summary>
    public bool Press()
    {
        if (!CanPress)
            return false;
        World.Ui.Selected = Owner;

        // Index loops: an action may attach or remove actions on this very button.
        for (int i = 0; i < _bound.Count; i++)
            World.Guard(_bound[i], "a click action", Owner);
        for (int i = 0; i < _attached.Count; i++)
            World.Guard(_attached[i], "a click action", Owner);
        return true;
    }

    internal void RaisePointerDown() => PointerDown?.Invoke(this);

    internal void RaisePointerUp() => PointerUp?.Invoke(this);

    internal void RefreshLook()
    {
        var state = !_interactable ? ControlState.Disabled
            : IsHeld ? ControlState.Pressed
            : IsHovered ? ControlState.Hovered
            : ShowsFocus ? ControlState.Focused
            : ControlState.Normal;
        bool focusShown = ShowsFocus;
        if (state == State && focusShown == _focusShown)
            return;
        State = state;
        _focusShown = focusShown;
        StateChanged?.Invoke(this);
    }

    internal override void Register(World world)
    {
        world.Ui.AddButton(this);
        RefreshLook();
    }

    internal override void Unregister(World world) => world.Ui.RemoveButton(this);
}
