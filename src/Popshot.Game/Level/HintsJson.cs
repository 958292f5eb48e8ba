using System.Text.Json.Serialization;

namespace Popshot.Game.Level;

/// <summary>The hints file's one list, written by the generated serializer.</summary>
[JsonSerializable(typeof(Dictionary<string, List<string>>))]
internal sealed partial class HintsJson : JsonSerializerContext;
