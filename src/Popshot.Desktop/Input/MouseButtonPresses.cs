using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Popshot.Desktop.Input;

/// <summary>
/// Counts the left mouse button's presses as the window system delivers them. Raylib keeps only
/// whether the button is down when a frame begins, so a press released before the next frame (a
/// tap on a touchpad) leaves no trace there; this hears every press, and hands raylib each event
/// after it as raylib's own handler would have had it.
/// </summary>
internal static unsafe class MouseButtonPresses
{
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previous;
    private static long _presses;

    // The window whose presses are counted: another window (a second one opened in the same process) is listened to afresh.
    private static nint _window;
    private static bool _tried;

    /// <summary>How many times the left button went down since the window opened.</summary>
    public static long Count => Interlocked.Read(ref _presses);

    /// <summary>
    /// Starts counting for the open window, once per window. Where the window system's handler cannot
    /// be reached (a raylib built without its symbols) nothing is counted and held clicks work as before.
    /// </summary>
    public static void Listen()
    {
        nint window = (nint)Raylib.GetWindowHandle();
        if (window == _window && _tried)
            return;
        _window = window;
        _tried = true;
        if (GlfwCallback.TryReplace(window, GlfwCallback.MouseButtonSetter, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton, out nint previous))
            _previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == (int)MouseButton.Left && action == Press)
            Interlocked.Increment(ref _presses);
        if (_previous != null)
            _previous(window, button, action, mods);
    }
}
