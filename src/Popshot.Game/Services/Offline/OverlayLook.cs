using Popshot.Engine.Graphics;
using Popshot.Game.Content;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// What the providers' screens are drawn with: the game's pictures and font when it has them. A
/// picture that is missing is drawn as a plain rectangle of its colour, text without a font in the
/// renderer's own.
/// </summary>
public sealed record OverlayLook(GameAssets? Assets = null, GlyphFont? Font = null)
{
    public Picture? Picture(string name) => Assets is not null && Assets.Pictures.TryGet(name, out var picture) ? picture : null;
}
