namespace Popshot.Desktop.Platform;

/// <summary>
/// raylib opens its window in one call that carries on after its platform layer has failed to start:
/// when the display refused the connection (as an X server does while it resets after its last client
/// left), it loads its first texture through OpenGL entry points that were never loaded, a jump to
/// address zero (or into the driver of a window closed earlier); when no OpenGL 3.3 context could be
/// made, it asks where the window that was never made stands. Either ends the process on the spot.
/// GLFW reports the failure first, through raylib's log, on the thread that opens the window, so that
/// is where the start is refused: the process ends there, with the exit code it is given.
/// </summary>
internal static class RaylibPlatformStart
{
    private static volatile Watch? _watch;

    public static bool Watching => _watch is not null;

    /// <summary>Runs <paramref name="open"/>, raylib's window opening, ending the process if raylib reports that it failed.</summary>
    public static void Run(Action open, string display, int exitCode)
    {
        _watch = new Watch(Environment.CurrentManagedThreadId, display, exitCode);
        try
        {
            open();
        }
        finally
        {
            _watch = null;
        }
    }

    /// <summary>Told of each of raylib's messages, from whichever thread raylib writes it on.</summary>
    public static void Notice(string message)
    {
        if (_watch is not { } watch || watch.Thread != Environment.CurrentManagedThreadId)
            return;
        if (GlfwError.Parse(message) is { } error)
        {
            watch.Reason = error.Description;
            if (error.EndsOpening)
                Refuse(watch);
        }
        else if (IsPlatformFailure(message))
        {
            Refuse(watch);
        }
    }

    /// <summary>raylib's words for a platform layer that did not start, after which it goes on regardless.</summary>
    private static bool IsPlatformFailure(string message) =>
        message is "GLFW: Failed to initialize GLFW" or "GLFW: Failed to initialize Window";

    /// <summary>The message a refused window ends the game with.</summary>
    private static string RefusalMessage(string display, string? reason) =>
        $"the window could not be opened on the display {display} (it needs OpenGL 3.3): {reason ?? "the display refused it"}; run with --headless, or under xvfb-run";

    private static void Refuse(Watch watch)
    {
        try
        {
            Console.Error.WriteLine($"popshot: {RefusalMessage(watch.Display, watch.Reason)}");
            Console.Error.Flush();
        }
        catch (IOException)
        {
            // The exit code still says it.
        }

        Environment.Exit(watch.ExitCode);
    }

    private sealed class Watch(int thread, string display, int exitCode)
    {
        public int ExitCode { get; } = exitCode;

        public int Thread { get; } = thread;

        public string Display { get; } = display;

        public string? Reason { get; set; }
    }
}
