using System.Text.Json;
using Popshot.Engine.Input;

namespace Popshot.Game.Settings;

/// <summary>
/// Settings to and from the text of "settings.json". Names, not numbers, stand in the file ("Space",
/// "whilePointer"), so it reads plainly and survives the game's lists growing. It is written through the
/// generated serializer and read field by field (<see cref="SettingsReader"/>), so a value the game cannot
/// use costs that value only: just a text that is not a JSON object at all counts as damaged.
/// </summary>
internal static class SettingsCodec
{
    public static string Encode(GameSettings settings)
    {
        var (keys, pads) = Named(settings.Bindings);
        var (secondKeys, secondPads) = Named(settings.SecondBindings);

        var window = settings.Window;
        var document = new SettingsDocument
        {
            MusicVolume = settings.MusicVolume,
            EffectsVolume = settings.EffectsVolume,
            Fullscreen = settings.Fullscreen,
            Window = new WindowDocument(window.Width, window.Height, window.X, window.Y),
            OnScreenControls = JsonNamingPolicy.CamelCase.ConvertName(settings.OnScreenControls.ToString()),
            FrameRate = FrameRates.NameOf(settings.FrameRate),
            ReducedMotion = settings.ReducedMotion,
            Keys = keys,
            Gamepad = pads,
            SecondKeys = secondKeys,
            SecondGamepad = secondPads,
        };
        return JsonSerializer.Serialize(document, SettingsJson.Default.SettingsDocument);
    }

    private static (Dictionary<string, string[]> Keys, Dictionary<string, string> Pads) Named(ControlBindings bindings)
    {
        var keys = new Dictionary<string, string[]>();
        var pads = new Dictionary<string, string>();
        foreach (var action in ControlBindings.AllActions)
        {
            string name = NameOf(action);
            var first = bindings[BindingSlot.Key(action, 0)];
            var second = bindings[BindingSlot.Key(action, 1)];
            keys[name] = [KeyName(first), KeyName(second)];
            pads[name] = KeyName(bindings[BindingSlot.Pad(action)]);
        }

        return (keys, pads);
    }

    /// <summary>
    /// The settings the text holds, or null (with what is wrong) when it is not a JSON object at all; a field
    /// the game cannot use is added to <paramref name="unusable"/> and leaves only itself at its default.
    /// </summary>
    public static GameSettings? Decode(string text, ICollection<string> unusable, out string? problem)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = document.RootElement.ValueKind switch
                {
                    JsonValueKind.Array => "it holds a list, not the settings",
                    JsonValueKind.Null => "it holds null, not the settings",
                    _ => "it holds a single value, not the settings",
                };
                return null;
            }

            problem = null;
            return SettingsReader.Read(document.RootElement, unusable);
        }
        catch (JsonException e)
        {
            // The message quotes the file's own text, line breaks and all; the log takes one line.
            problem = e.Message.ReplaceLineEndings(" ");
            return null;
        }
    }

    public static string NameOf(GameAction action) => JsonNamingPolicy.CamelCase.ConvertName(action.ToString());

    /// <summary>The key a name in the file stands for; None for a name the game does not know.</summary>
    public static InputKey KeyOf(string? name) =>
        Enum.TryParse<InputKey>(name, ignoreCase: false, out var key) && Enum.IsDefined(key) && !int.TryParse(name, out _) ? key : InputKey.None;

    private static string KeyName(InputKey key) => key == InputKey.None ? "" : key.ToString();
}
