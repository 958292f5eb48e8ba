using System.Numerics;

namespace Popshot.Engine.Input;

/// <summary>
/// The input the game reads this frame: keys held, pressed and released, the pointer, and the
/// "Horizontal" axis made of A/D, Left/Right, the gamepad stick and d-pad.
/// </summary>
public sealed class InputState
{
    private readonly IInputSource _source;
    private readonly InputFrame _frame = new();
    private readonly bool[] _now;
    private readonly bool[] _before;
    private bool _pointerBefore;

    internal InputState(IInputSource source)
    {
        _source = source;
        _now = new bool[Enum.GetValues<InputKey>().Length];
        _before = new bool[_now.Length];
    }

    public Vector2 PointerPosition => _frame.PointerPosition;

    public bool PointerHeld => _frame.PointerDown;

    public bool PointerPressed => _frame.PointerDown && !_pointerBefore;

    public bool PointerReleased => !_frame.PointerDown && _pointerBefore;

    public bool Focused => _frame.Focused;

    public bool IsHeld(InputKey key) => _now[(int)key];

    public bool WasPressed(InputKey key) => _now[(int)key] && !_before[(int)key];

    /// <summary>The "Horizontal" axis, -1..1.</summary>
    public float Horizontal
    {
        get
        {
            float keys = 0;
            if (IsHeld(InputKey.Right) || IsHeld(InputKey.D) || IsHeld(InputKey.GamepadRight))
                keys += 1;
            if (IsHeld(InputKey.Left) || IsHeld(InputKey.A) || IsHeld(InputKey.GamepadLeft))
                keys -= 1;
            return Math.Clamp(keys + _frame.StickX, -1f, 1f);
        }
    }

    internal void BeginFrame()
    {
        _pointerBefore = _frame.PointerDown;
        Array.Copy(_now, _before, _now.Length);
        _source.Poll(_frame);
        _frame.CopyTo(_now);
    }
}
