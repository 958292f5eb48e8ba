using Popshot.Desktop.CommandLine;
using Popshot.Desktop.Platform;
using Popshot.Desktop.Window;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// Starts the game as the command line asked, and turns what can go wrong at start into a message and
/// an exit code: 0 done, 1 a bad value (an unknown scene, an unusable data folder), 2 no display,
/// 3 the game failed.
/// </summary>
internal static class Launcher
{
    public const int Done = 0;
    public const int BadValue = 1;
    public const int NoDisplay = 2;
    public const int GameFailed = 3;

    public static int Run(StartOptions options, IGameModule module, TextWriter error)
    {
        try
        {
            // Checked before the data folder is made or read: a start that cannot open its window touches nothing.
            if (!options.Headless)
                GameWindow.CheckDisplay();
            var settings = new SessionSettings(
                DataDirectory.Resolve(options.DataDirectory),
                options.Seed ?? Random.Shared.Next(),
                new GameStartOptions(options.Scene, options.Autoplay, options.Headless, options.Offline))
            {
                Window = new WindowSettings(Fullscreen: options.Fullscreen ?? false),
            };
            using var stop = StopSignal.FromConsole();
            if (options.Headless)
            {
                HeadlessSession.Run(settings, module, options.Frames, stop);
                return Done;
            }

            using var session = DesktopSession.Open(settings, module);
            session.Run(options.Frames, options.Screenshot, stop);
            return Done;
        }
        catch (Exception e) when (e is UnknownSceneException or DataDirectoryException or IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"popshot: {e.Message}");
            return BadValue;
        }
        catch (DisplayUnavailableException e)
        {
            error.WriteLine($"popshot: {e.Message}");
            return NoDisplay;
        }
        catch (Exception e)
        {
            error.WriteLine($"popshot: the game failed: {e}");
            return GameFailed;
        }
    }
}
