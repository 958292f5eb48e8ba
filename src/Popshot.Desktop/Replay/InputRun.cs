/*
 * Captures an input frame as a run, tells whether a later frame still belongs to it, and writes it
 * back into a frame for replay. Of, Matches and ApplyTo must cover the same fields, or a change of
 * input is lost.
 */
using System.Numerics;
using Popshot.Engine.Input;

namespace Popshot.Desktop.Replay;

/// <summary>The devices' state over a run of game frames that all saw the same input.</summary>
internal sealed record InputRun(int Frames, IReadOnlyList<InputKey> Keys, Vector2 Pointer, bool PointerDown, bool SecondaryDown, float StickX, bool Focused)
{
    private static readonly InputKey[] AllKeys = Enum.GetValues<InputKey>();

    public static InputRun Of(InputFrame frame, int frames)
    {
        var keys = new List<InputKey>();
        foreach (var key in AllKeys)
        {
            if (frame[key])
                keys.Add(key);
        }

        return new InputRun(frames, keys, frame.PointerPosition, frame.PointerDown, frame.SecondaryDown, frame.StickX, frame.Focused);
    }

    /// <summary>True when <paramref name="frame"/> holds exactly this input.</summary>
    public bool Matches(InputFrame frame)
    {
        // Equals, unlike ==, holds NaN equal to itself, so such a stick value does not start a new
        // run each frame.
        if (frame.PointerPosition != Pointer || frame.PointerDown != PointerDown || frame.SecondaryDown != SecondaryDown
            || !frame.StickX.Equals(StickX) || frame.Focused != Focused)
            return false;
        int held = 0;
        foreach (var key in AllKeys)
        {
            if (frame[key])
                held++;
        }

        // Equal counts plus every listed key held means the same set: with two keys listed, a
        // third one held fails here, and a swapped one fails below.
        if (held != Keys.Count)
            return false;
        foreach (var key in Keys)
        {
            if (!frame[key])
                return false;
        }

        return true;
    }

    public void ApplyTo(InputFrame frame)
    {
        // Releases keys left over from the frame's previous use before pressing this run's.
        foreach (var key in AllKeys)
            frame[key] = false;
        foreach (var key in Keys)
            frame[key] = true;
        frame.PointerPosition = Pointer;
        frame.PointerDown = PointerDown;
        frame.SecondaryDown = SecondaryDown;
        frame.StickX = StickX;
        frame.Focused = Focused;
    }
}
