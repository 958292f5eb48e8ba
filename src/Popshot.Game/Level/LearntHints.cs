using System.Text;
using System.Text.Json;
using Popshot.Engine.Core;
using Popshot.Engine.Platform;
using Popshot.Game.Settings;

namespace Popshot.Game.Level;

/// <summary>
/// The level hints the player has learnt, kept in "hints.json" in the data folder, apart from the save
/// and the settings so that losing it costs nothing but the hints. It is read once a run; each newly
/// learnt hint writes the whole file to a temporary one first and moves that into place. A damaged file
/// is kept aside as "hints.json.damaged" and the hints start afresh; a file too large, a link, something
/// that is not a file, or one that could not be read is left exactly as it is and never written over.
/// Nothing here throws.
/// </summary>
public sealed class LearntHints
{
    public const string FileName = "hints.json";

    /// <summary>Far above what the hints ever take; anything larger is not ours.</summary>
    public const long MaxBytes = 16 * 1024;

    private const string ListName = "learnt";

    private readonly HashSet<string> _learnt;
    private readonly Log _log;

    /// <summary>The file a new hint replaces; null when the file is left alone or writing it failed.</summary>
    private string? _target;

    private LearntHints(string path, Log log, HashSet<string> learnt, bool writable)
    {
        _log = log;
        _learnt = learnt;
        _target = writable ? path : null;
    }

    public bool IsLearnt(string hint) => _learnt.Contains(hint);

    /// <summary>Counts <paramref name="hint"/> as learnt from now on, and writes the file when it is new.</summary>
    public void Learn(string hint)
    {
        if (_learnt.Add(hint))
            Save();
    }

    /// <summary>This run's learnt hints, read from the data folder the first time they are asked for.</summary>
    public static LearntHints Of(World world)
    {
        if (!world.Registry.TryGet<LearntHints>(out var hints))
        {
            hints = Open(world.System.DataDirectory, world.Log);
            world.Registry.Set(hints);
        }

        return hints;
    }

    /// <summary>Reads the hints in <paramref name="directory"/>, or starts with none learnt.</summary>
    public static LearntHints Open(string directory, Log log)
    {
        string path = Path.Combine(directory, FileName);
        WholeFile.RemoveLeftovers(directory, FileName);
        string text;
        try
        {
            if (new FileInfo(path).LinkTarget is not null)
                return LeftAlone(path, log, $"{path} is a link");
            using var stream = RegularFile.OpenRead(path, MaxBytes);
            using var reader = new StreamReader(stream, Encoding.UTF8);
            text = reader.ReadToEnd();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new LearntHints(path, log, [], writable: true);
        }
        catch (UnusableFileException e)
        {
            return LeftAlone(path, log, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return LeftAlone(path, log, $"{path} could not be read ({e.Message})");
        }

        if (Decode(text) is { } learnt)
            return new LearntHints(path, log, learnt, writable: true);
        if (DamagedCopies.Keep(path, out string? failure) is { } kept)
        {
            log.Warning($"hints: {FileName} was damaged: kept as {kept}, the hints start afresh");
            return new LearntHints(path, log, [], writable: true);
        }

        return LeftAlone(path, log, $"{FileName} was damaged and could not be kept aside: {failure}");
    }

    private static LearntHints LeftAlone(string path, Log log, string why)
    {
        log.Warning($"hints: {why}; it is left alone and the hints start afresh for this run");
        return new LearntHints(path, log, [], writable: false);
    }

    /// <summary>The hints a document lists, or null when it is not a hints document.</summary>
    private static HashSet<string>? Decode(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty(ListName, out var list)
                || list.ValueKind != JsonValueKind.Array)
                return null;
            var learnt = new HashSet<string>();
            foreach (var item in list.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.String)
                    return null;
                learnt.Add(item.GetString()!);
            }

            return learnt;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Save()
    {
        if (_target is not { } target)
            return;
        try
        {
            var sorted = new List<string>(_learnt);
            sorted.Sort(StringComparer.Ordinal);
            WholeFile.Write(target, FileName, JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, List<string>> { [ListName] = sorted }, HintsJson.Default.DictionaryStringListString));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once: the hints learnt from here on hold for this run only.
            _log.Warning($"hints: writing {target} failed, the hints learnt hold for this run only: {e.Message}");
            _target = null;
        }
    }
}
