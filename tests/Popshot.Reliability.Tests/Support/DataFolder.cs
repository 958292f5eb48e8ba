using System.Diagnostics;

namespace Popshot.Reliability.Tests.Support;

/// <summary>A fresh data folder for one run of the game, removed afterwards with any protection undone.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly List<string> _immutable = [];

    public DataFolder()
    {
        Path = Directory.CreateTempSubdirectory("popshot-reliability-").FullName;

        // An ordinary account runs some of the games, and must be able to write here.
        System.IO.File.SetUnixFileMode(Path, (UnixFileMode)0x1FF);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Save => File("GameData.dat");

    public string Log => File("popshot.log");

    public string LogText => System.IO.File.Exists(Log) ? System.IO.File.ReadAllText(Log) : "";

    /// <summary>Sets the immutable attribute: nothing may change the file or folder, not even root.</summary>
    public bool MakeImmutable(string path)
    {
        if (!Run("chattr", "+i", path))
            return false;
        _immutable.Add(path);
        return true;
    }

    public void Undo(string path)
    {
        if (_immutable.Remove(path))
            Run("chattr", "-i", path);
    }

    public bool MakeNamedPipe(string name) => Run("mkfifo", File(name));

    public void Dispose()
    {
        foreach (var path in _immutable.ToArray())
            Undo(path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover folder under the temp folder is harmless.
        }
    }

    public static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true });
            if (process is null)
                return false;
            process.WaitForExit(30_000);
            return process.HasExited && process.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
