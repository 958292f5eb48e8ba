using System.Numerics;
using Popshot.Content.Art;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Game.Settings;

namespace Popshot.Game.Ui;

/// <summary>
/// A key or gamepad button as the player should see it in a prompt: a key cap with the key's name on
/// it, stretched to fit, or the pad's picture with that button lit. Placed by its left edge, so a row
/// of them can be laid out one after another.
/// </summary>
public static class KeyGlyphs
{
    private static readonly Color32 OnCap = new(42, 34, 80);
    private static readonly Color32 CapStand = new(236, 232, 246);

    /// <summary>How wide the glyph of <paramref name="key"/> is at this height, in reference pixels.</summary>
    public static float Width(UiLook look, InputKey key, float height)
    {
        if (InputKeys.IsGamepad(key))
            return height;
        string name = KeyNames.Of(key);
        float text = look.Text?.MeasureWidth(name, height * 0.46f) ?? name.Length * height * 0.3f;
        return MathF.Max(height, text + height * 0.6f);
    }

    /// <summary>The glyph of <paramref name="key"/> with its left edge at <paramref name="left"/>; returns its width.</summary>
    public static float Add(UiLook look, string name, Vector2 left, InputKey key, float height, int layer, GameObject parent)
    {
        float width = Width(look, key, height);
        var centre = left + new Vector2(width / 2, 0);
        if (InputKeys.IsGamepad(key))
        {
            var pad = UiImages.Image(name, centre, new Vector2(height), look.Picture(PromptArt.PadPictureOf(key) ?? GameArt.KeyCap), CapStand, layer, parent);
            if (KeyNames.PadMark(key) is { Length: > 0 } mark)
                UiTexts.Text(UiNames.Part(name, UiNames.Caption), new Vector2(0, height * 0.08f), new Vector2(height), mark, look.Text, height * 0.34f, OnCap, layer + 1, pad);
            return width;
        }

        var cap = UiImages.Image(name, centre, new Vector2(width, height), look.Picture(GameArt.KeyCap), CapStand, layer, parent);
        UiTexts.Text(UiNames.Part(name, UiNames.Caption), new Vector2(0, -height * 0.08f), new Vector2(width, height * 0.7f), KeyNames.Of(key), look.Text, height * 0.46f, OnCap, layer + 1, cap);
        return width;
    }

    /// <summary>The left stick, pushed sideways: it always walks, whatever the bindings.</summary>
    public static float AddStick(UiLook look, string name, Vector2 left, float height, int layer, GameObject parent)
    {
        UiImages.Image(name, left + new Vector2(height / 2, 0), new Vector2(height), look.Picture(GameArt.PadStick), CapStand, layer, parent);
        return height;
    }
}
