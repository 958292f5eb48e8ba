using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Ui;
using Popshot.Game.Content.Art;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// The full-window house advert between levels: the advert's picture, which is itself the way to
/// "learn more", with a close control on its corner.
/// </summary>
internal static class InterstitialCard
{
    private static readonly Vector2 Size = new(690, 460);

    public static ModalOverlay Open(World world, OverlayLook look, Action onClose, Action onLearnMore)
    {
        var overlay = ModalOverlay.Open(world, "HouseInterstitial", Size, look.Picture(GameArt.AdvertCard));
        overlay.Card.Add(new Button()).Bind(onLearnMore);
        int layer = ModalOverlay.ContentLayer;
        var badgeAt = new Vector2(-Size.X / 2 + 44, -Size.Y / 2 + 30);
        overlay.Card.AddChild(UiKit.Panel("HouseInterstitialBadge", badgeAt, new Vector2(52, 26), OverlayStyle.Accent, layer));
        overlay.Card.AddChild(UiKit.Text(look, "HouseInterstitialBadgeText", badgeAt, new Vector2(52, 26), "AD", 20, OverlayStyle.Card, layer + 1));
        overlay.Card.AddChild(UiKit.Text(look, "HouseInterstitialHint", new Vector2(0, Size.Y / 2 + 34), new Vector2(Size.X, 34), "Tap the advert to find out more", 24, OverlayStyle.Muted, layer));
        overlay.AddCloseButton(look, onClose);
        return overlay;
    }
}
