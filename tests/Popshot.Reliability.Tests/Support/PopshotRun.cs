using System.Diagnostics;
using System.Text;
using Popshot.X11;

namespace Popshot.Reliability.Tests.Support;

/// <summary>
/// One start of the built popshot executable, as a player starts it from a terminal: its exit code and
/// what it said are collected, and it can be stopped by a signal or killed outright.
/// </summary>
internal sealed class PopshotRun : IDisposable
{
    private const int Nobody = 65534;

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();

    private PopshotRun(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Append(_output, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_error, e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output => Text(_output);

    public string Error => Text(_error);

    /// <summary>Waits until the game has said <paramref name="line"/> on its standard output; fails the test, with what the game said, when it does not.</summary>
    public void WaitToSay(string line, TimeSpan timeout)
    {
        if (SpinWait.SpinUntil(() => Output.Contains(line, StringComparison.Ordinal) || _process.HasExited, timeout) && !_process.HasExited)
            return;
        string end = _process.HasExited ? $"it ended with {WaitForExit(TimeSpan.FromSeconds(10))}" : "it is still starting";
        Assert.Fail($"popshot never said \"{line}\" ({end}); it said: {Output}{Error}");
    }

    /// <summary>Whether a game can be started as an ordinary account here (as root on CI, through setpriv).</summary>
    public static bool CanRunAsOrdinaryUser => !IsRoot || File.Exists("/usr/bin/setpriv");

    private static bool IsRoot => Environment.UserName == "root";

    /// <param name="display">The X display for a window; null for none.</param>
    /// <param name="asOrdinaryUser">Run with an ordinary account's file access, where file modes deny things.</param>
    public static PopshotRun Start(IEnumerable<string> args, string? display = null, bool asOrdinaryUser = false, IReadOnlyDictionary<string, string>? environment = null)
    {
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        var start = new ProcessStartInfo(asOrdinaryUser && IsRoot ? "/usr/bin/setpriv" : host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (asOrdinaryUser && IsRoot)
        {
            foreach (var arg in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", host })
                start.ArgumentList.Add(arg);
        }

        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "popshot.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        if (display is null)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;
        start.Environment["ALSA_CONFIG_PATH"] = NullAudio.Config;
        start.Environment["PULSE_SERVER"] = "unix:/nonexistent/popshot-reliability";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return new PopshotRun(Process.Start(start) ?? throw new InvalidOperationException("popshot did not start"));
    }

    /// <summary>Starts the game and waits for it to end by itself.</summary>
    public static PopshotRun Complete(IEnumerable<string> args, string? display = null, bool asOrdinaryUser = false, TimeSpan? timeout = null)
    {
        var run = Start(args, display, asOrdinaryUser);
        run.WaitForExit(timeout ?? TimeSpan.FromMinutes(2));
        return run;
    }

    /// <summary>The exit code once the game has ended; fails the test when it does not end in time.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"popshot did not end within {timeout.TotalSeconds} s; it said: {Error}");
        }

        _process.WaitForExit(); // the output readers are done too
        return _process.ExitCode;
    }

    public int ExitCode => _process.ExitCode;

    /// <summary>A polite stop, as a process manager or log-out sends.</summary>
    public void Terminate() => Signals.Terminate(_process.Id);

    /// <summary>Stops the game where it stands (SIGSTOP), so that it writes nothing until <see cref="Resume"/>.</summary>
    public void Pause() => Signals.Pause(_process.Id);

    public void Resume() => Signals.Resume(_process.Id);

    /// <summary>An outright kill (SIGKILL): the game gets no moment to finish anything.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line is null)
            return;
        lock (text)
            text.AppendLine(line);
    }

    private static string Text(StringBuilder text)
    {
        lock (text)
            return text.ToString();
    }
}
