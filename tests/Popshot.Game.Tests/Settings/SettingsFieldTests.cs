using System.Text.Json.Nodes;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;
using Popshot.Game.Settings;

namespace Popshot.Game.Tests.Settings;

/// <summary>
/// One value in "settings.json" the game cannot use: that value falls back on its default with a log
/// line naming it, and everything else the player set, their own keys above all, is read as written.
/// </summary>
public sealed class SettingsFieldTests : IDisposable
{
    /// <summary>A player's file with nothing left at its default, so a value that is kept cannot pass for a default.</summary>
    private const string Custom = """
        {
          "version": 1,
          "musicVolume": 35,
          "effectsVolume": 20,
          "fullscreen": true,
          "window": { "width": 900, "height": 560, "x": 120, "y": 80 },
          "onScreenControls": "never",
          "reducedMotion": true,
          "frameRate": "144",
          "keys": { "walkLeft": ["J", "Q"], "walkRight": ["L", "E"], "shoot": ["K", "I"], "pause": ["O", ""] },
          "gamepad": { "walkLeft": "GamepadLeftShoulder", "walkRight": "GamepadRightShoulder", "shoot": "GamepadB", "pause": "GamepadBack" }
        }
        """;

    private const string DefaultKeys = """{ "walkLeft": ["A", "Left"], "walkRight": ["D", "Right"], "shoot": ["Space", "Up"], "pause": ["P", ""] }""";

    private const string DefaultPad = """{ "walkLeft": "GamepadLeft", "walkRight": "GamepadRight", "shoot": "GamepadA", "pause": "GamepadStart" }""";

    private readonly DataFolder _dir = new();
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    public SettingsFieldTests() => _log.AddSink(_lines);

    /// <summary>Where in the file, what stands there instead of the player's value, and what the game reads in its place.</summary>
    public static TheoryData<string, string, string> Unusable => new()
    {
        { "musicVolume", "50.5", "100" },
        { "musicVolume", "\"50\"", "100" },
        { "musicVolume", "12345678901", "100" },
        { "effectsVolume", "true", "100" },
        { "effectsVolume", "null", "100" },
        { "fullscreen", "\"yes\"", "false" },
        { "fullscreen", "1", "false" },
        { "reducedMotion", "[]", "false" },
        { "onScreenControls", "2", "\"whilePointer\"" },
        { "frameRate", "\"90\"", "\"display\"" },
        { "frameRate", "\"fast\"", "\"display\"" },
        { "frameRate", "144", "\"display\"" },
        { "frameRate", "null", "\"display\"" },
        { "onScreenControls", "\"\\ud800\"", "\"whilePointer\"" },
        { "window", "\"big\"", """{ "width": 1280, "height": 720 }""" },
        { "window", "null", """{ "width": 1280, "height": 720 }""" },
        { "window.width", "\"wide\"", "1280" },
        { "window.height", "720.5", "720" },
        { "window.x", "{}", "null" },
        { "keys", "[\"J\"]", DefaultKeys },
        { "keys", "null", DefaultKeys },
        { "keys.walkLeft", "\"J\"", "[\"A\", \"Left\"]" },
        { "keys.shoot", "{ \"first\": \"K\" }", "[\"Space\", \"Up\"]" },
        { "keys.walkRight[1]", "5", "\"Right\"" },
        { "keys.walkRight[0]", "[\"L\"]", "\"D\"" },
        { "gamepad", "\"GamepadA\"", DefaultPad },
        { "gamepad.shoot", "3", "\"GamepadA\"" },
        { "gamepad.pause", "false", "\"GamepadStart\"" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_value_the_game_cannot_use_falls_back_on_its_default_and_the_rest_is_kept(string at, string found, string read)
    {
        // Put in as text: a value such as a lone surrogate is one no JSON library here would write.
        const string mark = "\"(the value under test)\"";
        File.WriteAllText(_dir.File(SettingsStore.FileName), With(JsonNode.Parse(Custom)!, at, mark).ToJsonString().Replace(mark, found, StringComparison.Ordinal));

        var store = SettingsStore.Open(_dir.Path, _log);

        var expected = With(Written(SettingsStore.Open(Fresh(Custom), _log).Current), at, read, nullLeavesOut: true);
        Assert.True(JsonNode.DeepEquals(expected, Written(store.Current)), $"read as {Written(store.Current).ToJsonString()}");
        Assert.Single(_lines.Lines, l => l.Line.Contains($"{at} ", StringComparison.Ordinal) && l.Line.Contains("default", StringComparison.Ordinal));
        Assert.Equal([SettingsStore.FileName], _dir.Names());
    }

    [Fact]
    public void Fields_the_game_does_not_know_are_passed_over_in_silence()
    {
        var file = JsonNode.Parse(Custom)!.AsObject();
        file["somethingNew"] = new JsonObject { ["deep"] = new JsonArray(1, "two", null) };
        file["keys"]!["jump"] = new JsonArray("Z");
        file["window"]!["monitor"] = 2;
        File.WriteAllText(_dir.File(SettingsStore.FileName), file.ToJsonString());

        var read = SettingsStore.Open(_dir.Path, _log).Current;

        Assert.True(JsonNode.DeepEquals(Written(SettingsStore.Open(Fresh(Custom), _log).Current), Written(read)));
        Assert.DoesNotContain(_lines.Lines, l => l.Line.Contains("default", StringComparison.Ordinal));
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>A folder of its own holding a settings file with this text.</summary>
    private string Fresh(string text)
    {
        string folder = Path.Combine(_dir.Path, "fresh");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsStore.FileName), text);
        return folder;
    }

    /// <summary>What the game writes for these settings.</summary>
    private static JsonNode Written(GameSettings settings)
    {
        using var folder = new DataFolder();
        var store = SettingsStore.Open(folder.Path, new Log());
        Copy(settings, store.Current);
        Assert.True(store.Save());
        return JsonNode.Parse(File.ReadAllText(folder.File(SettingsStore.FileName)))!;
    }

    private static void Copy(GameSettings from, GameSettings to)
    {
        to.MusicVolume = from.MusicVolume;
        to.EffectsVolume = from.EffectsVolume;
        to.Fullscreen = from.Fullscreen;
        to.Window = from.Window;
        to.OnScreenControls = from.OnScreenControls;
        to.ReducedMotion = from.ReducedMotion;
        to.Bindings = from.Bindings.Copy();
    }

    /// <summary>
    /// The document with the value at <paramref name="at"/> ("window.width", "keys.shoot[1]") replaced by
    /// <paramref name="value"/>; with <paramref name="nullLeavesOut"/>, a null takes the member out instead,
    /// as the game writes a window it has not placed.
    /// </summary>
    private static JsonNode With(JsonNode document, string at, string value, bool nullLeavesOut = false)
    {
        var node = JsonNode.Parse(value);
        string[] steps = at.Split('.');
        JsonNode parent = document;
        foreach (var step in steps[..^1])
            parent = parent[step]!;
        string last = steps[^1];
        int bracket = last.IndexOf('[', StringComparison.Ordinal);
        if (bracket >= 0)
        {
            parent[last[..bracket]]![int.Parse(last[(bracket + 1)..^1], System.Globalization.CultureInfo.InvariantCulture)] = node;
        }
        else if (node is null && nullLeavesOut)
        {
            parent.AsObject().Remove(last);
        }
        else
        {
            parent[last] = node;
        }

        return document;
    }
}
