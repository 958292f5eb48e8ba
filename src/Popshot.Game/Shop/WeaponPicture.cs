using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Shop;

/// <summary>
/// A weapon as it flies in a level, for its card: a window of sky with the harpoon (or two, the second
/// a little behind) rising from the floor on its rope, drawn from the level's own harpoon art.
/// </summary>
public static class WeaponPicture
{
    /// <summary>The level's harpoon art is baked for the field; the card shows it this much larger.</summary>
    private const float Zoom = 2.4f;

    private static readonly Vector2 TipSize = new Vector2(27, 36) * Zoom;
    private static readonly float RopeWidth = 9 * Zoom;
    private static readonly float RopeTile = 18 * Zoom;
    private static readonly Color32 Sky = new(26, 36, 82, 235);
    private static readonly Color32 Floor = new(92, 70, 150);

    public static GameObject Create(GameAssets assets, WeaponOffer weapon, Vector2 at, Vector2 size, int layer, GameObject parent)
    {
        string name = UiNames.Part(weapon.ButtonName, "picture");
        var window = UiImages.Shade(name, at, size, Sky, layer, parent);
        float floorTop = size.Y / 2 - 14;
        UiImages.Shade(UiNames.Part(name, "floor"), new Vector2(0, floorTop + 7), new Vector2(size.X, 14), Floor, layer + 1, window);
        float top = -size.Y / 2 + 14;
        if (weapon.Pair)
        {
            Harpoon(assets, weapon.Sticky, name + "/first", -TipSize.X * 0.75f, top, floorTop, layer, window);
            Harpoon(assets, weapon.Sticky, name + "/second", TipSize.X * 0.75f, top + size.Y * 0.22f, floorTop, layer, window);
        }
        else
        {
            Harpoon(assets, weapon.Sticky, name + "/first", 0, top, floorTop, layer, window);
        }

        return window;
    }

    /// <summary>One harpoon whose point is at <paramref name="top"/>, its rope in whole tiles down to the floor.</summary>
    private static void Harpoon(GameAssets assets, bool sticky, string name, float x, float top, float floorTop, int layer, GameObject window)
    {
        UiImages.Image(name, new Vector2(x, top + TipSize.Y / 2), TipSize, assets.ArrowTip(sticky), layer + 2, window);
        float ropeTop = top + TipSize.Y - 2;
        float length = floorTop - ropeTop;
        int tiles = Math.Max(1, (int)MathF.Round(length / RopeTile));
        float tile = length / tiles;
        var rope = assets.ArrowRope(sticky);
        for (int i = 0; i < tiles; i++)
            UiImages.Image(UiNames.Part(name, "rope" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)), new Vector2(x, ropeTop + tile * (i + 0.5f)), new Vector2(RopeWidth, tile), rope, layer + 1, window);
    }
}
