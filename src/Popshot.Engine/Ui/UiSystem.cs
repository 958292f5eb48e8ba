using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Input;

namespace Popshot.Engine.Ui;

/// <summary>
/// Routes input to the screen controls each frame, before any game hook runs: pointer presses and
/// releases, the on-screen joystick, shortcut keys, and keyboard/gamepad focus (arrows and Tab move it,
/// Enter or gamepad A press the focused button). Focus moves among the buttons of the most recently
/// shown <see cref="FocusScope"/>; when none is shown, among all buttons if <see cref="FreeFocus"/> is set.
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<Button> _buttons = [];
    private readonly List<Joystick> _joysticks = [];
    private readonly List<FocusScope> _scopes = [];
    private readonly List<Button> _candidates = [];
    private readonly List<(Vector2 TopLeft, Vector2 Size)> _candidateRects = [];
    private readonly bool[] _keyUsed = new bool[Enum.GetValues<InputKey>().Length];
    private Button? _pressedByPointer;
    private Joystick? _dragged;
    private Button? _focused;
    private long _shownStamps;

    internal UiSystem(World world) => _world = world;

    /// <summary>The control whose press is being handled, or was handled last.</summary>
    public GameObject? Selected { get; set; }

    /// <summary>Whether focus moves among all buttons when no focus scope is shown (menus: yes; levels: no).</summary>
    public bool FreeFocus { get; set; } = true;

    public Button? Focused => _focused is { CanPress: true } ? _focused : null;

    /// <summary>
    /// Whether the focus is shown: after the keyboard or a pad moves or presses it, until the mouse
    /// moves or clicks, as the player's eye is then on the pointer. The focus itself stays put.
    /// </summary>
    public bool FocusVisible { get; private set; } = true;

    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>How many texts the labels have built for numbers they show (a string when their text was read, or their own characters), so a measurement can tell the frames that made one.</summary>
    public long TextsBuilt { get; private set; }

    /// <summary>Whether a key press of this frame went to a button as its shortcut, so nothing else should act on it.</summary>
    public bool UsedByShortcut(InputKey key) => _keyUsed[(int)key];

    internal void AddButton(Button b) => _buttons.Add(b);

    internal void RemoveButton(Button b)
    {
        _buttons.Remove(b);
        if (_focused == b)
            _focused = null;
        if (_pressedByPointer == b)
            _pressedByPointer = null;
    }

    internal void AddJoystick(Joystick j) => _joysticks.Add(j);

    internal void RemoveJoystick(Joystick j)
    {
        _joysticks.Remove(j);
        if (_dragged == j)
            _dragged = null;
    }

    internal void AddScope(FocusScope s) => _scopes.Add(s);

    internal void RemoveScope(FocusScope s) => _scopes.Remove(s);

    internal long NextShownStamp() => ++_shownStamps;

    internal void CountTextBuilt() => TextsBuilt++;

    /// <summary>
    /// The top-most shown button under a point in reference pixels, when it can be pressed. A button that
    /// cannot be pressed still covers the ones below it, so null then. A control faded out to nothing
    /// takes no pointer (the player cannot aim at what they cannot see) unless it says otherwise.
    /// </summary>
    public Button? ButtonAt(Vector2 point)
    {
        Button? best = null;
        foreach (var b in _buttons)
        {
            if (!b.Owner.IsAlive || !b.Owner.IsShown || b.Element is not { IsReachable: true } e || !e.Contains(point))
                continue;
            if (best is null || IsAbove(e, best.Element!))
                best = b;
        }

        return best is { CanPress: true } ? best : null;
    }

    /// <summary>Moves the focus to this button (it must be pressable).</summary>
    public void Focus(Button? button)
    {
        if (button == _focused)
            return;
        if (_focused is not null)
        {
            _focused.HasFocus = false;
            _focused.RefreshLook();
        }

        _focused = button;
        if (button is not null)
        {
            button.HasFocus = true;
            button.RefreshLook();
        }
    }

    internal void HandleInput()
    {
        var input = _world.Input;
        if (input.PointerMoved || input.PointerPressed)
            ShowFocus(false);
        HandlePointer(input);
        HandleJoystick(input);
        HandleShortcuts(input);
        HandleFocus(input);
    }

    private static bool IsAbove(UiElement a, UiElement b) =>
        a.Layer != b.Layer ? a.Layer > b.Layer : a.Order > b.Order;

    private void HandlePointer(InputState input)
    {
        var hovered = ButtonAt(input.PointerPosition);
        foreach (var b in _buttons)
        {
            bool now = b == hovered;
            if (b.IsHovered != now)
            {
                b.IsHovered = now;
                b.RefreshLook();
            }
        }

        if (input.PointerPressed && hovered is not null)
        {
            _pressedByPointer = hovered;
            hovered.IsHeld = true;
            hovered.RefreshLook();
            hovered.RaisePointerDown();
        }

        if (!input.PointerHeld && _pressedByPointer is { } pressed)
        {
            _pressedByPointer = null;
            pressed.IsHeld = false;
            pressed.RefreshLook();
            pressed.RaisePointerUp();
            if (input.PointerReleased && pressed == hovered)
                pressed.Press();
        }
    }

    private void HandleJoystick(InputState input)
    {
        if (input.PointerPressed && _dragged is null)
        {
            foreach (var j in _joysticks)
            {
                if (!j.Owner.IsShown || j.Owner.Get<UiElement>() is not { IsReachable: true } area || !area.Contains(input.PointerPosition))
                    continue;
                _dragged = j;
                j.IsDragged = true;
                break;
            }
        }

        if (_dragged is null)
            return;
        if (!input.PointerHeld || !_dragged.Owner.IsShown)
        {
            _dragged.IsDragged = false;
            _dragged.SetRaw(0);
            _dragged = null;
            return;
        }

        var centre = _dragged.Owner.Position;
        _dragged.SetRaw((input.PointerPosition.X - centre.X) / _dragged.Radius);
    }

    /// <summary>
    /// A key press goes to the first pressable button that has it as a shortcut, and to no other: a press
    /// that shows a second button with the same key (pause, then resume) must not press that one too.
    /// </summary>
    private void HandleShortcuts(InputState input)
    {
        Array.Clear(_keyUsed);
        for (int i = 0; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            var shortcuts = b.ShortcutList;
            for (int k = 0; k < shortcuts.Count; k++)
            {
                var key = shortcuts[k];
                if (_keyUsed[(int)key] || !input.WasPressed(key) || !b.Press())
                    continue;
                _keyUsed[(int)key] = true;
                break;
            }
        }
    }

    private void HandleFocus(InputState input)
    {
        bool tab = input.WasPressed(InputKey.Tab);
        bool back = tab && (input.IsHeld(InputKey.LeftShift) || input.IsHeld(InputKey.RightShift));
        var arrow = PressedArrow(input, sideways: Focused is not { TakesLeftRight: true });
        bool press = input.WasPressed(InputKey.Enter) || input.WasPressed(InputKey.GamepadA);
        if (!tab && arrow is null && !press)
            return;

        ShowFocus(true);
        GatherFocusCandidates();
        if (_candidates.Count == 0)
            return;
        if (Focused is not { } current || !_candidates.Contains(current))
        {
            Focus(_candidates[0]);
            if (press)
                _candidates[0].Press();
            return;
        }

        if (press)
        {
            current.Press();
            return;
        }

        int index = _candidates.IndexOf(current);
        if (tab)
        {
            Focus(_candidates[(index + (back ? -1 : 1) + _candidates.Count) % _candidates.Count]);
            return;
        }

        _candidateRects.Clear();
        foreach (var b in _candidates)
            _candidateRects.Add(b.Element!.Rect);
        int target = SpatialFocus.Next(_candidateRects[index], _candidateRects, arrow!.Value);
        if (target >= 0)
            Focus(_candidates[target]);
    }

    /// <summary>The way an arrow key or the d-pad was pressed this frame; Left and Right only when they are not the focused control's own.</summary>
    private static FocusDirection? PressedArrow(InputState input, bool sideways)
    {
        if (input.WasPressed(InputKey.Down) || input.WasPressed(InputKey.GamepadDown))
            return FocusDirection.Down;
        if (input.WasPressed(InputKey.Up) || input.WasPressed(InputKey.GamepadUp))
            return FocusDirection.Up;
        if (sideways && (input.WasPressed(InputKey.Right) || input.WasPressed(InputKey.GamepadRight)))
            return FocusDirection.Right;
        if (sideways && (input.WasPressed(InputKey.Left) || input.WasPressed(InputKey.GamepadLeft)))
            return FocusDirection.Left;
        return null;
    }

    private void ShowFocus(bool visible)
    {
        if (FocusVisible == visible)
            return;
        FocusVisible = visible;
        _focused?.RefreshLook();
    }

    /// <summary>The pressable buttons focus may move among, in reading order (top to bottom, left to right).</summary>
    private void GatherFocusCandidates()
    {
        _candidates.Clear();
        FocusScope? scope = null;
        foreach (var s in _scopes)
        {
            if (s.Owner.IsAlive && s.Owner.IsShown && (scope is null || s.ShownAt > scope.ShownAt))
                scope = s;
        }

        if (scope is null && !FreeFocus)
            return;
        foreach (var b in _buttons)
        {
            if (b.CanPress && b.Element is not null && (scope is null || IsInside(b.Owner, scope.Owner)))
                _candidates.Add(b);
        }

        _candidates.Sort(static (a, b) =>
        {
            var pa = a.Owner.Position;
            var pb = b.Owner.Position;
            if (MathF.Abs(pa.Y - pb.Y) > 24)
                return pa.Y.CompareTo(pb.Y);
            return pa.X.CompareTo(pb.X);
        });
    }

    private static bool IsInside(GameObject o, GameObject root)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p == root)
                return true;
        }

        return false;
    }
}
