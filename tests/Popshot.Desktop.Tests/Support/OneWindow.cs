using Popshot.Desktop.Hosting;
using Popshot.Desktop.Platform;
using Popshot.Desktop.Window;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;
using Raylib_cs;

namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// The test process's one window, and the one thread that touches it. The window opens once, for the
/// first fixture that asks, and stays open until the last fixture is disposed; only the sessions in it
/// change: a fixture taking the window closes the other's session and sizes the window for its own.
/// Closing a window and opening the next is what the game never does: the X server, left without a
/// client in between, resets, and may refuse the next window's connection, after which raylib draws
/// through the GL library the close unloaded. GLFW and the GL context belong to the thread that opened
/// the window, and xunit runs each test on whichever of its threads is free, so every test that
/// touches the window runs on the window's own thread.
/// </summary>
internal static class OneWindow
{
    private static readonly WindowThread Thread = new("test window");
    private static readonly HashSet<SharedWindow> Fixtures = [];

    // raylib saves its F12 screenshots in the folder that was current when the window opened.
    private static readonly string ScreenshotFolder = Path.Combine(Path.GetTempPath(), $"popshot-test-window-{Environment.ProcessId}");
    private static GameWindow? _window;
    private static SharedWindow? _holder;
    private static DesktopSession? _session;

    public static void Join(SharedWindow fixture) => Thread.Run(() => Fixtures.Add(fixture));

    /// <summary>Runs <paramref name="test"/> on the window's thread with the fixture's session in the window.</summary>
    public static void Run(SharedWindow fixture, Action<DesktopSession> test) => Thread.Run(() =>
    {
        var session = Take(fixture);
        Focus(session);
        test(session);
    });

    /// <summary>The fixture's session, for a test already running in it.</summary>
    public static DesktopSession SessionOf(SharedWindow fixture)
    {
        if (!Thread.IsCurrent || _holder != fixture)
            throw new InvalidOperationException("the session is the window thread's, for a test run through SharedWindow.Run");
        return _session!;
    }

    public static void Leave(SharedWindow fixture) => Thread.Run(() =>
    {
        if (_holder == fixture)
            CloseSession();
        Fixtures.Remove(fixture);
        if (Fixtures.Count > 0 || _window is null)
            return;
        _window.Dispose();
        _window = null;
        Directory.Delete(ScreenshotFolder, recursive: true);
    });

    private static DesktopSession Take(SharedWindow fixture)
    {
        if (_holder == fixture)
            return _session!;
        CloseSession();
        var display = TestDisplay.Require();
        var size = GameWindow.FittedSize(fixture.Window, display.Width, display.Height);
        _window ??= OpenWindow(fixture.Window);
        _session = fixture.Open(_window);
        _holder = fixture;
        Fit(_session, size, display);
        return _session;
    }

    /// <summary>
    /// Gives the window the keyboard, as a player's game has it: a program another test started on the
    /// display takes the focus with its own window and, there being no window manager, hands it to no
    /// one when it ends, and an unfocused game pauses.
    /// </summary>
    private static void Focus(DesktopSession session)
    {
        // What the display said while no test ran (such a window opening and closing) is read first.
        Raylib.PollInputEvents();
        if (Raylib.IsWindowFocused())
            return;
        Raylib.SetWindowFocused();
        GameFrames.StepUntil(session, () => Raylib.IsWindowFocused(), 60);
    }

    private static void CloseSession()
    {
        _session?.Dispose();
        _session = null;
        _holder = null;
    }

    private static GameWindow OpenWindow(WindowSettings settings)
    {
        // raylib's messages from the opening, to tell why it failed; each session's go to its own log.
        var opening = new MemoryLogSink();
        var log = new Log();
        log.AddSink(opening);
        RaylibLogBridge.Attach(log);
        try
        {
            return GameWindow.Open(settings, ScreenshotFolder, log);
        }
        catch (DisplayUnavailableException e)
        {
            throw new InvalidOperationException($"{e.Message}: {string.Join("\n", opening.Lines.Select(l => l.Line))}", e);
        }
        finally
        {
            RaylibLogBridge.Detach(log);
        }
    }

    /// <summary>Sizes the window as the fixture's session would open it, in the middle of the screen, and steps until it is so.</summary>
    private static void Fit(DesktopSession session, (int Width, int Height) size, TestDisplay display)
    {
        var at = new System.Numerics.Vector2((display.Width - size.Width) / 2, (display.Height - size.Height) / 2);
        if (Raylib.GetRenderWidth() == size.Width && Raylib.GetRenderHeight() == size.Height && Raylib.GetWindowPosition() == at)
            return;
        Raylib.SetWindowSize(size.Width, size.Height);
        Raylib.SetWindowPosition((int)at.X, (int)at.Y);
        bool fitted = GameFrames.StepUntil(session, () => Raylib.GetRenderWidth() == size.Width && Raylib.GetRenderHeight() == size.Height && Raylib.GetWindowPosition() == at);
        if (!fitted)
            throw new InvalidOperationException($"the window never took {size.Width}x{size.Height} at {at}: {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()} at {Raylib.GetWindowPosition()}");
    }
}
