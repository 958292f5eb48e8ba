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
}
