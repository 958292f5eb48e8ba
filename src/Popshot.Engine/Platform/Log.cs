/*
 * Filters log lines by level and hands each accepted one to the sinks in the order they were
 * added. An interpolated string given to Debug or Info first becomes a line handler, whose
 * constructor asks the log whether the level is enabled; the method then flushes the collected
 * text through Write. Warning and Error take a finished string, so their text is built even when
 * the line is dropped.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Popshot.Engine.Platform;

/// <summary>
/// The diagnostic log. Lines below <see cref="MinimumLevel"/> are dropped before their text is built,
/// so a per-frame line that is filtered out costs no allocation.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = [];

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    /// <summary>
    /// Without a sink no level is enabled, so interpolated lines are not built either.
    /// </summary>
    public bool IsEnabled(LogLevel level) => level >= MinimumLevel && _sinks.Count > 0;

    public void Write(LogLevel level, string line)
    {
        if (!IsEnabled(level))
            return;
        foreach (var sink in _sinks)
            sink.Write(level, line);
    }

    public void Debug([InterpolatedStringHandlerArgument("")] DebugLine line) => line.Flush(this);

    public void Info([InterpolatedStringHandlerArgument("")] InfoLine line) => line.Flush(this);

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    [InterpolatedStringHandler]
    public ref struct DebugLine
    {
        private LineBuilder _builder;

        /// <summary>
        /// Runs before the values in the string are evaluated; when enabled comes back false they
        /// are skipped, so they must not have side effects the caller needs.
        /// </summary>
        public DebugLine(int literalLength, int formattedCount, Log log, out bool enabled) =>
            _builder = new LineBuilder(log, LogLevel.Debug, literalLength, out enabled);

        public void AppendLiteral(string s) => _builder.Append(s);

        public void AppendFormatted<T>(T value) => _builder.Append(value);

        internal void Flush(Log log) => _builder.Flush(log);
    }

    [InterpolatedStringHandler]
    public ref struct InfoLine
    {
        private LineBuilder _builder;

        public InfoLine(int literalLength, int formattedCount, Log log, out bool enabled) =>
            _builder = new LineBuilder(log, LogLevel.Info, literalLength, out enabled);

        public void AppendLiteral(string s) => _builder.Append(s);

        public void AppendFormatted<T>(T value) => _builder.Append(value);

        internal void Flush(Log log) => _builder.Flush(log);
    }

    private struct LineBuilder
    {
        private readonly LogLevel _level;
        private readonly StringBuilder? _text;

        public LineBuilder(Log log, LogLevel level, int capacity, out bool enabled)
        {
            _level = level;
            enabled = log.IsEnabled(level);
            // Null marks a dropped line and turns Append and Flush into no-ops. Capacity counts
            // only the literal text, so 20 literal characters reserve 36, leaving room for values.
            _text = enabled ? new StringBuilder(capacity + 16) : null;
        }

        public void Append(string s) => _text?.Append(s);

        public void Append<T>(T value) => _text?.Append(value);

        public void Flush(Log log)
        {
            if (_text is not null)
                log.Write(_level, _text.ToString());
        }
    }
}
