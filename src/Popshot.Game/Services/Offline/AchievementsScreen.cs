using System.Globalization;
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>The provider's achievements screen: every achievement of the game, unlocked or still locked.</summary>
internal static class AchievementsScreen
{
    private const float FirstRowY = -200;
    private const float RowStep = 46;

    private static readonly ProviderScreenHeading Heading = new("Achievements", "trophy", new Vector2(880, 660), 340, -290, "AchievementsCount", -248, 700);

    public static ModalOverlay Open(World world, AchievementStore store, UiLook look, Action onClose)
    {
        string count = string.Create(CultureInfo.InvariantCulture, $"{store.Count} of {AchievementCatalogue.All.Count} unlocked");
        var overlay = ProviderListScreen.Open(world, look, Heading, count);
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;

        for (int i = 0; i < AchievementCatalogue.All.Count; i++)
        {
            var (id, title, description) = AchievementCatalogue.All[i];
            bool unlocked = store.IsUnlocked(id);
            var row = UiImages.Image("AchievementRow" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, FirstRowY + i * RowStep), new Vector2(800, 40), null, OverlayStyle.CardInset, layer);
            var mark = unlocked ? OverlayStyle.Unlocked : OverlayStyle.Locked;
            row.AddChild(UiImages.Symbol(look, "Icon", new Vector2(-376, 0), 30, unlocked ? "check" : "lock", mark, layer + 1));
            row.AddChild(UiTexts.Text("Title", new Vector2(-200, 0), new Vector2(300, 36), title, look.Text, 26, unlocked ? OverlayStyle.Text : OverlayStyle.Muted, layer + 1, align: TextAlign.Left).Owner);
            row.AddChild(UiTexts.Text("Description", new Vector2(110, 0), new Vector2(320, 36), description, look.Text, 22, OverlayStyle.Muted, layer + 1, align: TextAlign.Left).Owner);
            row.AddChild(UiTexts.Text("Status", new Vector2(330, 0), new Vector2(110, 36), unlocked ? "Unlocked" : "Locked", look.Text, 22, unlocked ? OverlayStyle.Unlocked : OverlayStyle.Muted, layer + 1, align: TextAlign.Right).Owner);
            card.AddChild(row);
        }

        overlay.AddCloseButton(onClose);
        return overlay;
    }
}
