using System.Runtime.InteropServices;

namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// A synthetic mouse and keyboard: moves the X server's pointer, presses its button and its keys through
/// the XTest extension, so the game receives them exactly as it would from a person.
/// </summary>
internal sealed partial class XTestInput : IDisposable
{
    public const ulong EscapeKey = 0xff1b;
    public const ulong F11Key = 0xffc8;
    public const ulong F12Key = 0xffc9;
    public const ulong DownKey = 0xff54;
    private const int LeftButton = 1;
    private readonly nint _display;

    public XTestInput(string displayName)
    {
        _display = XOpenDisplay(displayName);
        if (_display == 0)
            throw new InvalidOperationException($"cannot connect to X display {displayName}");
    }

    /// <summary>Moves the pointer to a point of the whole screen, in pixels.</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XSync(_display, 0);
    }

    public void Press() => Button(true);

    public void Release() => Button(false);

    /// <summary>Presses or releases the key with this X key symbol.</summary>
    public void Key(ulong symbol, bool down)
    {
        XTestFakeKeyEvent(_display, XKeysymToKeycode(_display, symbol), down ? 1 : 0, 0);
        XSync(_display, 0);
    }

    /// <summary>Holds a key long enough for a window of another process to see it down, then lets it go.</summary>
    public void Tap(ulong symbol)
    {
        Key(symbol, down: true);
        Thread.Sleep(150);
        Key(symbol, down: false);
        Thread.Sleep(150);
    }

    public void Dispose() => XCloseDisplay(_display);

    private void Button(bool down)
    {
        XTestFakeButtonEvent(_display, LeftButton, down ? 1 : 0, 0);
        XSync(_display, 0);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, ulong symbol);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
