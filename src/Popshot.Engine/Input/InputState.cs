using System.Numerics;

namespace Popshot.Engine.Input;

/// <summary>
/// The input the game reads this frame: keys held, pressed and released, the pointer, the
/// "Horizontal" axis made of the walking keys (A/D, Left/Right and the d-pad until the game binds
/// others) and the gamepad stick, and the kind of device the player used last.
/// </summary>
public sealed class InputState
{
    // A pointer that drifts less than this in a frame (reference pixels) has not been moved by the player.
    private const float PointerMoveThreshold = 1.5f;

    // A stick pushed this far counts as the player taking up the gamepad.
    private const float StickUseThreshold = 0.5f;

    // A window that opens under a resting pointer hears it arrive over its first frames: that is not
    // the player moving the mouse.
    private const int SettlingFrames = 30;

    private readonly IInputSource _source;
    private readonly InputFrame _frame = new();
    private readonly bool[] _now;
    private readonly bool[] _before;
    private InputKey[] _walkLeft = [InputKey.Left, InputKey.A, InputKey.GamepadLeft];
    private InputKey[] _walkRight = [InputKey.Right, InputKey.D, InputKey.GamepadRight];
    private bool _pointerBefore;
    private bool _secondaryBefore;
    private Vector2 _pointerAt;
    private int _frames;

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

    /// <summary>The second mouse button went down this frame.</summary>
    public bool SecondaryPressed => _frame.SecondaryDown && !_secondaryBefore;

    public bool Focused => _frame.Focused;

    /// <summary>The player moved the mouse (or a touch) this frame.</summary>
    public bool PointerMoved { get; private set; }

    /// <summary>The kind of device the player pressed, pushed or moved last; the keyboard until they do.</summary>
    public InputDevice LastDevice { get; private set; }

    public bool IsHeld(InputKey key) => _now[(int)key];

    public bool WasPressed(InputKey key) => _now[(int)key] && !_before[(int)key];

    /// <summary>Whether any key or button is held this frame.</summary>
    public bool AnyHeld => Array.IndexOf(_now, true) >= 0;

    /// <summary>The first key or button that went down this frame, or <see cref="InputKey.None"/>.</summary>
    public InputKey FirstPressed()
    {
        for (int i = 1; i < _now.Length; i++)
        {
            if (_now[i] && !_before[i])
                return (InputKey)i;
        }

        return InputKey.None;
    }

    /// <summary>
    /// While set, the first pad plays as the second: its buttons read as the second pad's, its stick pushed
    /// well over as the second pad's d-pad, and the second pad's buttons as the first's. Two players set it
    /// when player one is on the keyboard, so that one pad is player two's.
    /// </summary>
    public bool FirstPadAsSecond { get; set; }

    // How far the first pad's stick must be pushed to walk while it plays as the second.
    private const float SecondStickPush = 0.5f;

    private float StickX => FirstPadAsSecond ? 0 : _frame.StickX;

    /// <summary>The "Horizontal" axis, -1..1.</summary>
    public float Horizontal
    {
        get
        {
            float keys = 0;
            if (AnyHeldOf(_walkRight))
                keys += 1;
            if (AnyHeldOf(_walkLeft))
                keys -= 1;
            return Math.Clamp(keys + StickX, -1f, 1f);
        }
    }

    /// <summary>Which keys walk left and right on the "Horizontal" axis; the gamepad stick always does.</summary>
    public void BindHorizontal(IEnumerable<InputKey> left, IEnumerable<InputKey> right)
    {
        _walkLeft = [.. left];
        _walkRight = [.. right];
    }

    internal void BeginFrame()
    {
        _pointerBefore = _frame.PointerDown;
        _secondaryBefore = _frame.SecondaryDown;
        Array.Copy(_now, _before, _now.Length);
        _source.Poll(_frame);
        _frame.CopyTo(_now);
        if (FirstPadAsSecond)
            SwapPads();
        NoteDevice();
    }

    private void SwapPads()
    {
        foreach (var (first, second) in InputKeys.SecondPadPlaces)
            (_now[(int)first], _now[(int)second]) = (_now[(int)second], _now[(int)first]);
        _now[(int)InputKey.Gamepad2Left] |= _frame.StickX <= -SecondStickPush;
        _now[(int)InputKey.Gamepad2Right] |= _frame.StickX >= SecondStickPush;
    }

    private bool AnyHeldOf(InputKey[] keys)
    {
        foreach (var key in keys)
        {
            if (IsHeld(key))
                return true;
        }

        return false;
    }

    private void NoteDevice()
    {
        var pointer = _frame.PointerPosition;
        PointerMoved = _frames >= SettlingFrames && Vector2.DistanceSquared(pointer, _pointerAt) > PointerMoveThreshold * PointerMoveThreshold;
        _pointerAt = pointer;
        if (_frames < SettlingFrames)
            _frames++;

        var pressed = FirstPressed();
        if (pressed != InputKey.None)
            LastDevice = InputKeys.IsGamepad(pressed) ? InputDevice.Gamepad : InputDevice.Keyboard;
        else if (MathF.Abs(StickX) >= StickUseThreshold)
            LastDevice = InputDevice.Gamepad;
        if (PointerMoved || PointerPressed)
            LastDevice = InputDevice.Mouse;
    }
}
