using Popshot.Engine.Input;
using Popshot.Game.Settings;

namespace Popshot.Game.Autoplay;

/// <summary>
/// The keys a player model holds for itself: those bound to walking, shooting and pausing, and Escape.
/// The person's own presses of them are dropped, and the window counts as focused so that nothing
/// pauses the play behind it; the rest of the person's input (the pointer, the menu keys) passes
/// through. A model presses the keys the player bound, so it plays whatever the bindings.
/// </summary>
internal static class PlayerKeys
{
    public static void TakeOver(InputFrame frame, int seat = 0)
    {
        var bindings = SettingsController.Current.BindingsOf(seat);
        foreach (var key in InputKeys.Each)
        {
            if (key == InputKey.Escape || bindings.ActionOf(key) is not null)
                frame[key] = false;
        }

        frame.StickX = 0;
        frame.Focused = true;
    }

    /// <summary>The first key a person would press for the action: a keyboard key, or the pad's button when no key is bound.</summary>
    public static InputKey For(GameAction action, int seat = 0)
    {
        var bindings = SettingsController.Current.BindingsOf(seat);
        for (int i = 0; i < BindingSlot.KeySlots; i++)
        {
            if (bindings[BindingSlot.Key(action, i)] is not InputKey.None and var key)
                return key;
        }

        return bindings[BindingSlot.Pad(action)];
    }
}
