using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>Lines of text on the screen, placed by their box's centre in reference pixels relative to the parent.</summary>
public static class UiTexts
{
    public static readonly Color32 Light = Color32.White;

    /// <summary>Text on the light inside of a card.</summary>
    public static readonly Color32 OnCard = new(74, 52, 120);

    public static Label Text(string name, Vector2 at, Vector2 size, string text, GlyphFont? font, float fontSize, Color32 colour, int layer = UiLayers.Screen, GameObject? parent = null, TextAlign align = TextAlign.Centre)
    {
        var o = UiNames.Place(name, at, parent);
        return o.Add(new Label { Text = text, Font = font, FontSize = fontSize, Color = colour, Align = align, Size = size, Layer = layer });
    }

    /// <summary>
    /// Sets the label's text at <paramref name="largest"/> pixels, or smaller where the line would run
    /// past the label's box: a long message still fits its card on one line.
    /// </summary>
    public static void Fit(Label label, string text, float largest)
    {
        label.Text = text;
        float width = label.Font?.MeasureWidth(text, largest) ?? 0;
        label.FontSize = width > label.Size.X && width > 0 ? largest * label.Size.X / width : largest;
    }
}
