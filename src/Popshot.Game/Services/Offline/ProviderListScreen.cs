using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>What the provider's achievements and leaderboard screens open with: the card, and on it the heading in the provider's accent.</summary>
internal static class ProviderListScreen
{
    /// <summary>Opens the screen "<c>Title</c>Screen" with its heading and <paramref name="detail"/> beneath; the rows and the close control follow.</summary>
    public static ModalOverlay Open(World world, UiLook look, ProviderScreenHeading heading, string detail)
    {
        var overlay = ModalOverlay.Open(world, look, heading.Title + "Screen", heading.CardSize);
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;
        card.AddChild(UiImages.Symbol(look, heading.Title + "Icon", new Vector2(-heading.TitleWidth / 2, heading.TitleY), 44, heading.Glyph, OverlayStyle.Accent, layer));
        card.AddChild(UiTexts.Text(heading.Title + "Title", new Vector2(20, heading.TitleY), new Vector2(heading.TitleWidth, 56), heading.Title, look.Text, 48, OverlayStyle.Accent, layer).Owner);
        card.AddChild(UiTexts.Text(heading.DetailName, new Vector2(0, heading.DetailY), new Vector2(heading.DetailWidth, 32), detail, look.Text, 24, OverlayStyle.Muted, layer).Owner);
        return overlay;
    }
}
