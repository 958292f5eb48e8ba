using Popshot.Content;
using Popshot.Engine.Graphics;

namespace Popshot.Game.Ui;

/// <summary>
/// What controls are drawn with: the game's pictures and its two fonts, when it has them. A picture
/// that is missing is drawn as a plain rectangle of its stand-in colour, text without a font in the
/// renderer's own.
/// </summary>
public sealed record UiLook(GameAssets? Assets = null, GlyphFont? Text = null, GlyphFont? Title = null)
{
    /// <summary>A picture by its full name ("ui/panel", "ad/banner"...), or null when the game has none.</summary>
    public Picture? Picture(string name) => Assets is not null && Assets.Pictures.TryGet(name, out var picture) ? picture : null;

    /// <summary>A picture by its name below "ui/": "panel", "icon/close", "button/primary/normal"...</summary>
    public Picture? Ui(string name) => Picture("ui/" + name);
}
