/*
 * Lays out the sign-in card from a SignInProfile: the account name above, then one ticked row for
 * each permission asked for. SocialCardFrame supplies the header and the answer buttons. The card
 * issues no token and does not close itself; the accept and cancel callbacks from
 * OfflineSocialNetwork do that and schedule the login result.
 */
using System.Numerics;
using Popshot.Content.Art;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Friendlink's sign-in card: who the player signs in as and what the game may read, with continue
/// and cancel.
/// </summary>
internal static class SignInCard
{
    private static readonly Vector2 Size = new(600, 500);

    public static ModalOverlay Open(World world, UiLook look, SignInProfile profile, Action accept, Action cancel)
    {
        var overlay = SocialCardFrame.Open(world, look, "SocialSignIn", Size, "Log in with Friendlink");
        int layer = ModalOverlay.ContentLayer;
        var card = overlay.Card;
        card.AddChild(UiImages.Image("SocialSignInPortrait", new Vector2(-170, -84), new Vector2(96), look.Picture(GameArt.SocialPortrait), OverlayStyle.Accent, layer));
        card.AddChild(UiTexts.Text("SocialSignInAsLabel", new Vector2(40, -108), new Vector2(320, 30), "Popshot will sign you in as", look.Text, 22, OverlayStyle.Muted, layer, align: TextAlign.Left).Owner);
        card.AddChild(UiTexts.Text("SocialSignInName", new Vector2(40, -70), new Vector2(320, 44), profile.DisplayName, look.Text, 32, OverlayStyle.Text, layer, align: TextAlign.Left).Owner);

        // Centred at 50 and 128 high, the inset spans y from -14 to 114. That holds the heading
        // and two permission rows; a third would be centred at 118, past the lower edge, so a
        // longer list needs a new layout.
        card.AddChild(UiImages.Image("SocialSignInAccess", new Vector2(0, 50), new Vector2(520, 128), null, OverlayStyle.CardInset, layer));
        card.AddChild(UiTexts.Text("SocialSignInReceives", new Vector2(0, 8), new Vector2(460, 30), "Popshot will receive:", look.Text, 22, OverlayStyle.Muted, layer + 1, align: TextAlign.Left).Owner);
        for (int i = 0; i < profile.Permissions.Count; i++)
        {
            // The first row sits at 46 and the second at 82. With no permissions the loop adds
            // nothing and the heading stands alone.
            float y = 46 + i * 36;
            card.AddChild(UiImages.Symbol(look, "SocialSignInCheck" + i, new Vector2(-214, y), 26, "check", OverlayStyle.Unlocked, layer + 1));
            card.AddChild(UiTexts.Text("SocialSignInPermission" + i, new Vector2(10, y), new Vector2(420, 30), Describe(profile.Permissions[i]), look.Text, 24, OverlayStyle.Text, layer + 1, align: TextAlign.Left).Owner);
        }

        card.AddChild(UiTexts.Text("SocialSignInNote", new Vector2(0, 140), new Vector2(520, 26), "Popshot never posts to Friendlink without asking you.", look.Text, 19, OverlayStyle.Muted, layer).Owner);
        SocialCardFrame.AddAnswers(world, look, overlay, "SocialSignIn", "Continue", accept, cancel);
        return overlay;
    }

    /// <summary>
    /// A permission without wording of its own is shown by its raw name, so the player still sees
    /// everything requested; "user_friends", for example, would appear exactly like that.
    /// </summary>
    private static string Describe(string permission) => permission switch
    {
        "public_profile" => "Your name and profile picture",
        "email" => "Your email address",
        _ => permission,
    };
}
