using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Content;

namespace Popshot.Game.Menus;

/// <summary>
/// The pieces menu screens are made of: pictures, text and buttons placed by their centre in
/// reference pixels (relative to the parent they are added to).
/// </summary>
internal static class MenuParts
{
    public static GameObject Image(string name, Vector2 centre, Vector2 size, Picture? picture, Color32? tint = null)
    {
        var o = Place(name, centre);
        o.Add(new UiImage
        {
            Picture = picture,
            Size = size,
            Tint = tint ?? Color32.White,
            NineSliceMargin = GameAssets.NineSliceMargin(picture),
        });
        return o;
    }

    public static GameObject Text(string name, Vector2 centre, Vector2 size, string text, GlyphFont font, float fontSize, Color32 color, TextAlign align = TextAlign.Centre)
    {
        var o = Place(name, centre);
        o.Add(new Label { Text = text, Font = font, FontSize = fontSize, Color = color, Align = align, Size = size });
        return o;
    }

    /// <summary>A button drawn by <paramref name="face"/>, with <paramref name="icon"/> centred on it when given.</summary>
    public static GameObject Button(string name, Vector2 centre, Vector2 size, Picture? face, Action? action = null, Picture? icon = null, float iconSize = 0)
    {
        var o = Image(name, centre, size, face);
        var button = o.Add(new Button());
        if (action is not null)
            button.Bind(action);
        if (icon is not null)
            o.AddChild(Image(name + "/icon", FaceCentre(size), new Vector2(iconSize), icon));
        return o;
    }

    /// <summary>
    /// Where a label or icon sits on a raised button: the face stands on a lip along the bottom edge,
    /// so its middle is a little above the middle of the picture.
    /// </summary>
    public static Vector2 FaceCentre(Vector2 buttonSize) => new(0, -buttonSize.Y * 0.05f);

    private static GameObject Place(string name, Vector2 centre) => new(name) { LocalPosition = new Vector3(centre, 0) };
}
