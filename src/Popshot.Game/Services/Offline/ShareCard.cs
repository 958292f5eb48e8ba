using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Content.Art;
using Popshot.Game.Content.Art.Ui;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Friendlink's share card: a preview of the link as the post will show it, with post and cancel.
/// The focus starts on post; Escape, gamepad B and the close control cancel.
/// </summary>
internal static class ShareCard
{
    private static readonly Vector2 Size = new(640, 500);

    public static ModalOverlay Open(World world, UiLook look, Uri link, Action post, Action cancel)
    {
        var overlay = ModalOverlay.Open(world, look, "SocialShare", Size);
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;
        SocialCardParts.AddHeader(overlay, look, "SocialShare", Size, "Share on Friendlink");

        card.AddChild(UiImages.Image("SocialSharePreview", new Vector2(0, -4), new Vector2(560, 250), null, OverlayStyle.CardInset, layer));
        card.AddChild(UiImages.Image("SocialSharePicture", new Vector2(0, -66), new Vector2(540, 116), look.Picture(GameArt.LoadingBackground), OverlayStyle.Highlight, layer + 1));
        card.AddChild(UiImages.Image("SocialShareLogo", new Vector2(0, -66), new Vector2(340, 98), look.Picture(GameArt.Logo), OverlayStyle.Accent, layer + 2));
        card.AddChild(UiTexts.Text("SocialShareHost", new Vector2(0, 14), new Vector2(520, 26), link.Host.ToUpperInvariant(), look.Text, 18, SocialCardParts.Brand, layer + 1, align: TextAlign.Left).Owner);
        card.AddChild(UiTexts.Text("SocialShareHeadline", new Vector2(0, 46), new Vector2(520, 36), "Popshot", look.Text, 30, OverlayStyle.Text, layer + 1, align: TextAlign.Left).Owner);
        card.AddChild(UiTexts.Text("SocialShareBlurb", new Vector2(0, 84), new Vector2(520, 28), "Pop the balls, clear forty levels!", look.Text, 22, OverlayStyle.Muted, layer + 1, align: TextAlign.Left).Owner);

        card.AddChild(UiButtons.Wide(look, "SocialShareCancel", new Vector2(-130, 200), new Vector2(220, 66), ButtonTone.Secondary, "Cancel", cancel, layer).Owner);
        var send = UiButtons.Wide(look, "SocialSharePost", new Vector2(120, 200), new Vector2(250, 66), ButtonTone.Primary, "Post", post, layer);
        card.AddChild(send.Owner);
        overlay.AddCloseButton(cancel);
        world.Ui.Focus(send);
        return overlay;
    }
}
