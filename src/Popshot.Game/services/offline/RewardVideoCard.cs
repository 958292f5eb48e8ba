/*
 * Builds the advert card, then hands its moving parts to a VideoPlayback component that lives on
 * the card. The progress bar and countdown must exist before the playback is constructed, and the
 * playback before the close button, which calls into it. The caller's onClose goes to the playback
 * alone, since a plain button press could not say whether the video was watched to the end.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Ui;
using Popshot.Game.Content;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// The full-window reward video: a few seconds of house advert with a progress bar and a countdown.
/// It can be closed at any time; <c>onClose</c> hears whether it was watched to the end.
/// </summary>
internal static class RewardVideoCard
{
    private static readonly Vector2 Size = new(760, 460);
    private const float BarWidth = 600;

    public static ModalOverlay Open(World world, int houseAd, float seconds, GameAssets? assets, Action<bool> onClose)
    {
        var overlay = ModalOverlay.Open(world, "HouseRewardVideo", Size, assets);
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;
        card.AddChild(UiKit.Panel("HouseRewardVideoScreen", new Vector2(0, -40), new Vector2(660, 250), OverlayStyle.CardInset, layer));
        card.AddChild(UiKit.Text("HouseRewardVideoBrand", new Vector2(0, -110), new Vector2(600, 70), "POPSHOT", 60, OverlayStyle.Accent, layer + 1));
        card.AddChild(UiKit.Text("HouseRewardVideoHeadline", new Vector2(0, -40), new Vector2(600, 50), HouseAds.Headline(houseAd), 38, OverlayStyle.Text, layer + 1));
        card.AddChild(UiKit.Text("HouseRewardVideoBody", new Vector2(0, 20), new Vector2(600, 40), HouseAds.Body(houseAd), 24, OverlayStyle.Muted, layer + 1));
        card.AddChild(UiKit.Panel("HouseRewardVideoTrack", new Vector2(0, 120), new Vector2(BarWidth, 16), OverlayStyle.Locked, layer));
        // Starts with no width at the track's left end: the track is 600 wide around 0, so that
        // end is at -300. It lies one layer above the track so that it covers it.
        var bar = UiKit.Panel("HouseRewardVideoBar", new Vector2(-BarWidth / 2, 120), new Vector2(0, 16), OverlayStyle.Accent, layer + 1);
        card.AddChild(bar);
        // Left empty here because its label is passed to the playback below.
        var countdown = UiKit.Text("HouseRewardVideoCountdown", new Vector2(0, 170), new Vector2(600, 40), "", 28, OverlayStyle.Text, layer);
        card.AddChild(countdown);

        // BarWidth is passed along as the full length, because the bar itself starts at width 0
        // and cannot tell.
        var playback = new VideoPlayback(seconds, bar, BarWidth, countdown.Require<Label>(), onClose);
        card.Add(playback);
        overlay.AddCloseButton(playback.CloseNow, assets);
        return overlay;
    }
}
