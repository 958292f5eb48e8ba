using Popshot.Engine.Input;

namespace Popshot.Game.Settings;

/// <summary>
/// Which keys and gamepad buttons do what in a level: two keys and one pad button for each action.
/// A key does one thing only, so a binding that would give a key a second job is refused. Escape
/// always pauses (it is every screen's way back) and F11 always switches the full screen, so neither
/// can be bound; the gamepad's left stick always walks.
/// </summary>
public sealed class ControlBindings
{
    private const int SlotsPerAction = BindingSlot.KeySlots + 1;

    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    private readonly InputKey[] _slots = new InputKey[Actions.Length * SlotsPerAction];

    /// <summary>The keys and the buttons the game comes with.</summary>
    public static ControlBindings Defaults()
    {
        var bindings = new ControlBindings();
        bindings.Set(GameAction.WalkLeft, InputKey.A, InputKey.Left, InputKey.GamepadLeft);
        bindings.Set(GameAction.WalkRight, InputKey.D, InputKey.Right, InputKey.GamepadRight);
        bindings.Set(GameAction.Shoot, InputKey.Space, InputKey.Up, InputKey.GamepadA);
        bindings.Set(GameAction.Pause, InputKey.P, InputKey.None, InputKey.GamepadStart);
        return bindings;
    }

    /// <summary>
    /// Player two's keys and buttons, clear of player one's on one keyboard: J and L walk, I shoots, O
    /// pauses; their gamepad buttons are read on player two's pad.
    /// </summary>
    public static ControlBindings SecondPlayerDefaults()
    {
        var bindings = new ControlBindings();
        bindings.Set(GameAction.WalkLeft, InputKey.J, InputKey.None, InputKey.GamepadLeft);
        bindings.Set(GameAction.WalkRight, InputKey.L, InputKey.None, InputKey.GamepadRight);
        bindings.Set(GameAction.Shoot, InputKey.I, InputKey.None, InputKey.GamepadA);
        bindings.Set(GameAction.Pause, InputKey.O, InputKey.None, InputKey.GamepadStart);
        return bindings;
    }

    public static IReadOnlyList<GameAction> AllActions => Actions;

    /// <summary>Keys that keep their own job whatever the bindings say.</summary>
    public static bool IsReserved(InputKey key) => key is InputKey.Escape or InputKey.F11;

    public InputKey this[BindingSlot slot] => _slots[IndexOf(slot)];

    /// <summary>Adds the keys and pad button bound to the action to <paramref name="into"/>, none left out.</summary>
    public void KeysOf(GameAction action, List<InputKey> into)
    {
        for (int i = 0; i < SlotsPerAction; i++)
        {
            var key = _slots[(int)action * SlotsPerAction + i];
            if (key != InputKey.None)
                into.Add(key);
        }
    }

    /// <summary>Whether the key is bound to the action; no allocation, so a frame may ask.</summary>
    public bool Has(GameAction action, InputKey key)
    {
        for (int i = 0; i < SlotsPerAction; i++)
        {
            if (_slots[(int)action * SlotsPerAction + i] == key)
                return true;
        }

        return false;
    }

    /// <summary>Whether a key or button bound to the action went down this frame; no allocation, so a frame may ask.</summary>
    public bool WasPressed(GameAction action, InputState input)
    {
        for (int i = 0; i < SlotsPerAction; i++)
        {
            var key = _slots[(int)action * SlotsPerAction + i];
            if (key != InputKey.None && input.WasPressed(key))
                return true;
        }

        return false;
    }

    /// <summary>Whether a keyboard key bound to the action is held; no allocation, so a frame may ask.</summary>
    public bool KeyHeld(GameAction action, InputState input)
    {
        for (int i = 0; i < BindingSlot.KeySlots; i++)
        {
            var key = _slots[(int)action * SlotsPerAction + i];
            if (key != InputKey.None && input.IsHeld(key))
                return true;
        }

        return false;
    }

    /// <summary>Whether a keyboard key bound to the action went down this frame.</summary>
    public bool KeyPressed(GameAction action, InputState input)
    {
        for (int i = 0; i < BindingSlot.KeySlots; i++)
        {
            var key = _slots[(int)action * SlotsPerAction + i];
            if (key != InputKey.None && input.WasPressed(key))
                return true;
        }

        return false;
    }

    /// <summary>The action a key is bound to, or null.</summary>
    public GameAction? ActionOf(InputKey key)
    {
        if (key == InputKey.None)
            return null;
        int at = Array.IndexOf(_slots, key);
        return at < 0 ? null : Actions[at / SlotsPerAction];
    }

    /// <summary>Puts the key in the slot, unless it would give a key two jobs or the wrong kind of key to a slot.</summary>
    public BindOutcome TryBind(BindingSlot slot, InputKey key)
    {
        if (key == InputKey.None)
            return BindOutcome.Refused(BindRefusal.Nothing, null);
        if (IsReserved(key))
            return BindOutcome.Refused(BindRefusal.Reserved, null);
        if (InputKeys.IsGamepad(key) != slot.IsPad)
            return BindOutcome.Refused(BindRefusal.WrongDevice, null);
        if (this[slot] == key)
            return BindOutcome.Bound;
        if (ActionOf(key) is { } taken)
            return BindOutcome.Refused(BindRefusal.Taken, taken);
        _slots[IndexOf(slot)] = key;
        return BindOutcome.Bound;
    }

    /// <summary>Sets a slot as read from the settings file: a key the rules refuse leaves the slot empty.</summary>
    public void Load(BindingSlot slot, InputKey key)
    {
        _slots[IndexOf(slot)] = InputKey.None;
        if (TryBind(slot, key) != BindOutcome.Bound)
            _slots[IndexOf(slot)] = InputKey.None;
    }

    /// <summary>
    /// Frees every key slot holding a keyboard key that <paramref name="other"/> binds: two players on one
    /// keyboard never share a key. Pad buttons stay, since each player has a pad of their own.
    /// </summary>
    public void FreeKeysOf(ControlBindings other)
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            if (i % SlotsPerAction != BindingSlot.PadIndex && _slots[i] != InputKey.None && other.ActionOf(_slots[i]) is not null)
                _slots[i] = InputKey.None;
        }
    }

    public ControlBindings Copy()
    {
        var copy = new ControlBindings();
        Array.Copy(_slots, copy._slots, _slots.Length);
        return copy;
    }

    public bool SameAs(ControlBindings other) => _slots.AsSpan().SequenceEqual(other._slots);

    private static int IndexOf(BindingSlot slot)
    {
        if ((uint)slot.Index >= SlotsPerAction)
            throw new ArgumentOutOfRangeException(nameof(slot), slot, "no such binding slot");
        return (int)slot.Action * SlotsPerAction + slot.Index;
    }

    private void Set(GameAction action, InputKey first, InputKey second, InputKey pad)
    {
        int at = (int)action * SlotsPerAction;
        _slots[at] = first;
        _slots[at + 1] = second;
        _slots[at + BindingSlot.PadIndex] = pad;
    }
}
