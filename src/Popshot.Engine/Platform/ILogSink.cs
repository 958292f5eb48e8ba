namespace Popshot.Engine.Platform;

/// <summary>Where log lines end up: a file on the desktop, memory in tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
