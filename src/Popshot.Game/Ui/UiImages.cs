using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>Pictures and plain panels on the screen, placed by their centre in reference pixels relative to the parent.</summary>
public static class UiImages
{
    /// <summary>
    /// A picture, stretched by its nine slices when it has them; while the picture is missing it is a
    /// rectangle of <paramref name="stand"/>.
    /// </summary>
    public static GameObject Image(string name, Vector2 at, Vector2 size, Picture? picture, Color32 stand, int layer = UiLayers.Screen, GameObject? parent = null)
    {
        var o = UiNames.Place(name, at, parent);
        var image = o.Add(new UiImage { Picture = picture, Tint = picture is null ? stand : Color32.White, Size = size, Layer = layer });
        Slices.Apply(image, picture);
        return o;
    }

    /// <summary>A picture of the menus' art, which always has one; while it is missing it is a white rectangle.</summary>
    public static GameObject Image(string name, Vector2 at, Vector2 size, Picture? picture, int layer = UiLayers.Screen, GameObject? parent = null) =>
        Image(name, at, size, picture, Color32.White, layer, parent);

    /// <summary>A plain rectangle of one colour: a shade, an inset, a bar.</summary>
    public static GameObject Shade(string name, Vector2 at, Vector2 size, Color32 colour, int layer = UiLayers.Screen, GameObject? parent = null) =>
        Image(name, at, size, null, colour, layer, parent);

    /// <summary>A white symbol of the interface set ("trophy", "lock"...) in <paramref name="colour"/>, or a square of that colour.</summary>
    public static GameObject Symbol(UiLook look, string name, Vector2 at, float size, string glyph, Color32 colour, int layer = UiLayers.Screen, GameObject? parent = null)
    {
        var o = Image(name, at, new Vector2(size), look.Ui("icon/" + glyph), colour, layer, parent);
        o.Require<UiImage>().Tint = colour;
        return o;
    }
}
