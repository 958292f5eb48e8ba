using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Popshot.Engine.Platform;
using Raylib_cs;

namespace Popshot.Desktop.Platform;

/// <summary>
/// Routes raylib's own messages into our log instead of the console. raylib keeps one process-wide
/// callback, so the bridge is one too; it may be called from the audio thread.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    private static volatile Log? _target;

    public static void Attach(Log log)
    {
        _target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Stops routing to <paramref name="log"/>; raylib's later messages are dropped until the next attach.</summary>
    public static void Detach(Log log) => Interlocked.CompareExchange(ref _target, null, log);

    public static LogLevel LevelOf(int raylibLevel) => (TraceLogLevel)raylibLevel switch
    {
        TraceLogLevel.Trace or TraceLogLevel.Debug => LogLevel.Debug,
        TraceLogLevel.Info => LogLevel.Info,
        TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Error,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        // An exception that reached raylib's C code would end the process on the spot.
        try
        {
            var ours = LevelOf(level);
            var log = _target is { } target && target.IsEnabled(ours) ? target : null;
            if (log is null && !RaylibPlatformStart.Watching)
                return;
            string message = Logging.GetLogMessage((nint)text, (nint)args);
            log?.Write(ours, "raylib: " + message);
            RaylibPlatformStart.Notice(message);
        }
        catch (Exception e)
        {
            Dropped(e);
        }
    }

    private static void Dropped(Exception e)
    {
        try
        {
            Console.Error.WriteLine($"popshot: a raylib message could not be logged: {e.Message}");
        }
        catch (IOException)
        {
            // Nowhere left to say it.
        }
    }
}
