namespace Popshot.Desktop.Tests.Support;

/// <summary>Which fixture holds the process's one window; taking it closes the other's session.</summary>
internal static class OneWindow
{
    private static SharedWindow? _holder;

    public static void Take(SharedWindow holder)
    {
        if (_holder is { } other && other != holder)
            other.CloseWindow();
        _holder = holder;
    }

    public static void Release(SharedWindow holder)
    {
        if (_holder == holder)
            _holder = null;
    }
}
