using System.Runtime.InteropServices;

namespace Popshot.Testing.Display;

/// <summary>
/// A synthetic keyboard and mouse at an X server, through the XTest extension: the game in the window
/// receives them exactly as it would from a person. Without a window manager the window under the
/// pointer has the keyboard, so move the pointer over the window first.
/// </summary>
public sealed partial class XInput : IDisposable
{
    private static readonly Lazy<int> ThreadsReady = new(XInitThreads);

    private readonly nint _display;
    private bool _open = true;

    private XInput(nint display) => _display = display;

    /// <summary>The size of the display's default screen, in pixels.</summary>
    public (int Width, int Height) ScreenSize
    {
        get
        {
            int screen = XDefaultScreen(_display);
            return (XDisplayWidth(_display, screen), XDisplayHeight(_display, screen));
        }
    }

    /// <summary>Connects to the display (such as ":3"); throws when it cannot or the server has no XTest.</summary>
    public static XInput Open(string displayName)
    {
        // The game's window opens its own Xlib connection in the same process, possibly from another
        // thread; Xlib must be told before the first connection that more than one thread will use it.
        _ = ThreadsReady.Value;
        nint display = XOpenDisplay(displayName);
        if (display == 0)
            throw new InvalidOperationException($"cannot connect to X display {displayName}");
        if (XTestQueryExtension(display, out _, out _, out _, out _) == 0)
        {
            _ = XCloseDisplay(display);
            throw new InvalidOperationException($"X display {displayName} has no XTest extension");
        }

        return new XInput(display);
    }

    /// <summary>Moves the pointer to a point of the whole screen, in pixels.</summary>
    public void MoveTo(int x, int y) => Send(XTestFakeMotionEvent(_display, -1, x, y, 0), "pointer move");

    /// <summary>Presses or releases a pointer button (1 is the left one).</summary>
    public void Button(bool down, uint button = XKeys.LeftButton) =>
        Send(XTestFakeButtonEvent(_display, button, down ? 1 : 0, 0), "button");

    /// <summary>Moves the pointer to the point and clicks the button there.</summary>
    public void Click(int x, int y, uint button = XKeys.LeftButton)
    {
        MoveTo(x, y);
        Button(true, button);
        Button(false, button);
    }

    /// <summary>Presses or releases the key with this X key symbol (see <see cref="XKeys"/>).</summary>
    public void Key(ulong symbol, bool down)
    {
        byte code = XKeysymToKeycode(_display, symbol);
        if (code == 0)
            throw new ArgumentException($"the X server has no key for symbol 0x{symbol:x}", nameof(symbol));
        Send(XTestFakeKeyEvent(_display, code, down ? 1 : 0, 0), "key");
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        _ = XCloseDisplay(_display);
    }

    /// <summary>XTest answers 0 when it refused the event; otherwise the event is flushed to the server at once.</summary>
    private void Send(int accepted, string what)
    {
        if (accepted == 0)
            throw new InvalidOperationException($"the X server refused the synthetic {what}");
        _ = XSync(_display, 0);
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, ulong symbol);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
