using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Ui;
using Popshot.Game.Content.Art;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// The full-window house advert between levels: the advert's picture, which is itself the way to
/// "learn more", with a close control on its corner.
/// </summary>
internal static class InterstitialCard
{
    private static readonly Vector2 Size = new(690, 460);

    public static ModalOverlay Open(World world, UiLook look, Action onClose, Action onLearnMore)
    {
        var overlay = ModalOverlay.Open(world, look, "HouseInterstitial", Size, look.Picture(GameArt.AdvertCard));
        var learnMore = overlay.Card.Add(new Button());
        learnMore.Bind(onLearnMore);
        ControlLook.Follow(learnMore, overlay.Card.Require<UiImage>());
        int layer = ModalOverlay.ContentLayer;
        var badgeAt = new Vector2(-Size.X / 2 + 44, -Size.Y / 2 + 30);
        overlay.Card.AddChild(UiImages.Image("HouseInterstitialBadge", badgeAt, new Vector2(52, 26), null, OverlayStyle.Accent, layer));
        overlay.Card.AddChild(UiTexts.Text("HouseInterstitialBadgeText", badgeAt, new Vector2(52, 26), "AD", look.Text, 20, OverlayStyle.Card, layer + 1).Owner);
        overlay.Card.AddChild(UiTexts.Text("HouseInterstitialHint", new Vector2(0, Size.Y / 2 + 34), new Vector2(Size.X, 34), "Click the advert to find out more", look.Text, 24, OverlayStyle.Muted, layer).Owner);
        overlay.AddCloseButton(onClose);
        return overlay;
    }
}
