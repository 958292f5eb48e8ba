using System.Globalization;
using System.Text;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Platform;

/// <summary>
/// The diagnostic log file in the data folder. The previous run's file is kept aside under another name,
/// and so is this run's once it grows past <see cref="MaxBytes"/>, so the log never fills the disk.
/// Lines may come from any thread (raylib's audio thread logs too). The log is never what stops the
/// game: a file that cannot be made or written (a full disk, a read-only folder) sends the lines to
/// standard error instead, after one line saying why, and no write ever throws. A sink made by
/// <see cref="Held"/> keeps its lines in memory until <see cref="Commit"/>, so a start that is refused
/// (an unknown scene) leaves the last run's log as it was.
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "popshot.log";
    public const string AsideFileName = "popshot.old.log";

    public const long MaxBytes = 4 * 1024 * 1024;

    // Lines a held sink keeps before its commit; start-up says far fewer.
    private const int MaxHeldLines = 4096;

    private readonly object _gate = new();
    private readonly string _path;
    private readonly string _asidePath;
    private readonly long _maxBytes;
    private readonly TextWriter _fallback;
    private StreamWriter? _file;
    private bool _fellBack;
    private bool _disposed;
    private List<string>? _held;

    public FileLogSink(string directory, long maxBytes = MaxBytes, TextWriter? fallback = null)
        : this(directory, maxBytes, fallback, hold: false)
    {
    }

    private FileLogSink(string directory, long maxBytes, TextWriter? fallback, bool hold)
    {
        _path = Path.Combine(directory, FileName);
        _asidePath = Path.Combine(directory, AsideFileName);
        _maxBytes = maxBytes;
        _fallback = fallback ?? Console.Error;
        if (hold)
            _held = [];
        else
            lock (_gate)
                Rotate();
    }

    /// <summary>A sink that touches no file until <see cref="Commit"/>; its lines wait in memory.</summary>
    public static FileLogSink Held(string directory) => new(directory, MaxBytes, null, hold: true);

    /// <summary>Opens the file (the last run's put aside) and writes the lines held so far; later calls do nothing.</summary>
    public void Commit()
    {
        lock (_gate)
        {
            if (_held is not { } held || _disposed)
                return;
            _held = null;
            Rotate();
            foreach (var line in held)
                WriteLocked(line);
        }
    }

    /// <summary>True once the lines go to standard error because the file could not be written.</summary>
    public bool FellBack
    {
        get
        {
            lock (_gate)
                return _fellBack;
        }
    }

    public void Write(LogLevel level, string line)
    {
        string stamp = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        string tag = level switch
        {
            LogLevel.Debug => " debug ",
            LogLevel.Info => " info  ",
            LogLevel.Warning => " WARN  ",
            _ => " ERROR ",
        };
        lock (_gate)
        {
            if (_disposed)
                return;
            if (_held is { } held)
            {
                if (held.Count < MaxHeldLines)
                    held.Add(stamp + tag + line);
                return;
            }

            WriteLocked(stamp + tag + line);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            CloseFile();
        }
    }

    private void WriteLocked(string line)
    {
        if (_file is not null)
        {
            try
            {
                if (_file.BaseStream.Length > _maxBytes)
                    Rotate();
                if (_file is not null)
                {
                    _file.WriteLine(line);
                    return;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                FallBack(e);
            }
        }

        TryWrite(_fallback, line);
    }

    private void Rotate()
    {
        CloseFile();
        try
        {
            // A folder that takes no new name may still take the lines at the end of the old file.
            bool asideDone = TryPutAside();
            _file = new StreamWriter(new FileStream(_path, asideDone ? FileMode.Create : FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FallBack(e);
        }
    }

    private bool TryPutAside()
    {
        try
        {
            if (File.Exists(_path))
                File.Move(_path, _asidePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void FallBack(Exception e)
    {
        CloseFile();
        if (_fellBack)
            return;
        _fellBack = true;
        TryWrite(_fallback, $"popshot: the log file {_path} cannot be written ({e.Message}); the log goes to standard error instead");
    }

    private void CloseFile()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What the full disk did not take is lost either way; the file is closed all the same.
        }
    }

    private static void TryWrite(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Standard error closed too: the line has nowhere left to go.
        }
    }
}
