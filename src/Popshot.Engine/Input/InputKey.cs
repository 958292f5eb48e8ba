namespace Popshot.Engine.Input;

/// <summary>The keys and gamepad buttons the game listens to.</summary>
public enum InputKey
{
    None,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    W,
    S,
    P,
    Space,
    Enter,
    Escape,
    Tab,
    Backspace,
    F11,
    GamepadA,
    GamepadB,
    GamepadX,
    GamepadY,
    GamepadStart,
    GamepadBack,
    GamepadLeft,
    GamepadRight,
    GamepadUp,
    GamepadDown,
}
