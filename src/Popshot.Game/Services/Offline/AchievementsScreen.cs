using System.Globalization;
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;

namespace Popshot.Game.Services.Offline;

/// <summary>The provider's achievements screen: every achievement of the game, unlocked or still locked.</summary>
internal static class AchievementsScreen
{
    private static readonly Vector2 Size = new(880, 660);
    private const float FirstRowY = -200;
    private const float RowStep = 46;

    public static ModalOverlay Open(World world, AchievementStore store, OverlayLook look, Action onClose)
    {
        var overlay = ModalOverlay.Open(world, "AchievementsScreen", Size);
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;
        card.AddChild(UiKit.Icon(look, "AchievementsIcon", new Vector2(-170, -290), 44, "trophy", OverlayStyle.Accent, layer));
        card.AddChild(UiKit.Text(look, "AchievementsTitle", new Vector2(20, -290), new Vector2(340, 56), "Achievements", 48, OverlayStyle.Accent, layer));
        string count = string.Create(CultureInfo.InvariantCulture, $"{store.Count} of {AchievementCatalogue.All.Count} unlocked");
        card.AddChild(UiKit.Text(look, "AchievementsCount", new Vector2(0, -248), new Vector2(700, 32), count, 24, OverlayStyle.Muted, layer));

        for (int i = 0; i < AchievementCatalogue.All.Count; i++)
        {
            var (id, title, description) = AchievementCatalogue.All[i];
            bool unlocked = store.IsUnlocked(id);
            var row = UiKit.Panel("AchievementRow" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, FirstRowY + i * RowStep), new Vector2(800, 40), OverlayStyle.CardInset, layer);
            var mark = unlocked ? OverlayStyle.Unlocked : OverlayStyle.Locked;
            row.AddChild(UiKit.Icon(look, "Icon", new Vector2(-376, 0), 30, unlocked ? "check" : "lock", mark, layer + 1));
            row.AddChild(UiKit.Text(look, "Title", new Vector2(-200, 0), new Vector2(300, 36), title, 26, unlocked ? OverlayStyle.Text : OverlayStyle.Muted, layer + 1, TextAlign.Left));
            row.AddChild(UiKit.Text(look, "Description", new Vector2(110, 0), new Vector2(320, 36), description, 22, OverlayStyle.Muted, layer + 1, TextAlign.Left));
            row.AddChild(UiKit.Text(look, "Status", new Vector2(330, 0), new Vector2(110, 36), unlocked ? "Unlocked" : "Locked", 22, unlocked ? OverlayStyle.Unlocked : OverlayStyle.Muted, layer + 1, TextAlign.Right));
            card.AddChild(row);
        }

        overlay.AddCloseButton(look, onClose);
        return overlay;
    }
}
