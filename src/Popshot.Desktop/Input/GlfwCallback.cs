using System.Runtime.InteropServices;
using Raylib_cs;

namespace Popshot.Desktop.Input;

/// <summary>
/// Puts the game's own handler in the place of one of raylib's window-system handlers. raylib keeps its
/// windowing library's functions to itself, so the setter is found by name in the library's symbols.
/// </summary>
internal static unsafe class GlfwCallback
{
    public const string MouseButtonSetter = "glfwSetMouseButtonCallback";
    public const string KeySetter = "glfwSetKeyCallback";

    private static readonly string[] Setters = [MouseButtonSetter, KeySetter];

    // Found once a process, in one read of raylib's library file.
    private static nint[]? _setters;

    /// <summary>
    /// Sets <paramref name="callback"/> through the window system's <paramref name="setter"/> (one of
    /// <see cref="MouseButtonSetter"/> and <see cref="KeySetter"/>) for <paramref name="window"/>; false where the setter
    /// cannot be reached (a raylib built without its symbols), else true with the handler it replaced, to be called on.
    /// </summary>
    public static bool TryReplace(nint window, string setter, nint callback, out nint previous)
    {
        previous = 0;
        if (window == 0)
            return false;
        _setters ??= NativeLibrary.TryGetExport(NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null), "InitWindow", out var exported)
            ? ElfSymbol.Find(exported, Setters)
            : new nint[Setters.Length];
        nint set = _setters[Array.IndexOf(Setters, setter)];
        if (set == 0)
            return false;
        previous = ((delegate* unmanaged[Cdecl]<nint, nint, nint>)set)(window, callback);
        return true;
    }
}
