using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Content;
using Popshot.Game.Content.Art;
using Popshot.Game.Content.Art.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Builds the pieces the providers' screens are made of. Positions are in reference pixels, relative
/// to the parent the piece is added to.
/// </summary>
internal static class UiKit
{
    public static GameObject Panel(string name, Vector2 at, Vector2 size, Color32 colour, int layer, Picture? picture = null)
    {
        var o = new GameObject(name) { LocalPosition = new Vector3(at, 0) };
        o.Add(new UiImage
        {
            Size = size,
            Picture = picture,
            Tint = picture is null ? colour : Color32.White,
            NineSliceMargin = GameAssets.NineSliceMargin(picture),
            Layer = layer,
        });
        return o;
    }

    public static GameObject Text(OverlayLook look, string name, Vector2 at, Vector2 size, string text, float fontSize, Color32 colour, int layer, TextAlign align = TextAlign.Centre)
    {
        var o = new GameObject(name) { LocalPosition = new Vector3(at, 0) };
        o.Add(new Label { Size = size, Text = text, Font = look.Font, FontSize = fontSize, Color = colour, Layer = layer, Align = align });
        return o;
    }

    /// <summary>A white symbol of the interface set in <paramref name="colour"/>, or a square of that colour.</summary>
    public static GameObject Icon(OverlayLook look, string name, Vector2 at, float size, string glyph, Color32 colour, int layer)
    {
        var o = Panel(name, at, new Vector2(size), colour, layer, look.Picture(GameArt.Icon(glyph)));
        o.Require<UiImage>().Tint = colour;
        return o;
    }

    /// <summary>A wide candy button with a caption; the keys given press it as a click would.</summary>
    public static GameObject Button(OverlayLook look, string name, Vector2 at, Vector2 size, string caption, ButtonTone tone, int layer, Action onPress, params InputKey[] keys)
    {
        var o = Pressable(name, at, size, ToneColour(tone), layer, look.Picture(GameArt.Button(tone, ButtonState.Normal)), onPress, keys);
        o.AddChild(Text(look, name + "Caption", new Vector2(0, -4), size, caption, size.Y * 0.42f, OverlayStyle.Text, layer + 1));
        return o;
    }

    /// <summary>A round button showing a symbol, or <paramref name="fallback"/> as text when the symbol is missing.</summary>
    public static GameObject IconButton(OverlayLook look, string name, Vector2 at, float size, string glyph, string fallback, ButtonTone tone, int layer, Action onPress, params InputKey[] keys)
    {
        var o = Pressable(name, at, new Vector2(size), ToneColour(tone), layer, look.Picture(GameArt.RoundButton(tone, ButtonState.Normal)), onPress, keys);
        if (look.Picture(GameArt.Icon(glyph)) is { } icon)
            o.AddChild(Panel(name + "Icon", new Vector2(0, -size * 0.05f), new Vector2(size * 0.5f), OverlayStyle.Text, layer + 1, icon));
        else
            o.AddChild(Text(look, name + "Caption", Vector2.Zero, new Vector2(size), fallback, size * 0.5f, OverlayStyle.Text, layer + 1));
        return o;
    }

    public static Color32 ToneColour(ButtonTone tone) => tone switch
    {
        ButtonTone.Danger => OverlayStyle.Close,
        ButtonTone.Secondary => OverlayStyle.Locked,
        _ => OverlayStyle.Action,
    };

    private static GameObject Pressable(string name, Vector2 at, Vector2 size, Color32 colour, int layer, Picture? picture, Action onPress, InputKey[] keys)
    {
        var o = Panel(name, at, size, colour, layer, picture);
        var button = o.Add(new Button());
        button.Bind(onPress);
        foreach (var key in keys)
            button.AddShortcut(key);
        return o;
    }
}
