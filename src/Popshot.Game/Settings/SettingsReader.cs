using System.Text.Json;
using Popshot.Engine.Input;

namespace Popshot.Game.Settings;

/// <summary>
/// The settings a "settings.json" object holds, read field by field so that one field the game cannot
/// use costs only itself: a value of the wrong type or a null keeps that field's default and is named in
/// the list of unusable fields, while every other field is read as written. A value out of range is
/// brought into it, a name the game does not know leaves its default (an empty slot for a key), and
/// fields the game does not know are passed over.
/// </summary>
internal sealed class SettingsReader
{
    /// <summary>Enough of a value to recognise it in the log, and never a page of it.</summary>
    private const int ShownLength = 40;

    private readonly ICollection<string> _unusable;

    private SettingsReader(ICollection<string> unusable) => _unusable = unusable;

    /// <summary>The settings <paramref name="document"/> (a JSON object) holds; each field it could not use is added to <paramref name="unusable"/>, saying where and why.</summary>
    public static GameSettings Read(JsonElement document, ICollection<string> unusable) => new SettingsReader(unusable).Read(document);

    private GameSettings Read(JsonElement document)
    {
        var settings = new GameSettings();
        if (Whole(document, "musicVolume", "musicVolume") is { } music)
            settings.MusicVolume = music;
        if (Whole(document, "effectsVolume", "effectsVolume") is { } effects)
            settings.EffectsVolume = effects;
        settings.Fullscreen = Flag(document, "fullscreen") ?? false;
        settings.ReducedMotion = Flag(document, "reducedMotion") ?? false;
        if (Member(document, "window", "window", JsonValueKind.Object, "an object") is { } window)
            settings.Window = Window(window);
        if (Text(document, "onScreenControls", "onScreenControls") is { } name
            && Enum.TryParse<OnScreenControls>(name, ignoreCase: true, out var controls) && Enum.IsDefined(controls))
            settings.OnScreenControls = controls;
        if (Member(document, "frameRate", "frameRate", JsonValueKind.String, "a frame rate") is { } rate)
            settings.FrameRate = FrameRate(rate);
        settings.Bindings = Bindings(
            Member(document, "keys", "keys", JsonValueKind.Object, "an object"),
            Member(document, "gamepad", "gamepad", JsonValueKind.Object, "an object"));

        // Player two's keys yield to player one's, so a file from before two could play keeps player one's as they were.
        settings.SecondBindings = Bindings(
            Member(document, "secondKeys", "secondKeys", JsonValueKind.Object, "an object"),
            Member(document, "secondGamepad", "secondGamepad", JsonValueKind.Object, "an object"),
            ControlBindings.SecondPlayerDefaults(),
            "secondKeys",
            "secondGamepad");
        settings.SecondBindings.FreeKeysOf(settings.Bindings);
        return settings;
    }

    /// <summary>A rate the settings offer; any other name is named in the list as well, since the player would otherwise get a rate they did not pick without a word.</summary>
    private FrameRate FrameRate(JsonElement value)
    {
        string? name = Text(value, "frameRate");
        if (FrameRates.Named(name) is { } rate)
            return rate;
        if (name is not null)
            Unusable("frameRate", value, "one of " + string.Join(", ", FrameRates.All.Select(FrameRates.NameOf)));
        return default;
    }

    private WindowPlacement Window(JsonElement window)
    {
        var defaults = new WindowPlacement();
        return new WindowPlacement(
            Whole(window, "width", "window.width") ?? defaults.Width,
            Whole(window, "height", "window.height") ?? defaults.Height,
            Place(window, "x"),
            Place(window, "y")).Checked();
    }

    /// <summary>A corner of the window; null, in the file or in its place, is a window not placed yet.</summary>
    private int? Place(JsonElement window, string name) =>
        window.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? Whole(value, "window." + name) : null;

    /// <summary>The bindings the file names, each slot it leaves out or cannot use at its default unless that key went elsewhere.</summary>
    private ControlBindings Bindings(JsonElement? keys, JsonElement? pads, ControlBindings? defaultsOrNull = null, string keysAt = "keys", string padsAt = "gamepad")
    {
        var defaults = defaultsOrNull ?? ControlBindings.Defaults();
        var wanted = new List<(BindingSlot Slot, InputKey Key)>();
        foreach (var action in ControlBindings.AllActions)
        {
            string name = SettingsCodec.NameOf(action);
            JsonElement? list = keys is { } k ? Member(k, name, $"{keysAt}.{name}", JsonValueKind.Array, "a list of key names") : null;
            for (int i = 0; i < BindingSlot.KeySlots; i++)
            {
                var slot = BindingSlot.Key(action, i);
                wanted.Add((slot, list is not { } named ? defaults[slot]
                    : i < named.GetArrayLength() ? KeyAt(named[i], $"{keysAt}.{name}[{i}]", defaults[slot])
                    : InputKey.None));
            }

            var pad = BindingSlot.Pad(action);
            wanted.Add((pad, pads is { } p && Text(p, name, $"{padsAt}.{name}") is { } button ? SettingsCodec.KeyOf(button) : defaults[pad]));
        }

        var bindings = new ControlBindings();
        foreach (var (slot, key) in wanted)
            bindings.Load(slot, key);
        return bindings;
    }

    /// <summary>The key a list names at one place: a null or an empty name leaves the slot free, as the game writes a free slot.</summary>
    private InputKey KeyAt(JsonElement value, string at, InputKey fallback)
    {
        if (value.ValueKind == JsonValueKind.Null)
            return InputKey.None;
        return Text(value, at) is { } name ? SettingsCodec.KeyOf(name) : fallback;
    }

    private int? Whole(JsonElement parent, string name, string at) =>
        parent.TryGetProperty(name, out var value) ? Whole(value, at) : null;

    private int? Whole(JsonElement value, string at)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
            return number;
        Unusable(at, value, "a whole number the game can take");
        return null;
    }

    private bool? Flag(JsonElement parent, string name)
    {
        if (!parent.TryGetProperty(name, out var value))
            return null;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return value.GetBoolean();
        Unusable(name, value, "true or false");
        return null;
    }

    private string? Text(JsonElement parent, string name, string at) =>
        parent.TryGetProperty(name, out var value) ? Text(value, at) : null;

    private string? Text(JsonElement value, string at)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            try
            {
                return value.GetString();
            }
            catch (InvalidOperationException)
            {
                // Escapes that make no text (a lone half of a surrogate pair): the file is JSON, the name is not a name.
            }
        }

        Unusable(at, value, "a name");
        return null;
    }

    private JsonElement? Member(JsonElement parent, string name, string at, JsonValueKind kind, string wanted)
    {
        if (!parent.TryGetProperty(name, out var value))
            return null;
        if (value.ValueKind == kind)
            return value;
        Unusable(at, value, wanted);
        return null;
    }

    private void Unusable(string at, JsonElement value, string wanted) => _unusable.Add($"{at} is {Shown(value)}, not {wanted}");

    private static string Shown(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ when value.GetRawText() is { Length: > ShownLength } raw => raw[..ShownLength] + "...",
        _ => value.GetRawText(),
    };
}
