
using Popshot.Testing;

namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// The X display the window tests draw on: the process's own Xvfb server (<see cref="SharedDisplay"/>),
/// or the display named in POPSHOT_TEST_DISPLAY. Never the DISPLAY of whoever runs the tests: their
/// screen may be any size, and the tests move its pointer and press its keys.
/// </summary>
public sealed class TestDisplay
{
    /// <summary>Names a display to run the window tests on instead of an Xvfb server of their own.</summary>
    public const string Variable = "POPSHOT_TEST_DISPLAY";

    private static readonly Lazy<(TestDisplay? Display, string? Failure)> Shared = new(StartShared);

    private TestDisplay(string name)
    {
        Name = name;
        using var input = XInput.Open(name);
        (Width, Height) = input.ScreenSize;
        NativeEnvironment.Set("DISPLAY", name);
    }

    public string Name { get; }

    /// <summary>The screen's size in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Why the window tests cannot run here, or null when they can. Under CI (CI=true, where .ci/run
    /// installs Xvfb) there is no reason: a missing display fails the tests instead.
    /// </summary>
    public static string? SkipReason => Ci.Running ? null : Shared.Value.Failure;

    /// <summary>The display, started on first use.</summary>
    public static TestDisplay Require() =>
        Shared.Value.Display ?? throw new InvalidOperationException("no display for the window tests: " + Shared.Value.Failure);

    private static (TestDisplay?, string?) StartShared()
    {
        try
        {
            if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } given)
                return (new TestDisplay(given), null);
            return (new TestDisplay(SharedDisplay.Name), null);
        }
        catch (InvalidOperationException e)
        {
            return (null, e.Message + $" (apt-get install xvfb, run .ci/run, or name a display in {Variable})");
        }
    }
}
