namespace Popshot.Testing.Display;

/// <summary>
/// The Xvfb server a test process's windows draw on: one per process, started on first use, with room
/// for the game's 1280x720 window and the margin a window leaves for a title bar. Never the DISPLAY of
/// whoever runs the tests: their screen may be any size, and the tests move its pointer.
/// </summary>
public static class SharedDisplay
{
    public const int Width = 1280;
    public const int Height = 800;

    private static readonly Lazy<(XvfbServer? Server, string? Failure)> Shared = new(() =>
    {
        try
        {
            var server = XvfbServer.Start(Width, Height);

            // Connected once here, so a game started next finds a server that answers.
            using (XInput.Open(server.Name))
                return (server, null);
        }
        catch (InvalidOperationException e)
        {
            return (null, e.Message);
        }
    });

    /// <summary>Why there is no server here (Xvfb missing or refusing to start), or null once it runs.</summary>
    public static string? Failure => Shared.Value.Failure;

    /// <summary>The display name, such as ":3"; throws, saying why, where there is no server.</summary>
    public static string Name => (Shared.Value.Server ?? throw new InvalidOperationException("no X display: " + Shared.Value.Failure)).Name;
}
