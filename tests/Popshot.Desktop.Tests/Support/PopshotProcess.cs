/*
 * Launches popshot.dll through the dotnet host with its output redirected. Run builds on Start: it
 * drains both streams, waits for the exit and returns the code with the text. A caller that uses
 * Start directly gets the live process, and has to read its streams and dispose of it.
 */
using System.Diagnostics;

namespace Popshot.Desktop.Tests.Support;

/// <summary>Runs the built popshot executable as a person would from a terminal, and collects what it says.</summary>
internal static class PopshotProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Error);

    public static Outcome Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, TimeSpan? timeout = null)
    {
        using var process = Start(args, environment);
        // Both reads begin before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(2)))
        {
            // Disposing a Process does not stop it, so it is killed along with its children.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("popshot did not finish in time");
        }

        return new Outcome(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts popshot and leaves it running, for a test to play it from outside.</summary>
    public static Process Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The host takes the program's path first; what follows is passed to the program.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "popshot.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment)
        {
            // The child inherits this process's variables; a null value removes one, which an
            // empty string would not express.
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }

        return Process.Start(start)!;
    }

    /// <summary>
    /// An empty variable counts as unset, and "dotnet" is then looked up on the path.
    /// </summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
