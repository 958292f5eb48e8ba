using System.Numerics;

namespace Popshot.Engine.Input;

/// <summary>The raw state of the devices at one frame.</summary>
public sealed class InputFrame
{
    private readonly bool[] _down = new bool[Enum.GetValues<InputKey>().Length];

    /// <summary>Pointer position in reference pixels (the letterbox already taken off).</summary>
    public Vector2 PointerPosition { get; set; }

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
