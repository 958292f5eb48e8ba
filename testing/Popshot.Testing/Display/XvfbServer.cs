using System.Diagnostics;
using Popshot.Testing.Programs;

namespace Popshot.Testing.Display;

/// <summary>
/// An Xvfb server of our own, with one screen of a chosen size, on a display number it picks itself;
/// stopped (politely, so it removes its lock file and socket) when disposed or when the process ends.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private readonly Process _server;

    private XvfbServer(Process server, string name, int width, int height)
    {
        _server = server;
        Name = name;
        Width = width;
        Height = height;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Dispose();
    }

    /// <summary>The display name, such as ":3", for DISPLAY or <see cref="XInput.Open"/>.</summary>
    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>True when an Xvfb program is on the PATH.</summary>
    public static bool IsInstalled => Find() is not null;

    /// <summary>Starts a server with one 24-bit screen of this size; throws when Xvfb is missing or will not start.</summary>
    public static XvfbServer Start(int width, int height)
    {
        if (Find() is not { } xvfb)
            throw new InvalidOperationException("Xvfb is not installed (apt-get install xvfb)");
        DisplayTurn.Take();

        // Xvfb picks a free display number itself and writes it out once it accepts connections. By
        // default an X server resets when its last client leaves and refuses whoever connects while
        // it does: the next game or test window, started as the last one closed, would find no display.
        var server = Process.Start(new ProcessStartInfo(xvfb)
        {
            ArgumentList = { "-displayfd", "1", "-noreset", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        var error = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(number.Result))
        {
            Stop(server);
            throw new InvalidOperationException("Xvfb did not start: " + (error.Wait(1000) ? error.Result.Trim() : "no answer in 10 s"));
        }

        return new XvfbServer(server, ":" + number.Result.Trim(), width, height);
    }

    public void Dispose() => Stop(_server);

    private static string? Find()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            string path = Path.Combine(dir, "Xvfb");
            if (File.Exists(path))
                return path;
        }

        return null;
    }

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                Signals.Terminate(server.Id);
                if (!server.WaitForExit(5000))
                    server.Kill();
            }
        }
        catch (InvalidOperationException)
        {
            // Already stopped and disposed by an earlier call.
        }
    }
}
