using Popshot.Engine.Input;

namespace Popshot.Game.Settings;

/// <summary>How keys, buttons and actions are named to the player: on key caps, and in the settings' messages.</summary>
public static class KeyNames
{
    /// <summary>The short name written on a key cap ("Space", "Esc", "A"); a pad button's plain name ("Pad A", "D-pad left").</summary>
    public static string Of(InputKey key) => key switch
    {
        InputKey.None => "-",
        InputKey.Escape => "Esc",
        InputKey.Backspace => "Backspace",
        InputKey.LeftShift => "L Shift",
        InputKey.RightShift => "R Shift",
        InputKey.LeftControl => "L Ctrl",
        InputKey.RightControl => "R Ctrl",
        InputKey.LeftAlt => "L Alt",
        InputKey.RightAlt => "R Alt",
        InputKey.Comma => ",",
        InputKey.Period => ".",
        InputKey.Slash => "/",
        InputKey.Semicolon => ";",
        InputKey.Apostrophe => "'",
        InputKey.LeftBracket => "[",
        InputKey.RightBracket => "]",
        InputKey.Minus => "-",
        InputKey.Equal => "=",
        InputKey.Backslash => "\\",
        InputKey.Grave => "`",
        InputKey.PageUp => "PgUp",
        InputKey.PageDown => "PgDn",
        InputKey.GamepadA => "Pad A",
        InputKey.GamepadB => "Pad B",
        InputKey.GamepadX => "Pad X",
        InputKey.GamepadY => "Pad Y",
        InputKey.GamepadStart => "Start",
        InputKey.GamepadBack => "Back",
        InputKey.GamepadLeft => "D-pad left",
        InputKey.GamepadRight => "D-pad right",
        InputKey.GamepadUp => "D-pad up",
        InputKey.GamepadDown => "D-pad down",
        InputKey.GamepadLeftShoulder => "Left bumper",
        InputKey.GamepadRightShoulder => "Right bumper",
        InputKey.GamepadLeftTrigger => "Left trigger",
        InputKey.GamepadRightTrigger => "Right trigger",
        InputKey.GamepadLeftStick => "Left stick press",
        InputKey.GamepadRightStick => "Right stick press",
        >= InputKey.Digit0 and <= InputKey.Digit9 => ((char)('0' + (key - InputKey.Digit0))).ToString(),
        >= InputKey.Keypad0 and <= InputKey.Keypad9 => "Num " + (char)('0' + (key - InputKey.Keypad0)),
        _ => key.ToString(),
    };

    /// <summary>The letters drawn on a pad button's picture where its place alone does not say it (the shoulders).</summary>
    public static string PadMark(InputKey key) => key switch
    {
        InputKey.GamepadLeftShoulder => "LB",
        InputKey.GamepadRightShoulder => "RB",
        InputKey.GamepadLeftTrigger => "LT",
        InputKey.GamepadRightTrigger => "RT",
        InputKey.GamepadLeftStick => "L",
        InputKey.GamepadRightStick => "R",
        _ => "",
    };

    public static string Of(GameAction action) => action switch
    {
        GameAction.WalkLeft => "Walk left",
        GameAction.WalkRight => "Walk right",
        GameAction.Shoot => "Shoot",
        _ => "Pause",
    };
}
