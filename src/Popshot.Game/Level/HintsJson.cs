using System.Text.Json.Serialization;

namespace Popshot.Game.Level;

/// <summary>The hints file's writer, made when the game is compiled: the published game carries no reflection-based serializer.</summary>
[JsonSerializable(typeof(Dictionary<string, List<string>>))]
internal sealed partial class HintsJson : JsonSerializerContext;
