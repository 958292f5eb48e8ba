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
        for (int number = 90; number < 140 && _server is null; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            var server = Process.Start(new ProcessStartInfo(xvfb)
            {
                ArgumentList = { $":{number}", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            if (WaitForSocket(number, server))
            {
                _server = server;
                Name = $":{number}";
            }
            else if (!server.HasExited)
            {
                server.Kill();
            }
        }

        if (Name is null)
            throw new InvalidOperationException("no Xvfb server could be started on displays :90 to :139");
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
        if (_server is { HasExited: false })
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }

        _server?.Dispose();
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

    private static bool WaitForSocket(int number, Process server)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (server.HasExited)
                return false;
            if (File.Exists($"/tmp/.X11-unix/X{number}"))
                return true;
            Thread.Sleep(20);
        }

        return false;
    }
}
