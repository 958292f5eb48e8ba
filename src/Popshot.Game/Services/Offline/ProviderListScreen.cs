using System.Globalization;
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// What the provider's achievements and leaderboard screens are made of: the card with its heading
/// in the provider's accent, and a column of rows, each a strip whose contents lie one layer above it.
/// </summary>
internal static class ProviderListScreen
{
    /// <summary>The layer of what lies on a row.</summary>
    public static int RowContentLayer => ModalOverlay.ContentLayer + 1;

    /// <summary>Opens the screen "<c>Title</c>Screen" with its heading and <paramref name="detail"/> beneath; the rows and the close control follow.</summary>
    public static ModalOverlay Open(World world, UiLook look, ProviderListLayout layout, string detail)
    {
        var overlay = ModalOverlay.Open(world, look, layout.Title + "Screen", layout.CardSize);
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;
        card.AddChild(UiImages.Symbol(look, layout.Title + "Icon", new Vector2(-layout.TitleWidth / 2, layout.TitleY), 44, layout.Glyph, OverlayStyle.Accent, layer));
        card.AddChild(UiTexts.Text(layout.Title + "Title", new Vector2(20, layout.TitleY), new Vector2(layout.TitleWidth, 56), layout.Title, look.Text, 48, OverlayStyle.Accent, layer).Owner);
        card.AddChild(UiTexts.Text(layout.DetailName, new Vector2(0, layout.DetailY), new Vector2(layout.DetailWidth, 32), detail, look.Text, 24, OverlayStyle.Muted, layer).Owner);
        return overlay;
    }

    /// <summary>Row <paramref name="index"/> on the card, a strip of <paramref name="colour"/>; give it its contents, then put it on the card.</summary>
    public static GameObject Row(ProviderListLayout layout, int index, Color32 colour) =>
        UiImages.Image(layout.RowName + index.ToString(CultureInfo.InvariantCulture), new Vector2(0, layout.FirstRowY + index * layout.RowStep), layout.RowSize, null, colour, ModalOverlay.ContentLayer);
}
