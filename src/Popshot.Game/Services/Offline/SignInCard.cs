using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Content.Art;
using Popshot.Game.Content.Art.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Friendlink's sign-in card: who the player signs in as and what the game may read, with continue
/// and cancel. The focus starts on continue; Escape, gamepad B and the close control cancel.
/// </summary>
internal static class SignInCard
{
    private static readonly Vector2 Size = new(600, 500);

    public static ModalOverlay Open(World world, OverlayLook look, SignInProfile profile, Action accept, Action cancel)
    {
        var overlay = ModalOverlay.Open(world, "SocialSignIn", Size);
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;
        SocialCardParts.AddHeader(overlay, look, "SocialSignIn", Size, "Log in with Friendlink");
        card.AddChild(UiKit.Panel("SocialSignInPortrait", new Vector2(-170, -84), new Vector2(96), OverlayStyle.Accent, layer, look.Picture(GameArt.SocialPortrait)));
        card.AddChild(UiKit.Text(look, "SocialSignInAsLabel", new Vector2(40, -108), new Vector2(320, 30), "Popshot will sign you in as", 22, OverlayStyle.Muted, layer, TextAlign.Left));
        card.AddChild(UiKit.Text(look, "SocialSignInName", new Vector2(40, -70), new Vector2(320, 44), profile.DisplayName, 32, OverlayStyle.Text, layer, TextAlign.Left));

        card.AddChild(UiKit.Panel("SocialSignInAccess", new Vector2(0, 50), new Vector2(520, 128), OverlayStyle.CardInset, layer));
        card.AddChild(UiKit.Text(look, "SocialSignInReceives", new Vector2(0, 8), new Vector2(460, 30), "Popshot will receive:", 22, OverlayStyle.Muted, layer + 1, TextAlign.Left));
        for (int i = 0; i < profile.Permissions.Count; i++)
        {
            float y = 46 + i * 36;
            card.AddChild(UiKit.Icon(look, "SocialSignInCheck" + i, new Vector2(-214, y), 26, "check", OverlayStyle.Unlocked, layer + 1));
            card.AddChild(UiKit.Text(look, "SocialSignInPermission" + i, new Vector2(10, y), new Vector2(420, 30), Describe(profile.Permissions[i]), 24, OverlayStyle.Text, layer + 1, TextAlign.Left));
        }

        card.AddChild(UiKit.Text(look, "SocialSignInNote", new Vector2(0, 140), new Vector2(520, 26), "Popshot never posts to Friendlink without asking you.", 19, OverlayStyle.Muted, layer));
        card.AddChild(UiKit.Button(look, "SocialSignInCancel", new Vector2(-130, 200), new Vector2(220, 66), "Cancel", ButtonTone.Secondary, layer, cancel));
        var proceed = UiKit.Button(look, "SocialSignInContinue", new Vector2(120, 200), new Vector2(250, 66), "Continue", ButtonTone.Primary, layer, accept);
        card.AddChild(proceed);
        overlay.AddCloseButton(look, cancel);
        world.Ui.Focus(proceed.Require<Button>());
        return overlay;
    }

    private static string Describe(string permission) => permission switch
    {
        "public_profile" => "Your name and profile picture",
        "email" => "Your email address",
        _ => permission,
    };
}
