using Popshot.Engine.Input;
using Raylib_cs;

namespace Popshot.Desktop.Input;

/// <summary>Which keyboard keys and gamepad buttons stand for each of the game's keys (arrays, so a frame's walk allocates nothing).</summary>
internal static class KeyBindings
{
    public static readonly (InputKey Key, KeyboardKey Keyboard)[] Keyboard =
    [
        (InputKey.Left, KeyboardKey.Left),
        (InputKey.Right, KeyboardKey.Right),
        (InputKey.Up, KeyboardKey.Up),
        (InputKey.Down, KeyboardKey.Down),
        (InputKey.A, KeyboardKey.A),
        (InputKey.D, KeyboardKey.D),
        (InputKey.W, KeyboardKey.W),
        (InputKey.S, KeyboardKey.S),
        (InputKey.P, KeyboardKey.P),
        (InputKey.Space, KeyboardKey.Space),
        (InputKey.Enter, KeyboardKey.Enter),
        (InputKey.Enter, KeyboardKey.KpEnter),
        (InputKey.Escape, KeyboardKey.Escape),
        (InputKey.Tab, KeyboardKey.Tab),
        (InputKey.Backspace, KeyboardKey.Backspace),
        (InputKey.F11, KeyboardKey.F11),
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
    ];
}
