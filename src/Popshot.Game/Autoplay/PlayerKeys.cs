using Popshot.Engine.Input;

namespace Popshot.Game.Autoplay;

/// <summary>
/// The keys a player model holds for itself: walking, shooting and pausing. The person's own presses of
/// them are dropped, and the window counts as focused so that nothing pauses the play behind it; the
/// rest of the person's input (the pointer, the menu keys) passes through.
/// </summary>
internal static class PlayerKeys
{
    private static readonly InputKey[] Own =
    [
        InputKey.Left, InputKey.Right, InputKey.A, InputKey.D, InputKey.GamepadLeft, InputKey.GamepadRight,
        InputKey.Space, InputKey.Up, InputKey.GamepadA, InputKey.Escape, InputKey.P, InputKey.GamepadStart,
    ];

    public static void TakeOver(InputFrame frame)
    {
        foreach (var key in Own)
            frame[key] = false;
        frame.StickX = 0;
        frame.Focused = true;
    }
}
