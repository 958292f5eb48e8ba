using System.Numerics;

namespace Popshot.Engine.Input;

/// <summary>What a device reports at the start of each frame.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/> with the state of this moment.</summary>
    void Poll(InputFrame frame);
}

/// <summary>The raw state of the devices at one frame.</summary>
public sealed class InputFrame
{
    private readonly bool[] _down = new bool[Enum.GetValues<InputKey>().Length];

    /// <summary>Pointer position in reference pixels (the letterbox already taken off).</summary>
    public Vector2 Pointer { get; set; }

    public bool PointerDown { get; set; }

    public bool SecondaryDown { get; set; }

    /// <summary>The gamepad's left stick x after the dead zone, -1..1.</summary>
    public float StickX { get; set; }

    /// <summary>The window has the focus; a game loses it when the player switches away.</summary>
    public bool Focused { get; set; } = true;

    public bool this[InputKey key]
    {
        get => _down[(int)key];
        set => _down[(int)key] = value;
    }

    internal void CopyTo(bool[] into) => Array.Copy(_down, into, _down.Length);
}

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

    public Vector2 Pointer => _frame.Pointer;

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
