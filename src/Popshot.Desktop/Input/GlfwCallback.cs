using System.Runtime.InteropServices;
using Raylib_cs;

namespace Popshot.Desktop.Input;

/// <summary>
/// Puts the game's own handler in the place of one of raylib's window-system handlers. raylib keeps its
/// windowing library's functions to itself, so the setter is found by name in the library's symbols.
/// </summary>
internal static unsafe class GlfwCallback
{
    /// <summary>
    /// Sets <paramref name="callback"/> through the window system's <paramref name="setter"/> for
    /// <paramref name="window"/>; false where the setter cannot be reached (a raylib built without its
    /// symbols), else true with the handler it replaced, to be called on.
    /// </summary>
    public static bool TryReplace(nint window, string setter, nint callback, out nint previous)
    {
        previous = 0;
        if (window == 0 || !NativeLibrary.TryGetExport(NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null), "InitWindow", out var exported))
            return false;
        nint set = ElfSymbol.Find(exported, setter);
        if (set == 0)
            return false;
        previous = ((delegate* unmanaged[Cdecl]<nint, nint, nint>)set)(window, callback);
        return true;
    }
}
