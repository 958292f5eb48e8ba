using Popshot.Content;
using Popshot.Content.Font;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Content.Scenes;

/// <summary>What the game's scenes are drawn and heard with: its pictures and sounds by role, and its two fonts.</summary>
public sealed record GameLook(GameAssets Assets, GameFonts Fonts)
{
    /// <summary>Plain letters for panels and buttons.</summary>
    public GlyphFont Text => Fonts.Regular;

    /// <summary>Letters with a dark edge, readable over the play field.</summary>
    public GlyphFont Hud => Fonts.Outlined;

    /// <summary>What the UI kit draws controls with.</summary>
    public UiLook Ui => new(Assets, Text, Hud);
}
