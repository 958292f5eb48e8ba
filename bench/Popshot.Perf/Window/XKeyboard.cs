using System.Runtime.InteropServices;

namespace Popshot.Perf.Window;

/// <summary>
/// A keyboard at the X server, through the XTest extension: the game in the window receives the keys
/// exactly as it would from a person. The pointer is moved over the window first, which then has the
/// keyboard (there is no window manager to give it).
/// </summary>
internal sealed class XKeyboard : IDisposable
{
    public const ulong Left = 0xff51;
    public const ulong Right = 0xff53;
    public const ulong Space = 0x20;

    private readonly nint _display;

    public XKeyboard(string displayName)
    {
        _display = XOpenDisplay(displayName);
        if (_display == 0)
            throw new InvalidOperationException($"cannot connect to X display {displayName}");
        XTestFakeMotionEvent(_display, -1, 640, 360, 0);
        XSync(_display, 0);
    }

    /// <summary>Presses or releases the key with this X key symbol.</summary>
    public void Key(ulong symbol, bool down)
    {
        XTestFakeKeyEvent(_display, XKeysymToKeycode(_display, symbol), down ? 1 : 0, 0);
        XSync(_display, 0);
    }

    public void Dispose() => XCloseDisplay(_display);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(nint display, ulong symbol);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);
}
