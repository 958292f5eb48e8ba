/*
 * Holds keys, pointer, stick and focus as a script sets them and copies them into the frame at
 * each Poll. A key held and released between two polls is not seen.
 */
using System.Numerics;
using Popshot.Engine.Input;

namespace Popshot.Engine.Headless;

/// <summary>Input held and released by a test or the built-in player instead of a person.</summary>
public sealed class ScriptedInput : IInputSource
{
    private static readonly InputKey[] Keys = Enum.GetValues<InputKey>();
    private readonly HashSet<InputKey> _held = [];

    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; set; }

    public float StickX { get; set; }

    public bool Focused { get; set; } = true;

    public void Hold(InputKey key) => _held.Add(key);

    public void Release(InputKey key) => _held.Remove(key);

    public void Poll(InputFrame frame)
    {
        // Each key is written, held or not: the caller reuses its frame, so a released key would
        // otherwise stay down.
        foreach (var key in Keys)
            frame[key] = _held.Contains(key);
        frame.PointerPosition = PointerPosition;
        frame.PointerDown = PointerDown;
        frame.StickX = StickX;
        frame.Focused = Focused;
    }
}
