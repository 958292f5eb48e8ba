
using Popshot.Testing;

namespace Popshot.Reliability.Tests.Support;

/// <summary>
/// The X display the window runs draw on: an Xvfb server of this suite's own, started once, with room
/// for the game's 1280x720 window. Never the DISPLAY of whoever runs the tests: they move its pointer.
/// </summary>
internal static class GameDisplay
{
    private static readonly Lazy<(XvfbServer? Server, string? Failure)> Shared = new(() =>
    {
        try
        {
            var server = XvfbServer.Start(1280, 800);

            // Connected once here, so a game started next finds a server that answers.
            using (XInput.Open(server.Name))
                return (server, null);
        }
        catch (InvalidOperationException e)
        {
            return (null, e.Message);
        }
    });

    /// <summary>Why no window run can be made here, or null. Under CI there is no reason: a missing Xvfb fails the runs.</summary>
    public static string? SkipReason =>
        Ci.Running ? null : Shared.Value.Failure;

    public static string Name => (Shared.Value.Server ?? throw new InvalidOperationException("no display for the window runs: " + Shared.Value.Failure)).Name;
}
