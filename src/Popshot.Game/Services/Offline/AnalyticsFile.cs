using Popshot.Engine.Platform;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// The analytics events kept on this machine, one JSON line each, and never sent anywhere. Past its
/// size limit the file is set aside under the old name (replacing the one before), as the log is. A
/// line cut short by a crash is closed before the next is added, so one lost event spoils no other.
/// Lines may come from any thread.
/// </summary>
internal sealed class AnalyticsFile
{
    public const string FileName = "analytics.jsonl";
    public const string AsideFileName = "analytics.old.jsonl";

    private readonly object _gate = new();
    private readonly string _path;
    private readonly string _asidePath;
    private readonly Func<long> _maxBytes;
    private readonly Log _log;
    private bool _failureLogged;

    public AnalyticsFile(string directory, Func<long> maxBytes, Log log)
    {
        _path = Path.Combine(directory, FileName);
        _asidePath = Path.Combine(directory, AsideFileName);
        _maxBytes = maxBytes;
        _log = log;
    }

    /// <summary>Adds one line, given without its line break.</summary>
    public void Append(ReadOnlySpan<byte> line)
    {
        lock (_gate)
        {
            try
            {
                if (File.Exists(_path) && new FileInfo(_path).Length > _maxBytes())
                    File.Move(_path, _asidePath, overwrite: true);
                using var file = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
                if (file.Length > 0)
                {
                    file.Seek(-1, SeekOrigin.End);
                    bool closed = file.ReadByte() == '\n';
                    if (!closed)
                        file.WriteByte((byte)'\n');
                }

                file.Write(line);
                file.WriteByte((byte)'\n');
                _failureLogged = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_failureLogged)
                    _log.Warning($"analytics: {_path} cannot be written ({e.Message}); events are dropped until it can");
                _failureLogged = true;
            }
        }
    }
}
