/*
 * Turns each analytics event into one compact JSON object and hands its bytes to an
 * `AnalyticsFile`. `LogEvent` builds the whole object in memory, calling `Write` once per
 * parameter in the caller's order, and appends only when it is complete. The settings are read on
 * each event, so changing them affects later events without a new service.
 */
using System.Buffers;
using System.Text.Json;
using Popshot.Engine.Core;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Analytics that stay on this machine: each event, with its time and its parameters in order and of
/// their own kinds, becomes one line of the analytics file in the data folder.
/// </summary>
public sealed class OfflineAnalytics : IAnalyticsService
{
    private readonly AnalyticsFile _file;

    internal OfflineAnalytics(World world, OfflineAnalyticsSettings settings)
    {
        Settings = settings;
        // The limit goes in as a delegate, so a `MaxBytes` changed later can still be seen.
        _file = new AnalyticsFile(world.System.DataDirectory, () => Settings.MaxBytes, world.Log);
    }

    public OfflineAnalyticsSettings Settings { get; }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (Settings.Fail)
            throw new InvalidOperationException("the analytics service is not available");
        var line = new ArrayBufferWriter<byte>(128);
        // The writer must be disposed before `WrittenSpan` is read, since disposing flushes its
        // pending bytes into the buffer.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", Settings.Time.GetUtcNow());
            json.WriteString("event", name);
            json.WriteStartArray("parameters");
            foreach (var parameter in parameters)
                Write(json, parameter);
            json.WriteEndArray();
            json.WriteEndObject();
        }

        _file.Append(line.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter json, AnalyticsParameter parameter)
    {
        json.WriteStartObject();
        json.WriteString("name", parameter.Name);
        // The kind decides which property is read: a whole number 3 gives type "integer" and value
        // 3, unquoted.
        switch (parameter.Kind)
        {
            case AnalyticsValueKind.WholeNumber:
                json.WriteString("type", "integer");
                json.WriteNumber("value", parameter.WholeNumber);
                break;
            case AnalyticsValueKind.Fraction:
                json.WriteString("type", "double");
                // The fraction must be finite: `Utf8JsonWriter` throws on NaN or infinity, and the
                // event is then not appended.
                json.WriteNumber("value", parameter.Fraction);
                break;
            default:
                json.WriteString("type", "text");
                json.WriteString("value", parameter.Text);
                break;
        }

        json.WriteEndObject();
    }
}
