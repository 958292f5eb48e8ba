namespace Popshot.Engine.Input;

/// <summary>The kind of device the player used last: it decides which prompts show and whether the on-screen controls do.</summary>
public enum InputDevice
{
    Keyboard,
    Gamepad,
    /// <summary>The mouse, or a touch.</summary>
    Mouse,
}
