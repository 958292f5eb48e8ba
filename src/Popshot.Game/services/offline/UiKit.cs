using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Builds the plain pieces the providers' screens are made of. Positions are in reference pixels,
/// relative to the parent the piece is added to. A piece with no picture is drawn in its colour.
/// </summary>
internal static class UiKit
{
    private const float NineSliceMargin = 24;

    public static GameObject Panel(string name, Vector2 at, Vector2 size, Color32 colour, int layer, Picture? picture = null)
    {
        var o = new GameObject(name) { LocalPosition = new Vector3(at, 0) };
        o.Add(new UiImage
        {
            Size = size,
            Picture = picture,
            Tint = picture is null ? colour : Color32.White,
            NineSliceMargin = picture is null ? 0 : NineSliceMargin,
            Layer = layer,
        });
        return o;
    }

    public static GameObject Text(string name, Vector2 at, Vector2 size, string text, float fontSize, Color32 colour, int layer, TextAlign align = TextAlign.Centre)
    {
        var o = new GameObject(name) { LocalPosition = new Vector3(at, 0) };
        o.Add(new Label { Size = size, Text = text, FontSize = fontSize, Color = colour, Layer = layer, Align = align });
        return o;
    }

    /// <summary>A pressable button with a caption; the keys given press it as a click would.</summary>
    public static GameObject Button(string name, Vector2 at, Vector2 size, string caption, Color32 colour, int layer, Picture? picture, Action onPress, params InputKey[] keys)
    {
        var o = Panel(name, at, size, colour, layer, picture);
        var button = o.Add(new Button());
        button.Bind(onPress);
        foreach (var key in keys)
            button.AddShortcut(key);
        o.AddChild(Text(name + "Caption", Vector2.Zero, size, caption, size.Y * 0.5f, OverlayStyle.Text, layer + 1));
        return o;
    }
}
