using System.Numerics;
using Popshot.Content;
using Popshot.Content.Art;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// The banner strip: a standard house banner centred at the bottom of the window, inside the strip
/// that the field leaves free under its floor (or at the top, for a banner placed there). It takes no
/// input, lies under every dimming veil, stays off the gallery and outlives scene changes, like the
/// banner it shows.
/// </summary>
internal static class BannerView
{
    /// <summary>The house banner's own shape, 728 x 90, at a height that fits the strip under the floor.</summary>
    public static readonly Vector2 StandardSize = new(52 * 728 / 90f, 52);

    public static GameObject Open(World world, AdPosition position, UiLook look)
    {
        int layer = UiLayers.Banner;
        var root = UiImages.Image("HouseBanner", new Vector2(Camera.ReferenceWidth / 2, CentreY(world, position)), StandardSize, look.Picture(GameArt.AdvertBanner), OverlayStyle.Banner, layer);
        var badgeAt = new Vector2(StandardSize.X / 2 - 18, -StandardSize.Y / 2 + 9);
        root.AddChild(UiImages.Image("HouseBannerBadge", badgeAt, new Vector2(30, 16), null, OverlayStyle.Accent, layer + 1));
        root.AddChild(UiTexts.Text("HouseBannerBadgeText", badgeAt, new Vector2(30, 16), "AD", look.Text, 13, OverlayStyle.Card, layer + 2).Owner);
        root.Add(new BannerPlacement());
        world.Add(root);
        root.SurviveSceneChanges();
        return root;
    }

    private static float CentreY(World world, AdPosition position)
    {
        if (position == AdPosition.Top)
            return StandardSize.Y / 2 + 4;
        float stripTop = world.Camera.WorldToScreen(new Vector3(0, FieldGeometry.BannerTop, 0)).Y;
        return (stripTop + Camera.ReferenceHeight) / 2;
    }
}
