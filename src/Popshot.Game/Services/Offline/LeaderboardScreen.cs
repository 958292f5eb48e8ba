/*
 * Builds the leaderboard in one pass: `Open` gets an overlay from `ProviderListScreen`, takes rows
 * already sorted best first from `LeaderboardTable`, and hangs rank, name and score texts on each.
 * It keeps no state between calls, so `playerBest` is a snapshot, and a higher score shows only
 * when the screen is opened again.
 */
using System.Globalization;
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>The provider's leaderboard screen: best scores, with the player's own row picked out.</summary>
internal static class LeaderboardScreen
{
    private static readonly ProviderListLayout Layout = new(
        "Leaderboard", "leaderboard", new Vector2(640, 560), 320, -235, "LeaderboardSubtitle", -195, 520, "LeaderboardRow", new Vector2(560, 42), -140, 50);

    public static ModalOverlay Open(World world, int playerBest, UiLook look, Action onClose)
    {
        var overlay = ProviderListScreen.Open(world, look, Layout, "Best scores");
        int layer = ProviderListScreen.RowContentLayer;

        var rows = LeaderboardTable.Rows(playerBest);
        // The rank is just the place in the list, so equal scores still get different ranks: a
        // best of 27400 goes in at index 2 and shows as 3, pushing Aiko to 4.
        for (int i = 0; i < rows.Count; i++)
        {
            var (name, score, isPlayer) = rows[i];
            var row = ProviderListScreen.Row(Layout, i, isPlayer ? OverlayStyle.Highlight : OverlayStyle.CardInset);
            var colour = isPlayer ? OverlayStyle.Accent : OverlayStyle.Text;
            row.AddChild(UiTexts.Text("Rank", new Vector2(-235, 0), new Vector2(50, 36), (i + 1).ToString(CultureInfo.InvariantCulture), look.Text, 26, OverlayStyle.Muted, layer, align: TextAlign.Left).Owner);
            row.AddChild(UiTexts.Text("Name", new Vector2(-70, 0), new Vector2(260, 36), name, look.Text, 28, colour, layer, align: TextAlign.Left).Owner);
            row.AddChild(UiTexts.Text("Score", new Vector2(160, 0), new Vector2(200, 36), score.ToString(CultureInfo.InvariantCulture), look.Text, 28, colour, layer, align: TextAlign.Right).Owner);
            overlay.Card.AddChild(row);
        }

        overlay.AddCloseButton(onClose);
        return overlay;
    }
}
