/*
 * Pairs the game's own key names with raylib's keyboard keys and gamepad buttons, as fixed tables
 * that are filled once when the class is first used and hold no pressed state. Code that polls the
 * devices walks a table and asks raylib about the right-hand side of each pair, so a key without a
 * row has no pairing here. The second pad's table is derived from the first pad's: each button
 * stays the same, its key is passed through InputKeys.OnSecondPad, and rows that give None are
 * dropped. Static fields initialise in textual order, so Gamepad must stay declared above
 * SecondGamepad, or the derivation would run on null and the type would fail to load.
 */
using Popshot.Engine.Input;
using Raylib_cs;

namespace Popshot.Desktop.Input;

/// <summary>
/// Which keyboard key and gamepad button each of the game's keys is (arrays, so a frame's walk
/// allocates nothing). What the game does with them, and which the player has bound to what, is the
/// game's own business.
/// </summary>
internal static class KeyBindings
{
    /// <summary>
    /// A key may have more than one row: Enter is listed for both the main Enter and the keypad's,
    /// so a reader has to treat it as down when either is down, and a dictionary built by InputKey
    /// would throw on the duplicate. Keypad digits are keys of their own, so the top row's 1 gives
    /// Digit1 and the keypad's 1 gives Keypad1. raylib names keys by their place on a US layout, so
    /// the Q row is the key labelled A on a French keyboard. The readonly modifier guards only the
    /// reference: the array is shared, and a write to an element would change the pairing for the
    /// whole process.
    /// </summary>
    public static readonly (InputKey Key, KeyboardKey Keyboard)[] Keyboard =
    [
        (InputKey.Left, KeyboardKey.Left),
        (InputKey.Right, KeyboardKey.Right),
        (InputKey.Up, KeyboardKey.Up),
        (InputKey.Down, KeyboardKey.Down),
        (InputKey.A, KeyboardKey.A),
        (InputKey.B, KeyboardKey.B),
        (InputKey.C, KeyboardKey.C),
        (InputKey.D, KeyboardKey.D),
        (InputKey.E, KeyboardKey.E),
        (InputKey.F, KeyboardKey.F),
        (InputKey.G, KeyboardKey.G),
        (InputKey.H, KeyboardKey.H),
        (InputKey.I, KeyboardKey.I),
        (InputKey.J, KeyboardKey.J),
        (InputKey.K, KeyboardKey.K),
        (InputKey.L, KeyboardKey.L),
        (InputKey.M, KeyboardKey.M),
        (InputKey.N, KeyboardKey.N),
        (InputKey.O, KeyboardKey.O),
        (InputKey.P, KeyboardKey.P),
        (InputKey.Q, KeyboardKey.Q),
        (InputKey.R, KeyboardKey.R),
        (InputKey.S, KeyboardKey.S),
        (InputKey.T, KeyboardKey.T),
        (InputKey.U, KeyboardKey.U),
        (InputKey.V, KeyboardKey.V),
        (InputKey.W, KeyboardKey.W),
        (InputKey.X, KeyboardKey.X),
        (InputKey.Y, KeyboardKey.Y),
        (InputKey.Z, KeyboardKey.Z),
        (InputKey.Digit0, KeyboardKey.Zero),
        (InputKey.Digit1, KeyboardKey.One),
        (InputKey.Digit2, KeyboardKey.Two),
        (InputKey.Digit3, KeyboardKey.Three),
        (InputKey.Digit4, KeyboardKey.Four),
        (InputKey.Digit5, KeyboardKey.Five),
        (InputKey.Digit6, KeyboardKey.Six),
        (InputKey.Digit7, KeyboardKey.Seven),
        (InputKey.Digit8, KeyboardKey.Eight),
        (InputKey.Digit9, KeyboardKey.Nine),
        (InputKey.Space, KeyboardKey.Space),
        (InputKey.Enter, KeyboardKey.Enter),
        (InputKey.Enter, KeyboardKey.KpEnter),
        (InputKey.Escape, KeyboardKey.Escape),
        (InputKey.Tab, KeyboardKey.Tab),
        (InputKey.Backspace, KeyboardKey.Backspace),
        (InputKey.F11, KeyboardKey.F11),
        (InputKey.LeftShift, KeyboardKey.LeftShift),
        (InputKey.RightShift, KeyboardKey.RightShift),
        (InputKey.LeftControl, KeyboardKey.LeftControl),
        (InputKey.RightControl, KeyboardKey.RightControl),
        (InputKey.LeftAlt, KeyboardKey.LeftAlt),
        (InputKey.RightAlt, KeyboardKey.RightAlt),
        (InputKey.Comma, KeyboardKey.Comma),
        (InputKey.Period, KeyboardKey.Period),
        (InputKey.Slash, KeyboardKey.Slash),
        (InputKey.Semicolon, KeyboardKey.Semicolon),
        (InputKey.Apostrophe, KeyboardKey.Apostrophe),
        (InputKey.LeftBracket, KeyboardKey.LeftBracket),
        (InputKey.RightBracket, KeyboardKey.RightBracket),
        (InputKey.Minus, KeyboardKey.Minus),
        (InputKey.Equal, KeyboardKey.Equal),
        (InputKey.Backslash, KeyboardKey.Backslash),
        (InputKey.Grave, KeyboardKey.Grave),
        (InputKey.Insert, KeyboardKey.Insert),
        (InputKey.Delete, KeyboardKey.Delete),
        (InputKey.Home, KeyboardKey.Home),
        (InputKey.End, KeyboardKey.End),
        (InputKey.PageUp, KeyboardKey.PageUp),
        (InputKey.PageDown, KeyboardKey.PageDown),
        (InputKey.Keypad0, KeyboardKey.Kp0),
        (InputKey.Keypad1, KeyboardKey.Kp1),
        (InputKey.Keypad2, KeyboardKey.Kp2),
        (InputKey.Keypad3, KeyboardKey.Kp3),
        (InputKey.Keypad4, KeyboardKey.Kp4),
        (InputKey.Keypad5, KeyboardKey.Kp5),
        (InputKey.Keypad6, KeyboardKey.Kp6),
        (InputKey.Keypad7, KeyboardKey.Kp7),
        (InputKey.Keypad8, KeyboardKey.Kp8),
        (InputKey.Keypad9, KeyboardKey.Kp9),
    ];

    /// <summary>By position on the pad: A is the bottom face button whatever its label says.</summary>
    public static readonly (InputKey Key, GamepadButton Button)[] Gamepad =
    [
        (InputKey.GamepadA, GamepadButton.RightFaceDown),
        (InputKey.GamepadB, GamepadButton.RightFaceRight),
        (InputKey.GamepadX, GamepadButton.RightFaceLeft),
        (InputKey.GamepadY, GamepadButton.RightFaceUp),
        (InputKey.GamepadStart, GamepadButton.MiddleRight),
        (InputKey.GamepadBack, GamepadButton.MiddleLeft),
        (InputKey.GamepadLeft, GamepadButton.LeftFaceLeft),
        (InputKey.GamepadRight, GamepadButton.LeftFaceRight),
        (InputKey.GamepadUp, GamepadButton.LeftFaceUp),
        (InputKey.GamepadDown, GamepadButton.LeftFaceDown),
        (InputKey.GamepadLeftShoulder, GamepadButton.LeftTrigger1),
        (InputKey.GamepadRightShoulder, GamepadButton.RightTrigger1),
        (InputKey.GamepadLeftTrigger, GamepadButton.LeftTrigger2),
        (InputKey.GamepadRightTrigger, GamepadButton.RightTrigger2),
        (InputKey.GamepadLeftStick, GamepadButton.LeftThumb),
        (InputKey.GamepadRightStick, GamepadButton.RightThumb),
    ];

    /// <summary>The second pad's buttons that player two plays with: the first pad's, where the second has them too.</summary>
    public static readonly (InputKey Key, GamepadButton Button)[] SecondGamepad =
        [.. Gamepad.Where(pad => InputKeys.OnSecondPad(pad.Key) != InputKey.None).Select(pad => (InputKeys.OnSecondPad(pad.Key), pad.Button))];
}
