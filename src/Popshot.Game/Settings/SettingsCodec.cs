using System.Text.Json;
using Popshot.Engine.Input;

namespace Popshot.Game.Settings;

/// <summary>
/// Settings to and from the text of "settings.json". Names, not numbers, stand in the file ("Space",
/// "whilePointer"), so it reads plainly and survives the game's lists growing. A value out of range is
/// brought into it and a name the game does not know leaves its default: only a file that is not a
/// settings document at all counts as damaged.
/// </summary>
internal static class SettingsCodec
{
    public static string Encode(GameSettings settings)
    {
        var keys = new Dictionary<string, string[]>();
        var pads = new Dictionary<string, string>();
        foreach (var action in ControlBindings.AllActions)
        {
            string name = NameOf(action);
            var first = settings.Bindings[BindingSlot.Key(action, 0)];
            var second = settings.Bindings[BindingSlot.Key(action, 1)];
            keys[name] = [KeyName(first), KeyName(second)];
            pads[name] = KeyName(settings.Bindings[BindingSlot.Pad(action)]);
        }

        var window = settings.Window;
        var document = new SettingsDocument
        {
            MusicVolume = settings.MusicVolume,
            EffectsVolume = settings.EffectsVolume,
            Fullscreen = settings.Fullscreen,
            Window = new WindowDocument(window.Width, window.Height, window.X, window.Y),
            OnScreenControls = JsonNamingPolicy.CamelCase.ConvertName(settings.OnScreenControls.ToString()),
            ReducedMotion = settings.ReducedMotion,
            Keys = keys,
            Gamepad = pads,
        };
        return JsonSerializer.Serialize(document, SettingsJson.Default.SettingsDocument);
    }

    /// <summary>The settings the text holds, or null when it is not a settings document.</summary>
    public static GameSettings? Decode(string text, out string? problem)
    {
        SettingsDocument? document;
        try
        {
            document = JsonSerializer.Deserialize(text, SettingsJson.Default.SettingsDocument);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }

        if (document is null)
        {
            problem = "it holds no settings";
            return null;
        }

        problem = null;
        var settings = new GameSettings();
        settings.MusicVolume = document.MusicVolume ?? settings.MusicVolume;
        settings.EffectsVolume = document.EffectsVolume ?? settings.EffectsVolume;
        settings.Fullscreen = document.Fullscreen ?? false;
        settings.ReducedMotion = document.ReducedMotion ?? false;
        if (document.Window is { } w)
            settings.Window = new WindowPlacement(w.Width, w.Height, w.X, w.Y).Checked();
        if (Enum.TryParse<OnScreenControls>(document.OnScreenControls, ignoreCase: true, out var controls) && Enum.IsDefined(controls))
            settings.OnScreenControls = controls;
        if (document.Keys is not null || document.Gamepad is not null)
            settings.Bindings = Bindings(document);
        return settings;
    }

    /// <summary>The bindings the file names, each slot it leaves out at its default unless that key went elsewhere.</summary>
    private static ControlBindings Bindings(SettingsDocument document)
    {
        var defaults = ControlBindings.Defaults();
        var bindings = new ControlBindings();
        var wanted = new List<(BindingSlot Slot, InputKey Key)>();
        foreach (var action in ControlBindings.AllActions)
        {
            string name = NameOf(action);
            string[]? keys = document.Keys?.GetValueOrDefault(name);
            for (int i = 0; i < BindingSlot.KeySlots; i++)
            {
                var slot = BindingSlot.Key(action, i);
                wanted.Add((slot, keys is null ? defaults[slot] : i < keys.Length ? KeyOf(keys[i]) : InputKey.None));
            }

            var pad = BindingSlot.Pad(action);
            wanted.Add((pad, document.Gamepad?.GetValueOrDefault(name) is { } padName ? KeyOf(padName) : defaults[pad]));
        }

        foreach (var (slot, key) in wanted)
            bindings.Load(slot, key);
        return bindings;
    }

    private static string NameOf(GameAction action) => JsonNamingPolicy.CamelCase.ConvertName(action.ToString());

    private static string KeyName(InputKey key) => key == InputKey.None ? "" : key.ToString();

    private static InputKey KeyOf(string? name) =>
        Enum.TryParse<InputKey>(name, ignoreCase: false, out var key) && Enum.IsDefined(key) && !int.TryParse(name, out _) ? key : InputKey.None;
}
