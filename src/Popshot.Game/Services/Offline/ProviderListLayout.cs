using System.Numerics;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Where one of the provider's list screens puts things. The screen is named after
/// <paramref name="Title"/>; the symbol <paramref name="Glyph"/> stands left of the title at
/// <paramref name="TitleY"/>, the line of detail <paramref name="DetailName"/> beneath it, and the rows
/// "<paramref name="RowName"/>0", "<paramref name="RowName"/>1"... follow from <paramref name="FirstRowY"/> down.
/// </summary>
internal sealed record ProviderListLayout(
    string Title,
    string Glyph,
    Vector2 CardSize,
    float TitleWidth,
    float TitleY,
    string DetailName,
    float DetailY,
    float DetailWidth,
    string RowName,
    Vector2 RowSize,
    float FirstRowY,
    float RowStep);
