using System.Diagnostics;

namespace Popshot.Testing.Programs;

/// <summary>
/// One start of a program as a player starts it from a terminal: the game built beside the tests, or a
/// published program the benchmarks time. What it says is collected line by line, with when it said
/// it; its exit code is read once it ends, and it can be stopped by a signal or killed outright.
/// </summary>
public sealed class PopshotRun : IDisposable
{
    private const int Nobody = 65534;
    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(50);

    private readonly Process _process;
    private readonly string _name;
    private readonly Stopwatch _clock;
    private readonly List<(TimeSpan At, string Line)> _output = [];
    private readonly List<string> _error = [];

    private PopshotRun(Process process, string name, Stopwatch clock)
    {
        _process = process;
        _name = name;
        _clock = clock;
        _process.OutputDataReceived += (_, e) => Said(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_error, e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Raised once the program has ended.</summary>
    public event EventHandler Exited
    {
        add
        {
            _process.EnableRaisingEvents = true;
            _process.Exited += value;
        }
        remove => _process.Exited -= value;
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get
        {
            lock (_output)
                return string.Concat(_output.Select(l => l.Line + Environment.NewLine));
        }
    }

    /// <summary>The lines said on standard output so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_output)
                return _output.Select(l => l.Line).ToArray();
        }
    }

    public string Error
    {
        get
        {
            lock (_error)
                return string.Concat(_error.Select(l => l + Environment.NewLine));
        }
    }

    public int ExitCode => _process.ExitCode;

    /// <summary>Whether a game can be started as an ordinary account here (as root on CI, through setpriv).</summary>
    public static bool CanRunAsOrdinaryUser => !IsRoot || File.Exists("/usr/bin/setpriv");

    private static bool IsRoot => Environment.UserName == "root";

    private static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>Starts the game built beside the tests, on a sound device that plays to nowhere.</summary>
    /// <param name="display">The X display for a window; null for none.</param>
    /// <param name="asOrdinaryUser">Run with an ordinary account's file access, where file modes deny things.</param>
    public static PopshotRun Start(IEnumerable<string> args, string? display = null, bool asOrdinaryUser = false, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = Command(asOrdinaryUser && IsRoot ? "/usr/bin/setpriv" : DotnetHost);
        if (asOrdinaryUser && IsRoot)
        {
            foreach (var arg in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", DotnetHost })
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
        start.Environment["PULSE_SERVER"] = NullAudio.SoundServer;
        return Launch(start, "popshot", environment);
    }

    /// <summary>Starts a published program, the game or one it is compared with, in this environment with <paramref name="environment"/> added.</summary>
    public static PopshotRun StartPublished(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment)
    {
        var start = Command(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Launch(start, Path.GetFileName(program), environment);
    }

    /// <summary>Starts the game and waits for it to end by itself.</summary>
    public static PopshotRun Complete(IEnumerable<string> args, string? display = null, bool asOrdinaryUser = false, TimeSpan? timeout = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var run = Start(args, display, asOrdinaryUser, environment);
        run.WaitForExit(timeout ?? TimeSpan.FromMinutes(2));
        return run;
    }

    /// <summary>
    /// Waits until the program has said <paramref name="line"/> on its standard output, and answers how
    /// long after its start it said it; throws, with what it said, when it ends or the time runs out first.
    /// </summary>
    public TimeSpan WaitToSay(string line, TimeSpan timeout)
    {
        var waited = Stopwatch.StartNew();
        TimeSpan? at;
        lock (_output)
        {
            while ((at = WhenSaid(line)) is null && !_process.HasExited && (timeout == Timeout.InfiniteTimeSpan || waited.Elapsed < timeout))
                Monitor.Wait(_output, Look);
        }

        if (at is { } said)
            return said;
        if (!_process.HasExited)
            throw new TimeoutException($"{_name} never said \"{line}\" (it is still starting); it said: {Output}{Error}");

        // What it said before it ended may still be on its way.
        int exitCode = WaitForExit(TimeSpan.FromSeconds(10));
        lock (_output)
            return WhenSaid(line) ?? throw new InvalidOperationException($"{_name} never said \"{line}\" (it ended with {exitCode}); it said: {Output}{Error}");
    }

    /// <summary>The exit code once the program has ended; throws, with what it said, when it does not end in time.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{_name} did not end within {timeout.TotalSeconds} s; it said: {Error}");
        }

        _process.WaitForExit(); // the output readers are done too
        return _process.ExitCode;
    }

    /// <summary>A polite stop, as a process manager or log-out sends.</summary>
    public void Terminate() => Signals.Terminate(_process.Id);

    /// <summary>Stops the program where it stands (SIGSTOP), so that it writes nothing until <see cref="Resume"/>.</summary>
    public void Pause() => Signals.Pause(_process.Id);

    public void Resume() => Signals.Resume(_process.Id);

    /// <summary>An outright kill (SIGKILL): the program gets no moment to finish anything.</summary>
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

    private static ProcessStartInfo Command(string program) => new(program)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        UseShellExecute = false,
    };

    private static PopshotRun Launch(ProcessStartInfo start, string name, IReadOnlyDictionary<string, string>? environment)
    {
        foreach (var (variable, value) in environment ?? new Dictionary<string, string>())
            start.Environment[variable] = value;
        var clock = Stopwatch.StartNew();
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{name} did not start");
        return new PopshotRun(process, name, clock);
    }

    private static void Append(List<string> lines, string? line)
    {
        if (line is null)
            return;
        lock (lines)
            lines.Add(line);
    }

    private TimeSpan? WhenSaid(string line)
    {
        foreach (var (at, said) in _output)
        {
            if (said.Contains(line, StringComparison.Ordinal))
                return at;
        }

        return null;
    }

    private void Said(string? line)
    {
        if (line is null)
            return;
        lock (_output)
        {
            _output.Add((_clock.Elapsed, line));
            Monitor.PulseAll(_output);
        }
    }
}
