using System.Diagnostics;

namespace Popshot.Testing.Files;

/// <summary>
/// A fresh folder for one test or one run of the game, which anyone may write in (an ordinary account
/// runs some of the games); removed afterwards with any protection undone.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const UnixFileMode Open = (UnixFileMode)0x1FF;
    private const UnixFileMode TakesNothing = (UnixFileMode)0x16D;

    private readonly List<string> _immutable = [];

    public DataFolder(string prefix = "popshot-tests-")
    {
        Path = Directory.CreateTempSubdirectory(prefix).FullName;
        SetMode(Open);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Save => File("GameData.dat");

    public string Log => File("popshot.log");

    public string LogText => System.IO.File.Exists(Log) ? System.IO.File.ReadAllText(Log) : "";

    /// <summary>The names of the files in the folder, in order.</summary>
    public string[] Names() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>Sets the immutable attribute: nothing may change the file or folder, not even root.</summary>
    public bool MakeImmutable(string path)
    {
        if (!Immutable.Set(path, on: true))
            return false;
        _immutable.Add(path);
        return true;
    }

    public void Undo(string path)
    {
        if (_immutable.Remove(path))
            Immutable.Set(path, on: false);
    }

    /// <summary>
    /// Makes the folder refuse new files and renames: mode 0555, and when that is not enough (the tests
    /// run as root on CI, and root ignores the mode) the immutable attribute. False if the folder still
    /// takes a new file.
    /// </summary>
    public bool MakeReadOnly()
    {
        SetMode(TakesNothing);
        if (!TakesNewFile())
            return true;
        MakeImmutable(Path);
        return !TakesNewFile();
    }

    /// <summary>Puts a named pipe (a FIFO) at <paramref name="name"/>; false where the system refused.</summary>
    public bool MakeNamedPipe(string name) => NamedPipe.Make(File(name));

    public void Dispose()
    {
        foreach (var path in _immutable.ToArray())
            Undo(path);
        try
        {
            SetMode(Open);
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover folder under the temp folder is harmless.
        }
    }

    /// <summary>Runs a system program to its end (within 30 s); true when it succeeded.</summary>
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

    private void SetMode(UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
            System.IO.File.SetUnixFileMode(Path, mode);
    }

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
}
