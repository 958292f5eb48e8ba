using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Popshot.Desktop.Input;

/// <summary>
/// F12, the screenshot key, heard straight from the window system and kept from raylib. raylib's own
/// screenshot looks for F12 only while it presents a picture, so a press that arrives in a frame the
/// game leaves undrawn (a paused level at rest) would be lost; the game takes every screenshot itself.
/// </summary>
internal static unsafe class ScreenshotKey
{
    private const int F12 = 301;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> _previous;
    private static int _presses;
    private static nint _window;
    private static bool _tried;

    /// <summary>True once F12 is heard here and not by raylib, for the open window.</summary>
    public static bool Heard { get; private set; }

    /// <summary>
    /// Starts listening for the open window, once per window. Where the window system's handler
    /// cannot be reached (a raylib built without its symbols) raylib keeps its own F12.
    /// </summary>
    public static void Listen()
    {
        nint window = (nint)Raylib.GetWindowHandle();
        if (window == _window && _tried)
            return;
        _window = window;
        _tried = true;
        Heard = false;
        if (!GlfwCallback.TryReplace(window, GlfwCallback.KeySetter, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey, out nint previous))
            return;
        _previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)previous;
        Heard = true;
    }

    /// <summary>True when F12 went down since the last call.</summary>
    public static bool TakePress() => Interlocked.Exchange(ref _presses, 0) > 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (key == F12)
        {
            if (action == Press)
                Interlocked.Increment(ref _presses);
            return;
        }

        if (_previous != null)
            _previous(window, key, scancode, action, mods);
    }
}
