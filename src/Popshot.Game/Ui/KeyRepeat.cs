using Popshot.Engine.Input;

namespace Popshot.Game.Ui;

/// <summary>
/// Left and Right (keys, d-pad) as a control that they adjust hears them: once at the press, then
/// again and again while held, as a text field repeats a held key.
/// </summary>
public sealed class KeyRepeat
{
    private const float FirstRepeat = 0.4f;
    private const float RepeatEvery = 0.07f;

    private float _held;
    private float _nextAt;

    /// <summary>-1, 1, or 0 for no step this frame.</summary>
    public int Step(InputState input, float realDelta)
    {
        int direction = Direction(input, pressed: true);
        if (direction != 0)
        {
            _held = 0;
            _nextAt = FirstRepeat;
            return direction;
        }

        direction = Direction(input, pressed: false);
        if (direction == 0)
            return 0;
        _held += realDelta;
        if (_held < _nextAt)
            return 0;
        _nextAt += RepeatEvery;
        return direction;
    }

    private static int Direction(InputState input, bool pressed)
    {
        bool left = pressed ? input.WasPressed(InputKey.Left) || input.WasPressed(InputKey.GamepadLeft) : input.IsHeld(InputKey.Left) || input.IsHeld(InputKey.GamepadLeft);
        bool right = pressed ? input.WasPressed(InputKey.Right) || input.WasPressed(InputKey.GamepadRight) : input.IsHeld(InputKey.Right) || input.IsHeld(InputKey.GamepadRight);
        return left == right ? 0 : left ? -1 : 1;
    }
}
