using System.Diagnostics;

namespace Popshot.Game.Tests.State;

/// <summary>A fresh directory for one test, removed afterwards (read-only protection undone first).</summary>
internal sealed class TempDirectory : IDisposable
{
    private bool _immutable;

    public TempDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "popshot-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>
    /// Makes the directory refuse new files and renames: mode 0555, and when that is not enough
    /// (the tests run as root on CI, and root ignores the mode) the immutable attribute. Returns
    /// false if the directory still takes a new file.
    /// </summary>
    public bool MakeReadOnly()
    {
        if (OperatingSystem.IsWindows())
            return false;
        System.IO.File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead |
                                             UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        if (!TakesNewFile())
            return true;
        _immutable = Run("chattr", "+i", Path);
        return !TakesNewFile();
    }

    /// <summary>Puts a named pipe (a FIFO) at <paramref name="name"/>; false where there is none to make.</summary>
    public bool MakeNamedPipe(string name) => !OperatingSystem.IsWindows() && Run("mkfifo", File(name));

    private bool TakesNewFile()
    {
        string probe = File("probe");
        try
        {
            System.IO.File.WriteAllText(probe, "");
            System.IO.File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return false;
        }
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true });
            if (process is null)
                return false;
            process.WaitForExit(10_000);
            return process.HasExited && process.ExitCode == 0;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        try
        {
            if (_immutable)
                Run("chattr", "-i", Path);
            if (!OperatingSystem.IsWindows())
                System.IO.File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception)
        {
            // A leftover directory under the temp folder is harmless.
        }
    }
}
