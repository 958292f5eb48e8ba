using System.Numerics;
using Popshot.Content.Art;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>
/// Buttons, placed by their centre in reference pixels relative to the parent: the wide candy button,
/// the round icon button, and a button drawn by any picture. Each one's look follows its state
/// (<see cref="ControlLook"/>); its caption and icon are its children "/caption" and "/icon".
/// </summary>
public static class UiButtons
{
    /// <summary>A wide candy button in its tone; give it a caption with <see cref="Caption"/> or an icon with <see cref="Icon"/>.</summary>
    public static Button Wide(UiLook look, string name, Vector2 at, Vector2 size, ButtonTone tone, Action? action = null, int layer = UiLayers.Screen, GameObject? parent = null) =>
        Picture(name, at, size, Tone(look, tone, round: false), StandOf(tone), action, layer, parent);

    /// <summary>A wide candy button with one line of text on its face.</summary>
    public static Button Wide(UiLook look, string name, Vector2 at, Vector2 size, ButtonTone tone, string caption, Action? action = null, int layer = UiLayers.Screen, GameObject? parent = null)
    {
        var button = Wide(look, name, at, size, tone, action, layer, parent);
        Caption(button, caption, look.Text, MathF.Min(38, size.Y * 0.5f));
        return button;
    }

    /// <summary>A round button showing a symbol ("close", "home"...), or <paramref name="fallback"/> as text while the symbol is missing.</summary>
    public static Button Round(UiLook look, string name, Vector2 at, float size, ButtonTone tone, string glyph, string fallback, Action? action = null, int layer = UiLayers.Screen, GameObject? parent = null, float iconScale = 0.5f)
    {
        var button = Picture(name, at, new Vector2(size), Tone(look, tone, round: true), StandOf(tone), action, layer, parent);
        if (look.Ui("icon/" + glyph) is { } icon)
            Icon(button, icon, size * iconScale);
        else
            Caption(button, fallback, look.Text, size * 0.5f);
        return button;
    }

    /// <summary>A button drawn by its state pictures (or tinted by state when it has one picture); a rectangle of <paramref name="stand"/> while they are missing.</summary>
    public static Button Picture(string name, Vector2 at, Vector2 size, StatePictures? pictures, Color32 stand, Action? action = null, int layer = UiLayers.Screen, GameObject? parent = null)
    {
        var o = UiImages.Image(name, at, size, pictures?.Normal, stand, layer, parent);
        var button = o.Add(new Button());
        if (action is not null)
            button.Bind(action);
        ControlLook.Follow(button, o.Require<UiImage>(), pictures);
        return button;
    }

    /// <summary>A button drawn by one picture, tinted by its state.</summary>
    public static Button Picture(string name, Vector2 at, Vector2 size, Picture? picture, Color32 stand, Action? action = null, int layer = UiLayers.Screen, GameObject? parent = null) =>
        Picture(name, at, size, picture is null ? null : new StatePictures(picture, null, null, null), stand, action, layer, parent);

    /// <summary>The button's text "/caption", centred on its face and moved by <paramref name="offset"/>.</summary>
    public static Label Caption(Button button, string text, GlyphFont? font, float fontSize, Vector2 offset = default, Vector2? size = null, Color32? colour = null)
    {
        var element = button.Owner.Require<UiImage>();
        return UiTexts.Text(UiNames.Part(button.Owner.Name, UiNames.Caption), FaceCentre(element.Size) + offset, size ?? element.Size, text, font, fontSize, colour ?? UiTexts.Light, element.Layer + 1, button.Owner);
    }

    /// <summary>The button's picture "/icon", centred on its face and moved by <paramref name="offset"/>.</summary>
    public static GameObject Icon(Button button, Picture? icon, float size, Vector2 offset = default)
    {
        var element = button.Owner.Require<UiImage>();
        return UiImages.Image(UiNames.Part(button.Owner.Name, UiNames.Icon), FaceCentre(element.Size) + offset, new Vector2(size), icon, element.Layer + 1, button.Owner);
    }

    /// <summary>
    /// Where a label or icon sits on a raised button: the face stands on a lip along the bottom edge,
    /// so its middle is a little above the middle of the picture.
    /// </summary>
    public static Vector2 FaceCentre(Vector2 buttonSize) => new(0, -buttonSize.Y * 0.05f);

    /// <summary>The four state pictures of a candy button in its tone; null while the game has no art.</summary>
    public static StatePictures? Tone(UiLook look, ButtonTone tone, bool round)
    {
        Picture? Of(ButtonState state) => look.Picture(round ? GameArt.RoundButton(tone, state) : GameArt.Button(tone, state));
        return Of(ButtonState.Normal) is { } normal
            ? new StatePictures(normal, Of(ButtonState.Hover), Of(ButtonState.Pressed), Of(ButtonState.Disabled))
            : null;
    }

    /// <summary>A button's colour while its pictures are missing.</summary>
    public static Color32 StandOf(ButtonTone tone) => tone switch
    {
        ButtonTone.Primary => new Color32(72, 190, 110),
        ButtonTone.Danger => new Color32(200, 90, 80),
        _ => new Color32(80, 120, 210),
    };
}
