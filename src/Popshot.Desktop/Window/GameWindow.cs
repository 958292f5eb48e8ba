using Popshot.Desktop.Platform;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;
using Popshot.Game.Settings;
using Raylib_cs;

namespace Popshot.Desktop.Window;

/// <summary>
/// The game's one window: resizable, vsynced, high-DPI aware, kept running while minimised, and never
/// closed by Escape (it is the game's back and pause key). F11 switches between a window and the whole
/// screen. raylib writes screenshots into the folder that is current when the window opens, so that
/// folder is the screenshot folder given here, not wherever the game was started from.
/// It opens where it was last closed, at the size it had, when that place is still on a monitor.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private const int MinWidth = WindowPlacement.MinWidth;
    private const int MinHeight = WindowPlacement.MinHeight;

    // Closing raylib's window unloads the OpenGL library, but raylib keeps the entry points it loaded
    // from it: a second window in the process would rest on every one of them being loaded anew (a
    // failed second open jumped into unmapped memory). So a process opens its window once, and closes
    // it once.
    private static int _opened;
    private bool _open;
    private WindowPlacement _windowed;

    private GameWindow(WindowPlacement windowed, string screenshotFolder)
    {
        _open = true;
        _windowed = windowed;
        ScreenshotFolder = screenshotFolder;
    }

    /// <summary>Where F12 screenshots are saved.</summary>
    public string ScreenshotFolder { get; }

    public bool IsFullscreen => _open && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool IsMinimised => _open && Raylib.IsWindowMinimized();

    /// <summary>Minimised or hidden: nothing drawn would be seen.</summary>
    public bool IsOutOfSight => _open && (Raylib.IsWindowMinimized() || Raylib.IsWindowHidden());

    /// <summary>The refresh rate the platform reports for the window's monitor, 0 where it reports none.</summary>
    public int ReportedRefreshRate => _open ? Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) : 0;

    /// <summary>True once the window was asked to close, and for good once it is closed.</summary>
    public bool CloseRequested => !_open || Raylib.WindowShouldClose();

    /// <summary>
    /// Where the reference screen sits in the client area, in screen units: the units raylib draws and
    /// reports the mouse in (on a high-DPI screen it scales to pixels itself). raylib has one window.
    /// </summary>
    public static Letterbox CurrentLetterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>
    /// Fails early, before anything else opens, when there is plainly no display. Asked once a start,
    /// by whatever starts the game, before it touches the data folder; <see cref="Open"/> does not ask again.
    /// </summary>
    public static void CheckDisplay()
    {
        // The Linux build of raylib talks X11 only (XWayland sets DISPLAY too).
        if (!OperatingSystem.IsLinux())
            return;
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            throw new DisplayUnavailableException("no display to open a window on (DISPLAY is not set); run with --headless, or under xvfb-run");
        if (!X11Display.Answers(name))
            throw new DisplayUnavailableException($"no display to open a window on (DISPLAY is {name}, which does not answer); run with --headless, or under xvfb-run");
    }

    /// <summary>Opens the window on a display <see cref="CheckDisplay"/> found answering; the second call in a process throws.</summary>
    public static GameWindow Open(WindowSettings settings, string screenshotFolder, Log log)
    {
        if (Interlocked.Exchange(ref _opened, 1) != 0)
            throw new InvalidOperationException("the game's window was opened already in this process: raylib opens one window a process");
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
        Directory.CreateDirectory(screenshotFolder);
        string started = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(screenshotFolder);
        try
        {
            StartupTimeline.Mark("window opening");
            RaylibPlatformStart.Run(() => Raylib.InitWindow(settings.Width, settings.Height, WindowSettings.Title), Environment.GetEnvironmentVariable("DISPLAY") ?? "", DisplayUnavailableException.ExitCode);
            StartupTimeline.Mark("window open");
        }
        finally
        {
            Directory.SetCurrentDirectory(started);
            X11Display.Release();
        }

        if (!Raylib.IsWindowReady())
            throw new DisplayUnavailableException("the window could not be opened: the display has no OpenGL 3.3 (see the log)");

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        var window = new GameWindow(new WindowPlacement(settings.Width, settings.Height, settings.X, settings.Y), Path.GetFullPath(screenshotFolder));
        if (settings.X is { } x && settings.Y is { } y && OnAMonitor(x, y))
            Raylib.SetWindowPosition(x, y);
        FitOnMonitor(settings);
        window._windowed = Measure();
        var placed = window._windowed;
        if (settings.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
        log.Info($"window {placed.Width}x{placed.Height} at {placed.X},{placed.Y}, DPI scale {Raylib.GetWindowScaleDPI().X}{(settings.Fullscreen ? ", full screen" : "")}");
        return window;
    }

    /// <summary>The window's size and place when it is not full screen: as it is now, or as it was before it filled the screen.</summary>
    public WindowPlacement Placement()
    {
        if (!IsFullscreen && !IsMinimised)
            _windowed = Measure();
        return _windowed;
    }

    /// <summary>Reads the window's events in a frame that draws nothing (drawing a picture reads them too).</summary>
    public void PollEvents()
    {
        if (_open)
            Raylib.PollInputEvents();
    }

    /// <summary>Runs the window's own keys; call once per frame.</summary>
    public void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            ToggleFullscreen();
    }

    /// <summary>
    /// The borderless kind of full screen: it covers the monitor at its own resolution, so switching is
    /// instant and the letterbox does the scaling.
    /// </summary>
    public void ToggleFullscreen()
    {
        if (!_open)
            return;
        if (!IsFullscreen)
            _windowed = Measure();
        Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        Raylib.CloseWindow();
    }

    private static WindowPlacement Measure()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y);
    }

    /// <summary>Whether a window corner there would be on one of the monitors now connected.</summary>
    private static bool OnAMonitor(int x, int y)
    {
        for (int m = 0, n = Raylib.GetMonitorCount(); m < n; m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            if (x >= at.X && y >= at.Y && x < at.X + Raylib.GetMonitorWidth(m) - 40 && y < at.Y + Raylib.GetMonitorHeight(m) - 40)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The size a window opens at on a monitor of this size: a window larger than the monitor, less room
    /// for a title bar and a task bar, shrinks to fit, keeping its shape.
    /// </summary>
    public static (int Width, int Height) FittedSize(WindowSettings settings, int monitorWidth, int monitorHeight)
    {
        float roomWidth = monitorWidth;
        float roomHeight = monitorHeight - 64;
        if (roomWidth <= 0 || roomHeight <= 0 || (settings.Width <= roomWidth && settings.Height <= roomHeight))
            return (settings.Width, settings.Height);
        float shrink = MathF.Min(roomWidth / settings.Width, roomHeight / settings.Height);
        return (Math.Max(MinWidth, (int)(settings.Width * shrink)), Math.Max(MinHeight, (int)(settings.Height * shrink)));
    }

    /// <summary>A window larger than its monitor shrinks to fit and is centred again.</summary>
    private static void FitOnMonitor(WindowSettings settings)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var (width, height) = FittedSize(settings, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if ((width, height) == (settings.Width, settings.Height))
            return;
        Raylib.SetWindowSize(width, height);
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition(
            (int)at.X + (Raylib.GetMonitorWidth(monitor) - width) / 2,
            (int)at.Y + (Raylib.GetMonitorHeight(monitor) - height) / 2);
    }
}
