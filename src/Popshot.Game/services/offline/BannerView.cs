using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Content;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// The banner strip: a standard-size house banner centred at the bottom of the window, in the strip
/// that the field leaves free under its floor (or at the top, for a banner placed there). It takes no
/// input and outlives scene changes, like the banner it shows.
/// </summary>
internal static class BannerView
{
    public static readonly Vector2 StandardSize = new(640, 50);

    public static GameObject Open(World world, AdPosition position, int houseAd, GameAssets? assets)
    {
        var root = UiKit.Panel("HouseBanner", new Vector2(Camera.ReferenceWidth / 2, CentreY(world, position)), StandardSize, OverlayStyle.Banner, OverlayStyle.BannerLayer, assets?.Ui("banner"));
        root.AddChild(UiKit.Panel("HouseBannerBadge", new Vector2(-StandardSize.X / 2 + 30, 0), new Vector2(44, 26), OverlayStyle.Accent, OverlayStyle.BannerLayer + 1));
        root.AddChild(UiKit.Text("HouseBannerBadgeText", new Vector2(-StandardSize.X / 2 + 30, 0), new Vector2(44, 26), "AD", 18, OverlayStyle.Card, OverlayStyle.BannerLayer + 2));
        root.AddChild(UiKit.Text("HouseBannerText", new Vector2(24, 0), new Vector2(StandardSize.X - 80, StandardSize.Y), HouseAds.Strip(houseAd), 22, OverlayStyle.Text, OverlayStyle.BannerLayer + 1));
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
