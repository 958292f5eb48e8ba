/*
 * Lays out the share card on the frame from SocialCardFrame and returns it open. Nothing here
 * closes it: post and cancel come from OfflineSocialNetwork.ShareLink, whose callbacks close the
 * card and then schedule the answer. The preview takes only the host from the link; its headline,
 * blurb and pictures are fixed.
 */
using System.Numerics;
using Popshot.Content.Art;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Friendlink's share card: a preview of the link as the post will show it, with post and cancel.
/// </summary>
internal static class ShareCard
{
    private static readonly Vector2 Size = new(640, 500);

    public static ModalOverlay Open(World world, UiLook look, Uri link, Action post, Action cancel)
    {
        var overlay = SocialCardFrame.Open(world, look, "SocialShare", Size, "Share on Friendlink");
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;

        card.AddChild(UiImages.Image("SocialSharePreview", new Vector2(0, -4), new Vector2(560, 250), null, OverlayStyle.CardInset, layer));
        // Picture and logo share one centre, so their rising layers keep the logo over the picture
        // and both over the inset.
        card.AddChild(UiImages.Image("SocialSharePicture", new Vector2(0, -66), new Vector2(540, 116), look.Picture(GameArt.LoadingBackground), OverlayStyle.Highlight, layer + 1));
        card.AddChild(UiImages.Image("SocialShareLogo", new Vector2(0, -66), new Vector2(340, 98), look.Picture(GameArt.Logo), OverlayStyle.Accent, layer + 2));
        // The link must be absolute, as Uri.Host throws InvalidOperationException for a relative
        // one.
        card.AddChild(UiTexts.Text("SocialShareHost", new Vector2(0, 14), new Vector2(520, 26), link.Host.ToUpperInvariant(), look.Text, 18, SocialCardFrame.Brand, layer + 1, align: TextAlign.Left).Owner);
        card.AddChild(UiTexts.Text("SocialShareHeadline", new Vector2(0, 46), new Vector2(520, 36), "Popshot", look.Text, 30, OverlayStyle.Text, layer + 1, align: TextAlign.Left).Owner);
        card.AddChild(UiTexts.Text("SocialShareBlurb", new Vector2(0, 84), new Vector2(520, 28), "Pop the balls, clear forty levels!", look.Text, 22, OverlayStyle.Muted, layer + 1, align: TextAlign.Left).Owner);

        SocialCardFrame.AddAnswers(world, look, overlay, "SocialShare", "Post", post, cancel);
        return overlay;
    }
}
