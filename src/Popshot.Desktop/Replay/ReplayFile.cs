/*
 * Turns a recorded session into lines of JSON text and back. Writing goes piece by piece:
 * HeaderLine, RunLine and EndLine each return the text of one line without a line break, and the
 * caller has to store them in that order. Read takes a whole file: it treats the first non-blank
 * line as the header, then sends each later one to ReadEnd or ReadRun, depending on whether it has
 * an "end" property. The readers fill in defaults for properties the writers leave out, so the two
 * halves must change together.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Popshot.Engine.Input;

namespace Popshot.Desktop.Replay;

/// <summary>
/// The replay file: JSON lines, readable and small enough to attach to a bug report. The first line
/// says how the session started, each further line one run of game frames with the same input, and a
/// last line how it ended (README.md, "Replays"):
/// <code>
/// {"popshot_replay":1,"seed":42,"scene":"Level3","offline":false,"save":"AAEAAAD/////..."}
/// {"frames":95,"pointer":[640,360],"focused":true}
/// {"frames":12,"keys":["Right","Space"],"pointer":[640,360],"focused":true}
/// {"end":107,"save_sha256":"9f2c..."}
/// </code>
/// Only what is held or set is written: no "keys" for none, no "down" for a pointer that is up.
/// </summary>
internal static class ReplayFile
{
    /// <summary>
    /// ReadHeader accepts this exact number only, so raising it makes files written with the former
    /// number unplayable.
    /// </summary>
    public const int Version = 1;

    /// <summary>Hours of play come to a few megabytes; anything far larger is not a replay of ours.</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    private const string FormatKey = "popshot_replay";

    /// <summary>
    /// Maps the names RunLine writes back to keys. They are the enum's own member names, matched by
    /// exact case, so renaming a member makes files that use the old name unreadable. None is left
    /// out, so a file that lists it is refused.
    /// </summary>
    private static readonly Dictionary<string, InputKey> KeysByName = Enum.GetValues<InputKey>()
        .Where(k => k != InputKey.None)
        .ToDictionary(k => k.ToString(), StringComparer.Ordinal);

    public static string HeaderLine(ReplayHeader header) => Line(w =>
    {
        w.WriteNumber(FormatKey, Version);
        w.WriteNumber("seed", header.Seed);
        if (header.Scene is { } scene)
            w.WriteString("scene", scene);
        w.WriteBoolean("offline", header.Offline);
        Bytes(w, "save", header.Save);
        Bytes(w, "settings", header.Settings);
    });

    public static string RunLine(InputRun run) => Line(w =>
    {
        w.WriteNumber("frames", run.Frames);
        // ReadRun starts from an empty list, so leaving the property out reads back as no keys
        // held.
        if (run.Keys.Count > 0)
        {
            w.WriteStartArray("keys");
            foreach (var key in run.Keys)
                w.WriteStringValue(key.ToString());
            w.WriteEndArray();
        }

        w.WriteStartArray("pointer");
        w.WriteNumberValue(run.Pointer.X);
        w.WriteNumberValue(run.Pointer.Y);
        w.WriteEndArray();
        if (run.PointerDown)
            w.WriteBoolean("down", true);
        if (run.SecondaryDown)
            w.WriteBoolean("secondary", true);
        if (run.StickX != 0)
            w.WriteNumber("stick", run.StickX);
        // Written even when false or true alike, because ReadRun takes a missing "focused" as
        // true, whereas a missing "down" or "secondary" reads as false.
        w.WriteBoolean("focused", run.Focused);
    });

    public static string EndLine(ReplayEnd end) => Line(w =>
    {
        w.WriteNumber("end", end.Frames);
        if (end.SaveHash is { } hash)
            w.WriteString("save_sha256", hash);
        else
            w.WriteNull("save_sha256");
    });

    /// <summary>Reads a whole replay file, or says what is wrong with it and where.</summary>
    public static Recording Read(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
            throw new ReplayFileException($"{path}: there is no such replay file");
        // Checked before the read, since ReadAllLines brings the whole file into memory. A file of
        // exactly MaxBytes still passes.
        if (info.Length > MaxBytes)
            throw new ReplayFileException($"{path}: {info.Length} bytes is too large for a replay file");
        string[] lines;
        // The file can vanish or be locked after the check above, so read failures are turned into
        // the same exception type as bad content.
        try
        {
            lines = File.ReadAllLines(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"{path}: cannot be read: {e.Message}", e);
        }

        ReplayHeader? header = null;
        var runs = new List<InputRun>();
        ReplayEnd? end = null;
        for (int i = 0; i < lines.Length; i++)
        {
            // Blank lines are skipped but still counted in i, so the line number in a message
            // matches what a text editor shows. Skipping comes before the "end" check, which lets
            // blank lines trail the last one.
            if (string.IsNullOrWhiteSpace(lines[i]))
                continue;
            string where = $"{path}, line {i + 1}";
            if (end is not null)
                throw new ReplayFileException($"{where}: nothing may follow the \"end\" line");
            try
            {
                // The document's elements are unusable once it is disposed at the end of this
                // pass, so the Read methods copy strings, numbers and bytes out and keep no
                // JsonElement.
                using var doc = JsonDocument.Parse(lines[i]);
                var o = doc.RootElement;
                if (o.ValueKind != JsonValueKind.Object)
                    throw new ReplayFileException($"{where}: each line must be one JSON object");
                if (header is null)
                    header = ReadHeader(o, where);
                else if (o.TryGetProperty("end", out _))
                    end = ReadEnd(o, where);
                else
                    runs.Add(ReadRun(o, where));
            }
            catch (JsonException e)
            {
                throw new ReplayFileException($"{where}: not JSON: {e.Message}", e);
            }
        }

        if (header is null)
            throw new ReplayFileException($"{path}: the file is empty, not a replay");
        var recording = new Recording(header, runs, end);
        // With runs of 95 and 12 frames the "end" line must say 107. A file without that line is
        // accepted and gives a recording whose End is null, which ReplayReport describes as cut
        // short.
        if (end is not null && end.Frames != recording.Frames)
            throw new ReplayFileException($"{path}: the \"end\" line counts {end.Frames} frames but the runs hold {recording.Frames}");
        return recording;
    }

    private static ReplayHeader ReadHeader(JsonElement o, string where)
    {
        if (!o.TryGetProperty(FormatKey, out var version) || version.ValueKind != JsonValueKind.Number)
            throw new ReplayFileException($"{where}: not a Popshot replay (the first line has no \"{FormatKey}\")");
        // A number that does not fit an int, such as 1.5, fails here too; the raw text is quoted
        // so the message can show it.
        if (!version.TryGetInt32(out int v) || v != Version)
            throw new ReplayFileException($"{where}: replay format {version.GetRawText()} is not the {Version} this game plays");
        int seed = Int(o, "seed", where);
        // A "scene" that is not a string counts as none, while a wrong type for "offline" or
        // "seed" is an error.
        string? scene = o.TryGetProperty("scene", out var s) && s.ValueKind == JsonValueKind.String ? s.GetString() : null;
        bool offline = o.TryGetProperty("offline", out var off) && Bool(off, "offline", where);
        return new ReplayHeader(seed, scene, offline, Bytes(o, "save", "the save file", where), Bytes(o, "settings", "the settings file", where));
    }

    private static InputRun ReadRun(JsonElement o, string where)
    {
        int frames = Int(o, "frames", where);
        // ReplayInput applies a run before it counts the frame, so a run of 0 would still play one
        // frame and upset the total.
        if (frames < 1)
            throw new ReplayFileException($"{where}: \"frames\" must be 1 or more, not {frames}");
        var keys = new List<InputKey>();
        if (o.TryGetProperty("keys", out var list))
        {
            if (list.ValueKind != JsonValueKind.Array)
                throw new ReplayFileException($"{where}: \"keys\" must be a list of key names");
            foreach (var k in list.EnumerateArray())
            {
                // The kind is tested first because GetString throws on a number or other
                // non-string value.
                if (k.ValueKind != JsonValueKind.String || !KeysByName.TryGetValue(k.GetString()!, out var key))
                    throw new ReplayFileException($"{where}: {k.GetRawText()} is not a key the game knows ({string.Join(", ", KeysByName.Keys)})");
                keys.Add(key);
            }
        }

        var pointer = Vector2.Zero;
        if (o.TryGetProperty("pointer", out var p))
        {
            // The length is tested before the elements are indexed, and finiteness afterwards,
            // because a number too large for a float can parse as infinity.
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2 || !p[0].TryGetSingle(out float x) || !p[1].TryGetSingle(out float y)
                || !float.IsFinite(x) || !float.IsFinite(y))
                throw new ReplayFileException($"{where}: \"pointer\" must be [x, y] in reference pixels");
            pointer = new Vector2(x, y);
        }

        float stick = 0;
        // Both ends of the range are allowed: -1 and 1 pass, 1.5 is refused. Without the property
        // the value stays 0, matching what RunLine leaves out.
        if (o.TryGetProperty("stick", out var st) && (!st.TryGetSingle(out stick) || stick < -1 || stick > 1))
            throw new ReplayFileException($"{where}: \"stick\" must be a number from -1 to 1");
        bool down = o.TryGetProperty("down", out var d) && Bool(d, "down", where);
        bool secondary = o.TryGetProperty("secondary", out var sd) && Bool(sd, "secondary", where);
        bool focused = !o.TryGetProperty("focused", out var f) || Bool(f, "focused", where);
        return new InputRun(frames, keys, pointer, down, secondary, stick, focused);
    }

    /// <summary>
    /// A missing property and an explicit null both give null, so a header without "settings" still
    /// loads.
    /// </summary>
    private static byte[]? Bytes(JsonElement o, string name, string what, string where)
    {
        if (!o.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        return value.ValueKind == JsonValueKind.String && value.TryGetBytesFromBase64(out var bytes)
            ? bytes
            : throw new ReplayFileException($"{where}: \"{name}\" must be {what} in base64, or null");
    }

    private static void Bytes(Utf8JsonWriter w, string name, byte[]? bytes)
    {
        if (bytes is null)
            w.WriteNull(name);
        else
            w.WriteBase64String(name, bytes);
    }

    private static ReplayEnd ReadEnd(JsonElement o, string where)
    {
        // Read comes here only after finding "end", so GetProperty cannot miss. Zero is valid: a
        // session may end before any frame is recorded.
        if (!o.GetProperty("end").TryGetInt64(out long frames) || frames < 0)
            throw new ReplayFileException($"{where}: \"end\" must be the number of frames played");
        string? hash = o.TryGetProperty("save_sha256", out var h) && h.ValueKind == JsonValueKind.String ? h.GetString() : null;
        return new ReplayEnd(frames, hash);
    }

    /// <summary>
    /// Missing values, quoted numbers, fractions and numbers beyond the int range, such as
    /// 3000000000, all end in the same error. The kind is tested first because TryGetInt32 throws
    /// on anything but a number.
    /// </summary>
    private static int Int(JsonElement o, string name, string where) =>
        o.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)
            ? number
            : throw new ReplayFileException($"{where}: \"{name}\" must be a whole number");

    private static bool Bool(JsonElement value, string name, string where) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new ReplayFileException($"{where}: \"{name}\" must be true or false"),
    };

    /// <summary>
    /// Supplies the outer braces, so the callback writes properties only. The writer does not
    /// indent by default and escapes line breaks inside strings, which keeps each object on a
    /// single line as Read requires.
    /// </summary>
    private static string Line(Action<Utf8JsonWriter> write)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, because disposal flushes the last
        // bytes into it.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            write(w);
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
