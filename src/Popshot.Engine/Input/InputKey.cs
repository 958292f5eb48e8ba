namespace Popshot.Engine.Input;

/// <summary>
/// The keys and gamepad buttons the game can hear: every key a player may bind a control to, then the
/// gamepad's buttons by their place on the pad (their names start with "Gamepad").
/// </summary>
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
    GamepadLeftShoulder,
    GamepadRightShoulder,
    GamepadLeftTrigger,
    GamepadRightTrigger,
    GamepadLeftStick,
    GamepadRightStick,
    B,
    C,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    Q,
    R,
    T,
    U,
    V,
    X,
    Y,
    Z,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    LeftAlt,
    RightAlt,
    Comma,
    Period,
    Slash,
    Semicolon,
    Apostrophe,
    LeftBracket,
    RightBracket,
    Minus,
    Equal,
    Backslash,
    Grave,
    Insert,
    Delete,
    Home,
    End,
    PageUp,
    PageDown,
    Keypad0,
    Keypad1,
    Keypad2,
    Keypad3,
    Keypad4,
    Keypad5,
    Keypad6,
    Keypad7,
    Keypad8,
    Keypad9,
}

/// <summary>Pointer buttons: the mouse, or a touch as the primary one.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
}

/// <summary>The kind of device the player used last: it decides which prompts show and whether the on-screen controls do.</summary>
public enum InputDevice
{
    Keyboard,
    Gamepad,
    Pointer,
}

/// <summary>What the game can tell of a key by its kind.</summary>
public static class InputKeys
{
    private static readonly InputKey[] All = Enum.GetValues<InputKey>();
    private static readonly bool[] Pad = MarkPad();

    /// <summary>Every key and button, <see cref="InputKey.None"/> left out.</summary>
    public static ReadOnlySpan<InputKey> Each => All.AsSpan(1);

    public static bool IsGamepad(InputKey key) => Pad[(int)key];

    private static bool[] MarkPad()
    {
        var pad = new bool[All.Length];
        foreach (var key in All)
            pad[(int)key] = key.ToString().StartsWith("Gamepad", StringComparison.Ordinal);
        return pad;
    }
}
