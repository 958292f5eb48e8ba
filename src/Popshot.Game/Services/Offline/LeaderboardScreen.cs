using System.Globalization;
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>The provider's leaderboard screen: best scores, with the player's own row picked out.</summary>
internal static class LeaderboardScreen
{
    private const float FirstRowY = -140;
    private const float RowStep = 50;

    private static readonly ProviderScreenHeading Heading = new("Leaderboard", "leaderboard", new Vector2(640, 560), 320, -235, "LeaderboardSubtitle", -195, 520);

    public static ModalOverlay Open(World world, int playerBest, UiLook look, Action onClose)
    {
        var overlay = ProviderListScreen.Open(world, look, Heading, "Best scores");
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;

        var rows = LeaderboardTable.Rows(playerBest);
        for (int i = 0; i < rows.Count; i++)
        {
            var (name, score, isPlayer) = rows[i];
            var row = UiImages.Image("LeaderboardRow" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, FirstRowY + i * RowStep), new Vector2(560, 42), null, isPlayer ? OverlayStyle.Highlight : OverlayStyle.CardInset, layer);
            var colour = isPlayer ? OverlayStyle.Accent : OverlayStyle.Text;
            row.AddChild(UiTexts.Text("Rank", new Vector2(-235, 0), new Vector2(50, 36), (i + 1).ToString(CultureInfo.InvariantCulture), look.Text, 26, OverlayStyle.Muted, layer + 1, align: TextAlign.Left).Owner);
            row.AddChild(UiTexts.Text("Name", new Vector2(-70, 0), new Vector2(260, 36), name, look.Text, 28, colour, layer + 1, align: TextAlign.Left).Owner);
            row.AddChild(UiTexts.Text("Score", new Vector2(160, 0), new Vector2(200, 36), score.ToString(CultureInfo.InvariantCulture), look.Text, 28, colour, layer + 1, align: TextAlign.Right).Owner);
            card.AddChild(row);
        }

        overlay.AddCloseButton(onClose);
        return overlay;
    }
}
