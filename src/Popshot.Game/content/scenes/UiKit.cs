/*
 * Assembles images, labels and buttons as game objects for the scenes. Button is built on Image
 * and, for its caption, on Text, while those two stand alone. Each helper attaches its object to
 * the parent if one is given; without a parent the caller has to place the object itself.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Content.Scenes;

/// <summary>Screen controls of the level and the overlays: positions are reference pixels relative to the parent.</summary>
internal static class UiKit
{
    /// <summary>
    /// Layers are spaced far apart because a button's caption takes the layer one above its button,
    /// and must still stay below the next group.
    /// </summary>
    public const int Hud = 1000;
    public const int Backdrop = 1100;
    public const int Panel = 1200;
    public const int Overlay = 3000;

    public static readonly Color32 Ink = new(255, 255, 255);
    public static readonly Color32 Shadow = new(20, 24, 40);

    /// <summary>
    /// The stand colour is used only when there is no picture; a picture gets a white tint in its
    /// place.
    /// </summary>
    public static GameObject Image(string name, Vector2 at, Vector2 size, Picture? picture, Color32 stand, int layer, GameObject? parent = null)
    {
        var o = new GameObject(name) { LocalPosition = new Vector3(at, 0) };
        o.Add(new UiImage
        {
            Picture = picture,
            Tint = picture is null ? stand : Color32.White,
            Size = size,
            Layer = layer,
        });
        parent?.AddChild(o);
        return o;
    }

    /// <summary>
    /// Returns the label component, not its object, so that callers can change the text later.
    /// </summary>
    public static Label Text(string name, Vector2 at, Vector2 size, string text, float fontSize, int layer, GameObject? parent = null, TextAlign align = TextAlign.Centre)
    {
        var o = new GameObject(name) { LocalPosition = new Vector3(at, 0) };
        var label = o.Add(new Label
        {
            Text = text,
            FontSize = fontSize,
            Color = Ink,
            Align = align,
            Size = size,
            Layer = layer,
        });
        parent?.AddChild(o);
        return label;
    }

    /// <summary>A button with a caption; the scene binds its action once the level controller exists.</summary>
    public static Button Button(string name, Vector2 at, Vector2 size, string caption, Picture? picture, Color32 stand, int layer, GameObject? parent = null)
    {
        var o = Image(name, at, size, picture, stand, layer, parent);
        var button = o.Add(new Button());
        // An empty caption creates no label at all. The font is half the button's height, capped
        // at 34: a height of 50 gives 25, a height of 80 gives 34. Being a child at zero offset,
        // the caption stays centred on the button.
        if (caption.Length > 0)
            Text(name + "Caption", Vector2.Zero, size, caption, MathF.Min(34, size.Y * 0.5f), layer + 1, o);
        return button;
    }
}
