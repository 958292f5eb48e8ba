namespace Popshot.Game.Settings;

/// <summary>One place a control can be bound: the first or second key of an action, or its gamepad button.</summary>
public readonly record struct BindingSlot(GameAction Action, int Index)
{
    public const int KeySlots = 2;

    /// <summary>The index of the gamepad slot, after the keys.</summary>
    public const int PadIndex = KeySlots;

    public bool IsPad => Index == PadIndex;

    public static BindingSlot Key(GameAction action, int index) => new(action, index);

    public static BindingSlot Pad(GameAction action) => new(action, PadIndex);
}
