using Popshot.Engine.Input;

namespace Popshot.Desktop.Input;

/// <summary>
/// The devices as the display frames see them, handed to the game's frames. The window samples the
/// devices once per display frame, and a display frame may run no game frame (a fast display) or
/// several (a slow one). A key or button that went down in any sample since the last game frame is
/// down in the next one, so a short press is never lost between game frames; the game frames after
/// it see the devices as they are now, so a press reaches exactly one game frame as a press. A focus
/// loss is kept the same way.
/// </summary>
internal sealed class LatchedInput(IInputSource device) : IInputSource
{
    private static readonly InputKey[] Keys = Enum.GetValues<InputKey>();

    private readonly InputFrame _now = new();
    private readonly InputFrame _next = new();

    /// <summary>Reads the devices; once per display frame, before its game frames.</summary>
    public void Sample()
    {
        device.Poll(_now);

        // A click released before a game frame saw it is delivered where it went down.
        if (!_next.PointerDown || _now.PointerDown)
            _next.PointerPosition = _now.PointerPosition;
        _next.PointerDown |= _now.PointerDown;
        _next.SecondaryDown |= _now.SecondaryDown;
        _next.Focused &= _now.Focused;
        _next.StickX = _now.StickX;
        foreach (var key in Keys)
            _next[key] |= _now[key];
    }

    /// <summary>What the next game frame sees; the game frames after it see the last sample.</summary>
    public void Poll(InputFrame frame)
    {
        Copy(_next, frame);
        Copy(_now, _next);
    }

    private static void Copy(InputFrame from, InputFrame to)
    {
        to.PointerPosition = from.PointerPosition;
        to.PointerDown = from.PointerDown;
        to.SecondaryDown = from.SecondaryDown;
        to.Focused = from.Focused;
        to.StickX = from.StickX;
        foreach (var key in Keys)
            to[key] = from[key];
    }
}
