using System.Numerics;
using Popshot.Desktop.Window;
using Popshot.Engine.Input;
using Raylib_cs;

namespace Popshot.Desktop.Input;

/// <summary>
/// Keyboard, mouse (touch arrives as the mouse on the desktop) and gamepad, read from raylib at the
/// start of each frame. The pointer is given in reference pixels, the letterbox taken off. A click or
/// key pressed and released between two frames is down in the frame after it, so a quick tap lands.
/// </summary>
internal sealed class RaylibInputSource(GamepadSlot pads) : IInputSource
{
    private long _presses;

    public void Poll(InputFrame frame)
    {
        MouseButtonPresses.Listen();
        ScreenshotKey.Listen();
        long presses = MouseButtonPresses.Count;
        bool tapped = presses != _presses;
        _presses = presses;

        foreach (var (key, _) in KeyBindings.Keyboard)
            frame[key] = false;
        foreach (var (key, keyboard) in KeyBindings.Keyboard)
            frame[key] |= Raylib.IsKeyDown(keyboard);

        // Raylib queues the keys that went down since the last frame, even those already up again.
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            foreach (var (key, keyboard) in KeyBindings.Keyboard)
                frame[key] |= keyboard == pressed;
        }

        var box = GameWindow.CurrentLetterbox;
        bool touched = Raylib.GetTouchPointCount() > 0;
        frame.PointerPosition = box.ToReference(touched ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition());
        frame.PointerDown = touched || tapped || Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.SecondaryDown = Raylib.IsMouseButtonDown(MouseButton.Right);
        frame.Focused = Raylib.IsWindowFocused();

        int pad = pads.Find();
        foreach (var (key, button) in KeyBindings.Gamepad)
            frame[key] = pad >= 0 && Raylib.IsGamepadButtonDown(pad, button);
        frame.StickX = pad < 0 ? 0 : StickDeadZone.Apply(new Vector2(
            Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
            Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY))).X;
        ReadSecondPad(frame, pads.Second);
    }

    /// <summary>
    /// Player two's pad. Its stick pushed well over holds the d-pad's left or right, so that all the game
    /// reads of it is buttons, which a recording keeps by name.
    /// </summary>
    private static void ReadSecondPad(InputFrame frame, int pad)
    {
        foreach (var (key, button) in KeyBindings.SecondGamepad)
            frame[key] = pad >= 0 && Raylib.IsGamepadButtonDown(pad, button);
        if (pad < 0)
            return;
        float x = StickDeadZone.Apply(new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY))).X;
        frame[InputKey.Gamepad2Left] |= x <= -SecondStickPush;
        frame[InputKey.Gamepad2Right] |= x >= SecondStickPush;
    }

    // How far the second pad's stick must be pushed to walk.
    private const float SecondStickPush = 0.5f;
}
