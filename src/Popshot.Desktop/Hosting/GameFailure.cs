using Popshot.Desktop.Platform;
using Popshot.Desktop.Window;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// Which exceptions that end a run are failures of the game itself (exit 3, and a line in the log): all but
/// a value the user gave (<see cref="BadValueException"/>, exit 1) and a display that cannot be used (exit 2).
/// </summary>
internal static class GameFailure
{
    public static bool Is(Exception e) => e is not (BadValueException or DisplayUnavailableException);

    /// <summary>Writes a failure of the game to the log, which a start that held its lines back then opens; anything else leaves the log as it is.</summary>
    public static void Log(FileLogSink file, Exception e)
    {
        if (!Is(e))
            return;
        file.Commit();
        file.Write(LogLevel.Error, $"the game failed: {e}");
    }
}
