using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Popshot.Bench;

/// <summary>
/// Where the start-up benchmark's windows open: the display in DISPLAY, or an Xvfb server started for
/// the run. Sound goes to an ALSA null device, so the game opens a real audio device as it would at home.
/// </summary>
internal sealed class StartupDisplay : IDisposable
{
    private readonly Process? _server;
    private readonly string _asoundrc;

    private StartupDisplay(string name, Process? server, string asoundrc)
    {
        _server = server;
        _asoundrc = asoundrc;
        Environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = name,
            ["ALSA_CONFIG_PATH"] = asoundrc,
            ["POPSHOT_STARTUP_PROBE"] = "1",
        };
    }

    public IReadOnlyDictionary<string, string> Environment { get; }

    public static StartupDisplay Open()
    {
        string asoundrc = Path.Combine(Path.GetTempPath(), $"popshot-bench-asound-{System.Environment.ProcessId}.conf");
        File.WriteAllText(asoundrc, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        if (System.Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } given)
            return new StartupDisplay(given, null, asoundrc);

        // Xvfb picks a free display number itself and writes it out once it accepts connections.
        var server = Process.Start(new ProcessStartInfo("Xvfb")
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        _ = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(10)) && !string.IsNullOrWhiteSpace(number.Result))
            return new StartupDisplay(":" + number.Result.Trim(), server, asoundrc);
        Stop(server);
        throw new InvalidOperationException("no display: DISPLAY is not set and Xvfb would not start");
    }

    public void Dispose()
    {
        if (_server is not null)
            Stop(_server);
        File.Delete(_asoundrc);
    }

    /// <summary>A stop signal rather than a kill, so the server removes its lock file and socket.</summary>
    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            _ = kill(server.Id, 15);
            if (!server.WaitForExit(5000))
                server.Kill();
        }

        server.Dispose();
    }

    [DllImport("libc")]
    private static extern int kill(int pid, int signal);
}
