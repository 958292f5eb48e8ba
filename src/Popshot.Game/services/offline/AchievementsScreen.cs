/*
 * Lays out a modal card listing the catalogue's achievements with their state in the given store.
 * Open creates the overlay first, fills its card with a title, a count and one row per entry, and
 * adds the close button last. The result is a snapshot: the store is read only while the card is
 * being built, so a later unlock does not alter an open screen.
 */
using System.Globalization;
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Content;

namespace Popshot.Game.Services.Offline;

/// <summary>The provider's achievements screen: every achievement of the game, unlocked or still locked.</summary>
internal static class AchievementsScreen
{
    private static readonly Vector2 Size = new(880, 660);
    /// <summary>
    /// Offsets from the card's centre, with y growing downwards. Rows are 40 high, so a step of 46
    /// leaves 6 between them. The card reaches down to 330: a twelfth row would end at -200 + 11 *
    /// 46 + 20 = 326, and a thirteenth would stick out.
    /// </summary>
    private const float FirstRowY = -200;
    private const float RowStep = 46;

    public static ModalOverlay Open(World world, AchievementStore store, GameAssets? assets, Action onClose)
    {
        var overlay = ModalOverlay.Open(world, "AchievementsScreen", Size, assets);
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;
        card.AddChild(UiKit.Text("AchievementsTitle", new Vector2(0, -290), new Vector2(700, 56), "Achievements", 48, OverlayStyle.Accent, layer));
        string count = string.Create(CultureInfo.InvariantCulture, $"{store.Count} of {AchievementCatalogue.All.Count} unlocked");
        card.AddChild(UiKit.Text("AchievementsCount", new Vector2(0, -248), new Vector2(700, 32), count, 24, OverlayStyle.Muted, layer));

        for (int i = 0; i < AchievementCatalogue.All.Count; i++)
        {
            var (id, title, description) = AchievementCatalogue.All[i];
            bool unlocked = store.IsUnlocked(id);
            float y = FirstRowY + i * RowStep;
            var row = UiKit.Panel("AchievementRow" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, y), new Vector2(800, 40), OverlayStyle.CardInset, layer);
            // Children are placed from the row's centre, so in a row 800 wide x runs from -400 to
            // 400. They sit one layer up, or the row's own panel would compete with them.
            row.AddChild(UiKit.Panel("Icon", new Vector2(-376, 0), new Vector2(28, 28), unlocked ? OverlayStyle.Unlocked : OverlayStyle.Locked, layer + 1));
            row.AddChild(UiKit.Text("Title", new Vector2(-200, 0), new Vector2(300, 36), title, 26, unlocked ? OverlayStyle.Text : OverlayStyle.Muted, layer + 1, TextAlign.Left));
            row.AddChild(UiKit.Text("Description", new Vector2(110, 0), new Vector2(320, 36), description, 22, OverlayStyle.Muted, layer + 1, TextAlign.Left));
            row.AddChild(UiKit.Text("Status", new Vector2(330, 0), new Vector2(110, 36), unlocked ? "Unlocked" : "Locked", 22, unlocked ? OverlayStyle.Unlocked : OverlayStyle.Locked, layer + 1, TextAlign.Right));
            card.AddChild(row);
        }

        // Pressing it only calls onClose; the overlay comes down when ModalOverlay.Close is called
        // on the returned object.
        overlay.AddCloseButton(onClose, assets);
        return overlay;
    }
}
