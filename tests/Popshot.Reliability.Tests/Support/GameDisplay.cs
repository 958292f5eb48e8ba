using Popshot.Testing;

namespace Popshot.Reliability.Tests.Support;

/// <summary>The X display the window runs draw on: the process's own Xvfb server, with room for the game's 1280x720 window.</summary>
internal static class GameDisplay
{
    /// <summary>Why no window run can be made here, or null. Under CI there is no reason: a missing Xvfb fails the runs.</summary>
    public static string? SkipReason => Ci.Running ? null : SharedDisplay.Failure;

    public static string Name => SharedDisplay.Name;
}
