using System.Diagnostics;

namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// The X display the window tests draw on: the one in DISPLAY, or an Xvfb server of our own on a free
/// display number, started once for the test run and stopped when it ends.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private static readonly Lazy<(XvfbDisplay? Display, string? Failure)> Shared = new(StartShared);

    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 800;

    private readonly Process? _server;

    private XvfbDisplay()
    {
        string? given = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(given))
        {
            Name = given;
            return;
        }

        if (FindXvfb() is not { } xvfb)
            throw new InvalidOperationException("DISPLAY is not set and Xvfb is not installed");

        // Xvfb picks a free display number itself and writes it out once it accepts connections.
        var server = Process.Start(new ProcessStartInfo(xvfb)
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var error = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(number.Result))
        {
            Stop(server);
            throw new InvalidOperationException("Xvfb did not start: " + (error.Wait(1000) ? error.Result.Trim() : "no answer in 10 s"));
        }

        _server = server;
        Name = ":" + number.Result.Trim();
        NativeEnvironment.Set("DISPLAY", Name);
    }

    public string Name { get; } = null!;

    public static bool UnderCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Why the window tests cannot run here, or null when they can. Under CI (CI=true, where .ci/run
    /// installs Xvfb) there is no reason: a missing display fails the tests instead.
    /// </summary>
    public static string? SkipReason => UnderCi ? null : Shared.Value.Failure;

    /// <summary>The display, started on first use.</summary>
    public static XvfbDisplay Require() =>
        Shared.Value.Display ?? throw new InvalidOperationException("no display for the window tests: " + Shared.Value.Failure);

    public void Dispose()
    {
        if (_server is not null)
            Stop(_server);
    }

    private static (XvfbDisplay?, string?) StartShared()
    {
        try
        {
            var display = new XvfbDisplay();
            AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
            return (display, null);
        }
        catch (InvalidOperationException e)
        {
            return (null, e.Message + " (apt-get install xvfb, or run .ci/run)");
        }
    }

    private static string? FindXvfb()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            string path = Path.Combine(dir, "Xvfb");
            if (File.Exists(path))
                return path;
        }

        return null;
    }

    /// <summary>Asks the server to stop, so it removes its lock file and socket; kills it only if it will not.</summary>
    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            NativeEnvironment.Terminate(server.Id);
            if (!server.WaitForExit(5000))
                server.Kill();
        }

        server.Dispose();
    }
}
