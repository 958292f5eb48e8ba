using System.Runtime.InteropServices;

namespace Popshot.Desktop.Window;

/// <summary>Asks the X server in DISPLAY whether it answers, before anything of the game is started.</summary>
internal static partial class X11Display
{
    /// <summary>True when a connection to <paramref name="name"/> opens; false when none does or there is no X library.</summary>
    public static bool Answers(string name)
    {
        try
        {
            nint display = XOpenDisplay(name);
            if (display == 0)
                return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
