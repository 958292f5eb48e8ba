using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Content.Scenes;

/// <summary>Screen controls of the level and the overlays: positions are reference pixels relative to the parent.</summary>
internal static class UiKit
{
    public const int Hud = 1000;
    public const int Backdrop = 1100;
    public const int Panel = 1200;
    public const int Overlay = 3000;

    public static readonly Color32 Ink = new(255, 255, 255);

    /// <summary>Text on the light inside of a panel.</summary>
    public static readonly Color32 CardInk = new(74, 52, 120);

    /// <summary>
    /// A picture on the screen, stretched by its nine slices when it has them; while the picture is
    /// missing it is a rectangle of <paramref name="stand"/>.
    /// </summary>
    public static GameObject Image(string name, Vector2 at, Vector2 size, Picture? picture, Color32 stand, int layer, GameObject? parent = null)
    {
        var o = new GameObject(name) { LocalPosition = new Vector3(at, 0) };
        o.Add(new UiImage
        {
            Picture = picture,
            Tint = picture is null ? stand : Color32.White,
            NineSliceMargin = GameAssets.NineSliceMargin(picture),
            Size = size,
            Layer = layer,
        });
        parent?.AddChild(o);
        return o;
    }

    public static Label Text(string name, Vector2 at, Vector2 size, string text, float fontSize, GlyphFont? font, int layer, GameObject? parent = null, TextAlign align = TextAlign.Centre, Color32? colour = null)
    {
        var o = new GameObject(name) { LocalPosition = new Vector3(at, 0) };
        var label = o.Add(new Label
        {
            Text = text,
            Font = font,
            FontSize = fontSize,
            Color = colour ?? Ink,
            Align = align,
            Size = size,
            Layer = layer,
        });
        parent?.AddChild(o);
        return label;
    }

    /// <summary>A button with a caption; the scene binds its action once the level controller exists.</summary>
    public static Button Button(string name, Vector2 at, Vector2 size, string caption, GlyphFont? font, Picture? picture, Color32 stand, int layer, GameObject? parent = null)
    {
        var o = Image(name, at, size, picture, stand, layer, parent);
        var button = o.Add(new Button());
        if (caption.Length > 0)
            Text(name + "Caption", new Vector2(0, -size.Y * 0.04f), size, caption, MathF.Min(38, size.Y * 0.5f), font, layer + 1, o);
        return button;
    }

    /// <summary>A button that shows an icon; while the icon's picture is missing it shows <paramref name="fallback"/> as text.</summary>
    public static Button IconButton(string name, Vector2 at, Vector2 size, Picture? picture, Picture? icon, string fallback, GlyphFont? font, Color32 stand, int layer, GameObject? parent = null)
    {
        var button = Button(name, at, size, icon is null ? fallback : "", font, picture, stand, layer, parent);
        if (icon is not null)
            Image(name + "Icon", Vector2.Zero, size * 0.56f, icon, Ink, layer + 1, button.Owner);
        return button;
    }
}
