using Popshot.Engine.Platform;

namespace Popshot.Engine.Headless;

/// <summary>Keeps every line in memory; the headless host uses it so tests can read the log.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> _lines = [];

    /// <summary>The lines so far, as they were when asked for: lines may still come from other threads.</summary>
    public IReadOnlyList<(LogLevel Level, string Line)> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (_lines)
            _lines.Add((level, line));
    }
}
