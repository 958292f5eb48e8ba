using System.Globalization;
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;

namespace Popshot.Game.Services.Offline;

/// <summary>The provider's leaderboard screen: best scores, with the player's own row picked out.</summary>
internal static class LeaderboardScreen
{
    private static readonly Vector2 Size = new(640, 560);
    private const float FirstRowY = -140;
    private const float RowStep = 50;

    public static ModalOverlay Open(World world, int playerBest, OverlayLook look, Action onClose)
    {
        var overlay = ModalOverlay.Open(world, "LeaderboardScreen", Size);
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;
        card.AddChild(UiKit.Icon(look, "LeaderboardIcon", new Vector2(-160, -235), 44, "leaderboard", OverlayStyle.Accent, layer));
        card.AddChild(UiKit.Text(look, "LeaderboardTitle", new Vector2(20, -235), new Vector2(320, 56), "Leaderboard", 48, OverlayStyle.Accent, layer));
        card.AddChild(UiKit.Text(look, "LeaderboardSubtitle", new Vector2(0, -195), new Vector2(520, 32), "Best scores", 24, OverlayStyle.Muted, layer));

        var rows = LeaderboardTable.Rows(playerBest);
        for (int i = 0; i < rows.Count; i++)
        {
            var (name, score, isPlayer) = rows[i];
            var row = UiKit.Panel("LeaderboardRow" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, FirstRowY + i * RowStep), new Vector2(560, 42), isPlayer ? OverlayStyle.Highlight : OverlayStyle.CardInset, layer);
            var colour = isPlayer ? OverlayStyle.Accent : OverlayStyle.Text;
            row.AddChild(UiKit.Text(look, "Rank", new Vector2(-235, 0), new Vector2(50, 36), (i + 1).ToString(CultureInfo.InvariantCulture), 26, OverlayStyle.Muted, layer + 1, TextAlign.Left));
            row.AddChild(UiKit.Text(look, "Name", new Vector2(-70, 0), new Vector2(260, 36), name, 28, colour, layer + 1, TextAlign.Left));
            row.AddChild(UiKit.Text(look, "Score", new Vector2(160, 0), new Vector2(200, 36), score.ToString(CultureInfo.InvariantCulture), 28, colour, layer + 1, TextAlign.Right));
            card.AddChild(row);
        }

        overlay.AddCloseButton(look, onClose);
        return overlay;
    }
}
