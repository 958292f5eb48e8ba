using System.Globalization;
using System.Text;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Platform;

/// <summary>
/// The diagnostic log file in the data folder. The previous run's file is kept aside under another name,
/// and so is this run's once it grows past <see cref="MaxBytes"/>, so the log never fills the disk.
/// Lines may come from any thread (raylib's audio thread logs too).
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "popshot.log";
    public const string AsideFileName = "popshot.old.log";

    private readonly object _gate = new();
    private readonly string _path;
    private readonly string _asidePath;
    private readonly long _maxBytes;
    private StreamWriter? _writer;

    public FileLogSink(string directory, long maxBytes = MaxBytes)
    {
        _path = Path.Combine(directory, FileName);
        _asidePath = Path.Combine(directory, AsideFileName);
        _maxBytes = maxBytes;
        Rotate();
    }

    public const long MaxBytes = 4 * 1024 * 1024;

    public void Write(LogLevel level, string line)
    {
        string stamp = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (_gate)
        {
            if (_writer is null)
                return;
            if (_writer.BaseStream.Length > _maxBytes)
                Rotate();
            _writer.Write(stamp);
            _writer.Write(level switch
            {
                LogLevel.Debug => " debug ",
                LogLevel.Info => " info  ",
                LogLevel.Warning => " WARN  ",
                _ => " ERROR ",
            });
            _writer.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void Rotate()
    {
        _writer?.Dispose();
        if (File.Exists(_path))
            File.Move(_path, _asidePath, overwrite: true);
        _writer = new StreamWriter(new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
        {
            AutoFlush = true,
        };
    }
}
