/*
 * Builds the achievements list as a modal overlay, combining the catalogue's fixed text with the
 * unlocks in AchievementStore. Open has ProviderListScreen make the frame and the empty rows,
 * fills one row per catalogue entry, then adds the close button and returns the overlay to its
 * caller.
 */
using System.Globalization;
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>The provider's achievements screen: every achievement of the game, unlocked or still locked.</summary>
internal static class AchievementsScreen
{
    private static readonly ProviderListLayout Layout = new(
        "Achievements", "trophy", new Vector2(880, 660), 340, -290, "AchievementsCount", -248, 700, "AchievementRow", new Vector2(800, 40), -200, 46);

    public static ModalOverlay Open(World world, AchievementStore store, UiLook look, Action onClose)
    {
        // The invariant culture keeps the numbers' format independent of the machine's regional
        // settings.
        string count = string.Create(CultureInfo.InvariantCulture, $"{store.Count} of {AchievementCatalogue.All.Count} unlocked");
        var overlay = ProviderListScreen.Open(world, look, Layout, count);
        int layer = ProviderListScreen.RowContentLayer;

        for (int i = 0; i < AchievementCatalogue.All.Count; i++)
        {
            var (id, title, description) = AchievementCatalogue.All[i];
            // Read once per row while building, so an unlock made while the screen is open does
            // not alter it.
            bool unlocked = store.IsUnlocked(id);
            var row = ProviderListScreen.Row(Layout, i, OverlayStyle.CardInset);
            var mark = unlocked ? OverlayStyle.Unlocked : OverlayStyle.Locked;
            row.AddChild(UiImages.Symbol(look, "Icon", new Vector2(-376, 0), 30, unlocked ? "check" : "lock", mark, layer));
            // Offsets run from the row's centre: a 300-wide title at -200 covers -350 to -50,
            // where the description begins; the status ends at 385, inside the 800-wide row's edge
            // at 400.
            row.AddChild(UiTexts.Text("Title", new Vector2(-200, 0), new Vector2(300, 36), title, look.Text, 26, unlocked ? OverlayStyle.Text : OverlayStyle.Muted, layer, align: TextAlign.Left).Owner);
            row.AddChild(UiTexts.Text("Description", new Vector2(110, 0), new Vector2(320, 36), description, look.Text, 22, OverlayStyle.Muted, layer, align: TextAlign.Left).Owner);
            row.AddChild(UiTexts.Text("Status", new Vector2(330, 0), new Vector2(110, 36), unlocked ? "Unlocked" : "Locked", look.Text, 22, unlocked ? OverlayStyle.Unlocked : OverlayStyle.Muted, layer, align: TextAlign.Right).Owner);
            overlay.Card.AddChild(row);
        }

        overlay.AddCloseButton(onClose);
        return overlay;
    }
}
