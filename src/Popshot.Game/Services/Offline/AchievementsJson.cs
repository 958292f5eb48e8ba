using System.Text.Json.Serialization;

namespace Popshot.Game.Services.Offline;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(AchievementsFile))]
internal sealed partial class AchievementsJson : JsonSerializerContext;
