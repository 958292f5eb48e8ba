using System.Numerics;
using System.Text;
using System.Text.Json;
using Popshot.Engine.Input;
using Popshot.Engine.Platform;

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

    // A line is written when the input changes. Three hours of play are 648,000 frames; the built-in
    // player changes its input about 7 times a second (a 60,000-frame session of it is 6,934 lines,
    // 368 KB), so three hours of it come to some 75,000 lines and 4 MB, and a person who moved the mouse
    // in every single frame for three hours would write 648,000 lines of about 100 bytes, 65 MB. The
    // limits below leave room beyond even that, and keep a refusal under a second and 200 MB.

    /// <summary>The largest replay file played.</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    /// <summary>The most runs of input played: four and a half hours of input that changed in every frame.</summary>
    public const int MaxRuns = 1_000_000;

    /// <summary>
    /// The longest first line: it holds the save and the settings in base64, and a recording keeps each
    /// of up to 1 MB (<see cref="DataFileSnapshot"/>), so 2.8 MB at the very most.
    /// </summary>
    public const int MaxHeaderBytes = 4 * 1024 * 1024;

    /// <summary>The longest further line: one with every key held and the pointer and stick at full precision is under 600 bytes.</summary>
    public const int MaxLineBytes = 4 * 1024;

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

        // Written for two players only: a one-player recording reads as every earlier one does.
        if (header.Players != 1)
            w.WriteNumber("players", header.Players);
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
        try
        {
            using var stream = RegularFile.OpenRead(path, MaxBytes);
            return Read(new ReplayLines(stream, path), path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ReplayFileException($"{path}: there is no such replay file", e);
        }
        catch (UnusableFileException e)
        {
            throw new ReplayFileException(e.Message, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"{path}: cannot be read: {e.Message}", e);
        }
    }

    private static Recording Read(ReplayLines lines, string path)
    {
        ReplayHeader? header = null;
        var runs = new List<InputRun>();
        ReplayEnd? end = null;
        while (lines.Next(header is null ? MaxHeaderBytes : MaxLineBytes) is { } line)
        {
            if (IsBlank(line.Span))
                continue;
            string where = $"{path}, line {lines.Number}";
            if (end is not null)
                throw new ReplayFileException($"{where}: nothing may follow the \"end\" line");
            using var doc = Parse(line, where);
            var o = doc.RootElement;
            if (header is null)
                header = ReadHeader(o, where);
            else if (o.TryGetProperty("end", out _))
                end = ReadEnd(o, where);
            else if (runs.Count == MaxRuns)
                throw new ReplayFileException($"{where}: more than {MaxRuns} runs of input, far more than any session holds");
            else
                runs.Add(ReadRun(o, where));
        }

        if (header is null)
            throw new ReplayFileException($"{path}: the file is empty, not a replay");
        var recording = new Recording(header, runs, end);
        if (end is not null && end.Frames != recording.Frames)
            throw new ReplayFileException($"{path}: the \"end\" line counts {end.Frames} frames but the runs hold {recording.Frames}");
        return recording;
    }

    private static bool IsBlank(ReadOnlySpan<byte> line) => line.IndexOfAnyExcept(" \t\r"u8) < 0;

    /// <summary>
    /// A line as JSON whose every name and string is text: JSON can escape half of a UTF-16 pair
    /// (\ud800), and such a string is refused only when it is read, so each is read once here.
    /// </summary>
    private static JsonDocument Parse(ReadOnlyMemory<byte> line, string where)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(line);
        }
        catch (JsonException e)
        {
            throw new ReplayFileException($"{where}: not JSON: {e.Message}", e);
        }

        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            doc.Dispose();
            throw new ReplayFileException($"{where}: each line must be one JSON object");
        }

        // ASCII with no escapes, as the game writes, is text throughout: most lines are spared a second reading.
        if (!line.Span.Contains((byte)'\\') && !line.Span.ContainsAnyInRange((byte)0x80, (byte)0xFF))
            return doc;
        var reader = new Utf8JsonReader(line.Span);
        string? field = null;
        bool atName = false;
        try
        {
            while (reader.Read())
            {
                atName = reader.TokenType == JsonTokenType.PropertyName;
                if (atName)
                    field = reader.GetString();
                else if (reader.TokenType == JsonTokenType.String)
                    reader.GetString();
            }
        }
        catch (InvalidOperationException e)
        {
            doc.Dispose();
            string what = atName ? "a field's name" : $"\"{field}\"";
            throw new ReplayFileException($"{where}: {what} holds characters that are not text", e);
        }

        return doc;
    }

    private static ReplayHeader ReadHeader(JsonElement o, string where)
    {
        if (!o.TryGetProperty(FormatKey, out var version) || version.ValueKind != JsonValueKind.Number)
            throw new ReplayFileException($"{where}: not a Popshot replay (the first line has no \"{FormatKey}\")");
        if (!version.TryGetInt32(out int v) || v != Version)
            throw new ReplayFileException($"{where}: replay format {version.GetRawText()} is not the {Version} this game plays");
        int seed = Int(o, "seed", where);
        string? scene = Text(o, "scene", "a scene's name", where);
        bool offline = o.TryGetProperty("offline", out var off) && Bool(off, "offline", where);
        int players = o.TryGetProperty("players", out _) ? Int(o, "players", where) : 1;
        if (players is not (1 or 2))
            throw new ReplayFileException($"{where}: \"players\" must be 1 or 2, not {players}");
        return new ReplayHeader(seed, scene, offline, Bytes(o, "save", "the save file", where), Bytes(o, "settings", "the settings file", where), players);
    }

    private static InputRun ReadRun(JsonElement o, string where)
    {
        int frames = Int(o, "frames", where);
        if (frames < 1)
            throw new ReplayFileException($"{where}: \"frames\" must be 1 or more, not {frames}");
        // Most runs hold no key: they share one empty list, and the others hold an array of their own size.
        IReadOnlyList<InputKey> keys = [];
        if (o.TryGetProperty("keys", out var list))
        {
            if (list.ValueKind != JsonValueKind.Array)
                throw new ReplayFileException($"{where}: \"keys\" must be a list of key names");
            var held = new InputKey[list.GetArrayLength()];
            int i = 0;
            foreach (var k in list.EnumerateArray())
            {
                if (k.ValueKind != JsonValueKind.String || !KeysByName.TryGetValue(k.GetString()!, out held[i++]))
                    throw new ReplayFileException($"{where}: {k.GetRawText()} is not a key the game knows ({string.Join(", ", KeysByName.Keys)})");
            }

            keys = held;
        }

        var pointer = Vector2.Zero;
        if (o.TryGetProperty("pointer", out var p))
        {
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2 || !Finite(p[0], out float x) || !Finite(p[1], out float y))
                throw new ReplayFileException($"{where}: \"pointer\" must be [x, y] in reference pixels");
            pointer = new Vector2(x, y);
        }

        float stick = 0;
        if (o.TryGetProperty("stick", out var st) && (!Finite(st, out stick) || stick < -1 || stick > 1))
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
        var played = o.GetProperty("end");
        if (played.ValueKind != JsonValueKind.Number || !played.TryGetInt64(out long frames) || frames < 0)
            throw new ReplayFileException($"{where}: \"end\" must be the number of frames played");
        string? hash = Text(o, "save_sha256", "the save's SHA-256 in hexadecimal", where);
        return new ReplayEnd(frames, hash);
    }

    /// <summary>A string field's text; null when it is absent or null.</summary>
    private static string? Text(JsonElement o, string name, string what, string where)
    {
        if (!o.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        return value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : throw new ReplayFileException($"{where}: \"{name}\" must be {what}, or null");
    }

    private static bool Finite(JsonElement value, out float number)
    {
        number = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out number) && float.IsFinite(number);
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
