/*
 * Builds the reward video's modal card and hands its running to a VideoPlayback attached to that
 * card. Open lays out the picture, progress bar and countdown first, since the playback is given
 * references to them. The returned overlay is still open; OfflineRewardVideo keeps it, and the
 * callback it passes as onClose closes the card and raises the reward and closed events.
 */
using System.Numerics;
using Popshot.Content.Art;
using Popshot.Engine.Core;
using Popshot.Engine.Ui;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// The full-window reward video: a few seconds of house advert with a progress bar and a countdown.
/// It can be closed at any time; <c>onClose</c> hears whether it was watched to the end.
/// </summary>
internal static class RewardVideoCard
{
    private static readonly Vector2 Size = new(760, 520);
    private static readonly Vector2 ScreenSize = new(420, 280);
    private const float BarWidth = 600;

    public static ModalOverlay Open(World world, float seconds, UiLook look, Action<bool> onClose)
    {
        var overlay = ModalOverlay.Open(world, look, "HouseRewardVideo", Size);
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;
        card.AddChild(UiTexts.Text("HouseRewardVideoTitle", new Vector2(0, -218), new Vector2(600, 40), "Watch to the end for your reward", look.Text, 28, OverlayStyle.Accent, layer).Owner);
        card.AddChild(UiImages.Image("HouseRewardVideoScreen", new Vector2(0, -30), ScreenSize + new Vector2(40, 40), null, OverlayStyle.CardInset, layer));
        var picture = UiImages.Image("HouseRewardVideoPicture", new Vector2(0, -30), ScreenSize, look.Picture(GameArt.AdvertCard), OverlayStyle.Highlight, layer + 1);
        card.AddChild(picture);
        card.AddChild(UiImages.Image("HouseRewardVideoTrack", new Vector2(0, 165), new Vector2(BarWidth, 16), null, OverlayStyle.Locked, layer));
        // Starts with no width at the track's left end, x = -300 for a 600-wide track. Positions
        // are centres, so a half-full bar would be 300 wide and centred at -150.
        var bar = UiImages.Image("HouseRewardVideoBar", new Vector2(-BarWidth / 2, 165), new Vector2(0, 16), null, OverlayStyle.Accent, layer + 1);
        card.AddChild(bar);
        var countdown = UiTexts.Text("HouseRewardVideoCountdown", new Vector2(0, 210), new Vector2(600, 40), "", look.Text, 28, OverlayStyle.Text, layer).Owner;
        card.AddChild(countdown);

        var playback = card.Add(new VideoPlayback(seconds, picture, bar, BarWidth, countdown.Require<Label>(), onClose));
        // The close control goes through the playback instead of closing the overlay directly,
        // because only the playback was given onClose.
        overlay.AddCloseButton(playback.CloseNow);
        return overlay;
    }
}
