using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Content.Art;
using Popshot.Game.Content.Art.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Friendlink's share card: a preview of the link as the post will show it, with post and cancel.
/// The focus starts on post; Escape, gamepad B and the close control cancel.
/// </summary>
internal static class ShareCard
{
    private static readonly Vector2 Size = new(640, 500);

    public static ModalOverlay Open(World world, OverlayLook look, Uri link, Action post, Action cancel)
    {
        var overlay = ModalOverlay.Open(world, "SocialShare", Size);
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;
        SocialCardParts.AddHeader(overlay, look, "SocialShare", Size, "Share on Friendlink");

        card.AddChild(UiKit.Panel("SocialSharePreview", new Vector2(0, -4), new Vector2(560, 250), OverlayStyle.CardInset, layer));
        card.AddChild(UiKit.Panel("SocialSharePicture", new Vector2(0, -66), new Vector2(540, 116), OverlayStyle.Highlight, layer + 1, look.Picture(GameArt.LoadingBackground)));
        card.AddChild(UiKit.Panel("SocialShareLogo", new Vector2(0, -66), new Vector2(340, 98), OverlayStyle.Accent, layer + 2, look.Picture(GameArt.Logo)));
        card.AddChild(UiKit.Text(look, "SocialShareHost", new Vector2(0, 14), new Vector2(520, 26), link.Host.ToUpperInvariant(), 18, SocialCardParts.Brand, layer + 1, TextAlign.Left));
        card.AddChild(UiKit.Text(look, "SocialShareHeadline", new Vector2(0, 46), new Vector2(520, 36), "Popshot", 30, OverlayStyle.Text, layer + 1, TextAlign.Left));
        card.AddChild(UiKit.Text(look, "SocialShareBlurb", new Vector2(0, 84), new Vector2(520, 28), "Pop the balls, clear forty levels!", 22, OverlayStyle.Muted, layer + 1, TextAlign.Left));

        card.AddChild(UiKit.Button(look, "SocialShareCancel", new Vector2(-130, 200), new Vector2(220, 66), "Cancel", ButtonTone.Secondary, layer, cancel));
        var send = UiKit.Button(look, "SocialSharePost", new Vector2(120, 200), new Vector2(250, 66), "Post", ButtonTone.Primary, layer, post);
        card.AddChild(send);
        overlay.AddCloseButton(look, cancel);
        world.Ui.Focus(send.Require<Button>());
        return overlay;
    }
}
