using System.Numerics;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Where one of the provider's list screens puts its heading: the screen is named after
/// <paramref name="Title"/>, the symbol <paramref name="Glyph"/> stands left of the title at
/// <paramref name="TitleY"/>, and the line of detail <paramref name="DetailName"/> sits beneath.
/// </summary>
internal sealed record ProviderScreenHeading(string Title, string Glyph, Vector2 CardSize, float TitleWidth, float TitleY, string DetailName, float DetailY, float DetailWidth);
