namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// raylib has one window a process. A fixture about to open its session takes the window here first,
/// which closes the session of the fixture that held it; the tests that share the window run one at a time.
/// </summary>
internal static class OneWindow
{
    private static IWindowHolder? _holder;

    public static void Take(IWindowHolder holder)
    {
        if (_holder is { } other && other != holder)
            other.CloseWindow();
        _holder = holder;
    }

    public static void Release(IWindowHolder holder)
    {
        if (_holder == holder)
            _holder = null;
    }
}
