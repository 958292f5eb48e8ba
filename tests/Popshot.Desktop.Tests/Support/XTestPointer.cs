using System.Runtime.InteropServices;

namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// A synthetic mouse: moves the X server's pointer and presses its button through the XTest extension,
/// so the game receives the click exactly as it would from a person.
/// </summary>
internal sealed partial class XTestPointer : IDisposable
{
    private const int LeftButton = 1;
    private readonly nint _display;

    public XTestPointer(string displayName)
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

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
