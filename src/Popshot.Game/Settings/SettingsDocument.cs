using System.Text.Json.Serialization;

namespace Popshot.Game.Settings;

/// <summary>"settings.json" as the game writes it; it is read back field by field by <see cref="SettingsReader"/>.</summary>
internal sealed record SettingsDocument
{
    public const int CurrentVersion = 1;

    public int Version { get; init; } = CurrentVersion;

    public int? MusicVolume { get; init; }

    public int? EffectsVolume { get; init; }

    public bool? Fullscreen { get; init; }

    public WindowDocument? Window { get; init; }

    public string? OnScreenControls { get; init; }

    /// <summary>"display", "30", "60", "120", "144" or "unlimited".</summary>
    public string? FrameRate { get; init; }

    public bool? ReducedMotion { get; init; }

    /// <summary>Each action's two keys by name ("Space", "Left"); an empty name leaves the slot free.</summary>
    public Dictionary<string, string[]>? Keys { get; init; }

    /// <summary>Each action's gamepad button by name ("GamepadA").</summary>
    public Dictionary<string, string>? Gamepad { get; init; }

    /// <summary>Player two's keys, as <see cref="Keys"/>.</summary>
    public Dictionary<string, string[]>? SecondKeys { get; init; }

    /// <summary>Player two's buttons on their pad, as <see cref="Gamepad"/>.</summary>
    public Dictionary<string, string>? SecondGamepad { get; init; }
}

internal sealed record WindowDocument(int Width, int Height, int? X, int? Y);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(SettingsDocument))]
internal sealed partial class SettingsJson : JsonSerializerContext;
