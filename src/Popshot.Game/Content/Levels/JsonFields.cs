using System.Text.Json;

namespace Popshot.Game.Content.Levels;

/// <summary>
/// Reads the fields of one JSON object of a level file by name, reporting every field that is missing,
/// of the wrong type, unknown (usually a typo) or given twice under its path in the file.
/// </summary>
internal sealed class JsonFields
{
    private readonly Dictionary<string, JsonElement> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly LevelProblems _problems;

    private JsonFields(string path, LevelProblems problems)
    {
        _path = path;
        _problems = problems;
    }

    /// <summary>Opens <paramref name="element"/> as an object with the given field names, or reports why it is not one.</summary>
    public static JsonFields? Open(JsonElement element, string path, LevelProblems problems, params string[] known)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            problems.Add(path, $"expected an object {{ ... }}, found {Describe(element)}");
            return null;
        }

        var fields = new JsonFields(path, problems);
        foreach (var property in element.EnumerateObject())
        {
            if (!known.Contains(property.Name, StringComparer.Ordinal))
            {
                problems.Add(fields.PathOf(property.Name), $"unknown field (the fields here are {string.Join(", ", known)})");
            }
            else if (!fields._values.TryAdd(property.Name, property.Value))
            {
                problems.Add(fields.PathOf(property.Name), "is given twice");
            }
        }

        return fields;
    }

    public string PathOf(string name) => _path.Length == 0 ? name : $"{_path}.{name}";

    public float? Number(string name, bool required = true)
    {
        if (!Find(name, required, out var value))
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.Number)
        {
            Report(name, "a number", value);
            return null;
        }

        float number = (float)value.GetDouble();
        if (!float.IsFinite(number))
        {
            _problems.Add(PathOf(name), $"{value.GetRawText()} is too large to be a position, size or time");
            return null;
        }

        return number;
    }

    public string? Text(string name, bool required = true)
    {
        if (!Find(name, required, out var value))
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.String)
        {
            Report(name, "a text in quotes", value);
            return null;
        }

        return value.GetString();
    }

    /// <summary>A yes/no field; absent means no.</summary>
    public bool Flag(string name)
    {
        if (!Find(name, required: false, out var value))
        {
            return false;
        }

        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            Report(name, "true or false", value);
            return false;
        }

        return value.GetBoolean();
    }

    /// <summary>A text field that must be one of a few words, given with what each word stands for.</summary>
    public T? Choice<T>(string name, IReadOnlyDictionary<string, T> choices, bool required = true)
        where T : struct
    {
        string? word = Text(name, required);
        if (word is null)
        {
            return null;
        }

        if (choices.TryGetValue(word, out var choice))
        {
            return choice;
        }

        _problems.Add(PathOf(name), $"\"{word}\" is not one of {string.Join(", ", choices.Keys.Select(key => $"\"{key}\""))}");
        return null;
    }

    /// <summary>The items of a list field; absent optional lists are empty.</summary>
    public IReadOnlyList<JsonElement>? List(string name, bool required = true)
    {
        if (!Find(name, required, out var value))
        {
            return required ? null : [];
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            Report(name, "a list [ ... ]", value);
            return null;
        }

        return [.. value.EnumerateArray()];
    }

    /// <summary>An object field, given back as the element so that the caller opens it with its own field names.</summary>
    public JsonElement? Element(string name, bool required = true) =>
        Find(name, required, out var value) ? value : null;

    private bool Find(string name, bool required, out JsonElement value)
    {
        if (_values.TryGetValue(name, out value))
        {
            return true;
        }

        if (required)
        {
            _problems.Add(PathOf(name), "is missing");
        }

        return false;
    }

    private void Report(string name, string expected, JsonElement found) =>
        _problems.Add(PathOf(name), $"expected {expected}, found {Describe(found)}");

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"the text \"{element.GetString()}\"",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => "null",
    };
}
