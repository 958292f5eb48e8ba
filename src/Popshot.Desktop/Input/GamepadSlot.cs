using Popshot.Engine.Platform;
using Raylib_cs;

namespace Popshot.Desktop.Input;

/// <summary>
/// The gamepad the player uses: the first one connected, looked for again every frame, so a pad
/// plugged in (or pulled out) during play is picked up at once; and the next one connected after it,
/// player two's.
/// </summary>
internal sealed class GamepadSlot(Log log)
{
    private const int Slots = 4;

    /// <summary>The pad's index, or -1 when none is connected.</summary>
    public int Current { get; private set; } = -1;

    /// <summary>The second pad's index, or -1 when fewer than two are connected; found by <see cref="Find"/>.</summary>
    public int Second { get; private set; } = -1;

    public int Find()
    {
        int found = -1, second = -1;
        for (int i = 0; i < Slots && second < 0; i++)
        {
            if (!Raylib.IsGamepadAvailable(i))
                continue;
            if (found < 0)
                found = i;
            else
                second = i;
        }

        if (second != Second)
        {
            if (second >= 0)
                log.Info($"second gamepad {second} connected: {Raylib.GetGamepadName_(second)}");
            Second = second;
        }

        if (found != Current)
        {
            if (found >= 0)
                log.Info($"gamepad {found} connected: {Raylib.GetGamepadName_(found)}");
            else
                log.Info($"gamepad {Current} disconnected");
            Current = found;
        }

        return found;
    }
}
