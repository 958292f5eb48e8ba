/*
 * Fills a modal overlay with one house advert, chosen by its index in HouseAds, and returns it for
 * the caller to close. Neither button takes the overlay down by itself: each just calls the action
 * it was given.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Game.Content;

namespace Popshot.Game.Services.Offline;

/// <summary>The full-window house advert between levels: a card with a close control and a "learn more" button.</summary>
internal static class InterstitialCard
{
    private static readonly Vector2 Size = new(760, 460);

    public static ModalOverlay Open(World world, int houseAd, GameAssets? assets, Action onClose, Action onLearnMore)
    {
        var overlay = ModalOverlay.Open(world, "HouseInterstitial", Size, assets);
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;
        // Measured from the card's top left corner: -760 / 2 + 52 = -328 and -460 / 2 + 36 = -194.
        // The text below repeats this position one layer higher, so the two must move together.
        card.AddChild(UiKit.Panel("HouseInterstitialBadge", new Vector2(-Size.X / 2 + 52, -Size.Y / 2 + 36), new Vector2(72, 30), OverlayStyle.Accent, layer));
        card.AddChild(UiKit.Text("HouseInterstitialBadgeText", new Vector2(-Size.X / 2 + 52, -Size.Y / 2 + 36), new Vector2(72, 30), "AD", 20, OverlayStyle.Card, layer + 1));
        card.AddChild(UiKit.Text("HouseInterstitialBrand", new Vector2(0, -130), new Vector2(640, 70), "POPSHOT", 64, OverlayStyle.Accent, layer));
        card.AddChild(UiKit.Text("HouseInterstitialHeadline", new Vector2(0, -40), new Vector2(680, 50), HouseAds.Headline(houseAd), 40, OverlayStyle.Text, layer));
        card.AddChild(UiKit.Text("HouseInterstitialBody", new Vector2(0, 20), new Vector2(680, 40), HouseAds.Body(houseAd), 26, OverlayStyle.Muted, layer));
        // Has no shortcut keys, unlike the close button, which also answers to Escape and the
        // gamepad's B.
        card.AddChild(UiKit.Button("HouseInterstitialLearnMore", new Vector2(0, 140), new Vector2(280, 64), "Learn more", OverlayStyle.Action, layer, assets?.Ui("button"), onLearnMore));
        overlay.AddCloseButton(onClose, assets);
        return overlay;
    }
}
